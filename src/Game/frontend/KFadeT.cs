using Engine.UI;

namespace Game.Frontend;

/// <summary>
/// The portrait fade; the story raises its flags from a row's portrait-fade word. The fade's
/// alpha is a cover's, and the script means "S" as her leaving and "E" as her coming, so the
/// portrait itself takes the opposite opacity (1 − alpha): she fades out under "S" and in
/// under "E", and no cover of another colour is drawn over her.
/// </summary>
public sealed class KFadeT : FlagFade
{
    /// <summary>The portrait whose opacity the fade sets.</summary>
    public CanvasGroup? portrait;

    /// <summary>Run the rising-alpha fade (transparent to opaque, then it stops).</summary>
    public static bool FadeOutF { get => GameRun.Current.Story.PortraitFadeOutF; set => GameRun.Current.Story.PortraitFadeOutF = value; }

    /// <summary>Run the falling-alpha fade (opaque to transparent).</summary>
    public static bool FadeInF { get => GameRun.Current.Story.PortraitFadeInF; set => GameRun.Current.Story.PortraitFadeInF = value; }

    protected override bool FadeInRequested => FadeInF;

    protected override bool FadeOutRequested => FadeOutF;

    protected override void Show() =>
        (portrait ?? throw new InvalidOperationException($"The portrait fade on '{Name}' has no portrait to fade.")).Alpha = Math.Clamp(1 - alpha, 0, 1);
}
