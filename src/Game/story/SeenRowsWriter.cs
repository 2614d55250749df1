using Engine.Hosting;

namespace Game.Story;

/// <summary>
/// Writes the rows newly seen to the preferences file off the page turn: within
/// <see cref="WriteWithin"/> seconds of the first one marked, when the game goes to the background
/// or loses the focus, and when it quits. It lives as long as the run.
/// </summary>
public sealed class SeenRowsWriter : Behaviour
{
    /// <summary>The longest a newly seen row waits to be written, in seconds of real play (a pause does not stop it).</summary>
    public const float WriteWithin = 5f;

    private SeenRows _seen = null!;
    private float? _since;

    /// <summary>Gives <paramref name="seen"/> its writer, on an object kept across scene loads.</summary>
    public static SeenRows Keep(SeenRows seen, Runtime runtime)
    {
        var holder = runtime.CreateObject(nameof(SeenRowsWriter));
        runtime.Scenes.DontDestroyOnLoad(holder);
        holder.AddComponent(new SeenRowsWriter { _seen = seen });
        return seen;
    }

    protected override void Update()
    {
        if (!_seen.HasUnwritten)
        {
            return;
        }

        var now = Runtime.Time.UnscaledTime;
        _since ??= now;
        if (now - _since >= WriteWithin)
        {
            Write();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Write();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            Write();
        }
    }

    protected override void OnApplicationQuit() => Write();

    private void Write()
    {
        _since = null;
        _seen.Write();
    }
}
