using Engine.Hosting;

namespace Game.Story.Playthrough;

/// <summary>
/// The real window for a playthrough: a backend for each run that draws every frame with the real
/// pictures, and what the playthrough needs to know of them.
/// </summary>
public interface IPlaythroughWindow
{
    /// <summary>The window for a new run, open; the run's runtime takes it over and closes it.</summary>
    IBackend Open();

    /// <summary>Binds the open window to the runtime built on it.</summary>
    void Attach(Runtime runtime);

    /// <summary>Some picture asked for, on screen or ahead, is still being made.</summary>
    bool PicturesLoading { get; }

    /// <summary>The pictures the last drawn frame drew without any texture of theirs, by asset path.</summary>
    IReadOnlySet<string> PicturesDrawnWithout { get; }
}
