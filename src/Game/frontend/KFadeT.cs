namespace Game.Frontend;

/// <summary>The portrait fade; the story raises its flags from a row's portrait-fade word.</summary>
public sealed class KFadeT : FlagFade
{
    /// <summary>Run the rising-alpha fade (transparent to opaque, then it stops).</summary>
    public static bool FadeOutF { get => GameRun.Current.Story.PortraitFadeOutF; set => GameRun.Current.Story.PortraitFadeOutF = value; }

    /// <summary>Run the falling-alpha fade (opaque to transparent).</summary>
    public static bool FadeInF { get => GameRun.Current.Story.PortraitFadeInF; set => GameRun.Current.Story.PortraitFadeInF = value; }

    protected override bool FadeInRequested => FadeInF;

    protected override bool FadeOutRequested => FadeOutF;
}
