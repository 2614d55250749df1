using Engine.Hosting;

namespace Game.Frontend;

/// <summary>
/// A white-tinted alpha fade driven by a pair of global flags of its class, timed from its
/// own start (the scene load of the row that raised a flag).
/// </summary>
public abstract class FlagFade : MaterialFade
{
    protected abstract bool FadeInRequested { get; }

    protected abstract bool FadeOutRequested { get; }

    protected override void Start() => startTime = Runtime.Time.Time;

    protected override void Update()
    {
        if (FadeInRequested)
        {
            // Only a finished rising fade holds the object opaque. The falling fade writes 1
            // in its own first frame, so holding at any alpha of 1 would freeze it there.
            if (FadeOutRequested && alpha >= 1)
            {
                return;
            }

            alpha = 1 - Progress;
            Show();
        }

        if (FadeOutRequested && alpha < 1)
        {
            alpha = Progress;
            Show();
        }
    }

    /// <summary>Puts the new <see cref="MaterialFade.alpha"/> on screen: by default as a white cover over <see cref="MaterialFade.fadeObj"/>.</summary>
    protected virtual void Show() => Paint(1, 1, 1);
}
