using Engine.Hosting;
using Engine.Logging;
using Engine.Platform;
using Game.Story.Playthrough;

namespace App;

/// <summary>
/// The real window for --playthrough --window: opened anew for each run at the default size, it
/// draws every frame as soon as the last is done (the playthrough steps the clock itself), silently.
/// Each run's runtime closes its window; disposing closes one left open.
/// </summary>
internal sealed class PlaythroughWindow(Log log) : IPlaythroughWindow, IDisposable
{
    private RaylibBackend? _window;

    public bool PicturesLoading => _window?.PicturesLoading ?? false;

    public IReadOnlySet<string> PicturesDrawnWithout => _window?.PicturesDrawnWithout ?? new HashSet<string>();

    public IBackend Open()
    {
        _window = new RaylibBackend(GameHost.ApplicationName) { Unpaced = true };
        _window.OpenWindow(WindowSizeRule.Default, log);
        return _window;
    }

    public void Attach(Runtime runtime) => _window!.Attach(runtime);

    public void Dispose() => _window?.Dispose();
}
