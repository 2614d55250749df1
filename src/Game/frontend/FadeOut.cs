using Engine.Hosting;

namespace Game.Frontend;

/// <summary>Fades a screen out to black from the moment its object is first shown.</summary>
public sealed class FadeOut : MaterialFade
{
    protected override void Start()
    {
        alpha = 0;
        Paint(0, 0, 0);
        startTime = Runtime.Time.Time;
    }

    // The last alpha written may pass 1 a little; it draws opaque and ends the updates.
    protected override void Update()
    {
        if (alpha >= 1)
        {
            return;
        }

        alpha = Progress;
        Paint(0, 0, 0);
    }
}
