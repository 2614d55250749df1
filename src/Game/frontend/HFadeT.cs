namespace Game.Frontend;

/// <summary>The background fade: the portrait fade with flags of its own, which nothing raises yet.</summary>
public sealed class HFadeT : FlagFade
{
    public static bool FadeOutF { get; set; }

    public static bool FadeInF { get; set; }

    protected override bool FadeInRequested => FadeInF;

    protected override bool FadeOutRequested => FadeOutF;
}
