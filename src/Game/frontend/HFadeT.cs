namespace Game.Frontend;

/// <summary>
/// The background fade: the portrait fade with flags of its own. No layout places it and no row
/// raises its flags: the script table has a portrait-fade column but none for the background.
/// </summary>
public sealed class HFadeT : FlagFade
{
    public static bool FadeOutF { get => GameRun.Current.Story.BackgroundFadeOutF; set => GameRun.Current.Story.BackgroundFadeOutF = value; }

    public static bool FadeInF { get => GameRun.Current.Story.BackgroundFadeInF; set => GameRun.Current.Story.BackgroundFadeInF = value; }

    protected override bool FadeInRequested => FadeInF;

    protected override bool FadeOutRequested => FadeOutF;
}
