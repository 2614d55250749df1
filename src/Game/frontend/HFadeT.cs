namespace Game.Frontend;

/// <summary>The background fade: the portrait fade with flags of its own, which nothing raises yet.</summary>
public sealed class HFadeT : FlagFade
{
    public static bool FadeOutF { get => GameRun.Current.Story.BackgroundFadeOutF; set => GameRun.Current.Story.BackgroundFadeOutF = value; }

    public static bool FadeInF { get => GameRun.Current.Story.BackgroundFadeInF; set => GameRun.Current.Story.BackgroundFadeInF = value; }

    protected override bool FadeInRequested => FadeInF;

    protected override bool FadeOutRequested => FadeOutF;
}
