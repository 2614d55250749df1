using Engine.Hosting;

namespace Game.Frontend;

/// <summary>Fades a screen in from black from the moment its object is first shown.</summary>
public sealed class Fade : MaterialFade
{
    public const string FadeIn = "FadeIn";

    /// <summary>The fade's direction word.</summary>
    public string fadeStart = string.Empty;

    protected override void Start()
    {
        startTime = Runtime.Time.Time;
        fadeStart = FadeIn;
    }

    // Keeps writing after the fade is over; alpha below 0 draws as transparent.
    protected override void Update()
    {
        if (fadeStart != FadeIn)
        {
            return;
        }

        alpha = 1 - Progress;
        Paint(0, 0, 0);
    }
}
