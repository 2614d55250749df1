using Engine.Hosting;
using Engine.Logging;
using Engine.Timing;

namespace Game.Tests.Framework.Assets;

/// <summary>A bare game run over a headless runtime, entered for one test: the archive the reader's static operations reach is that test's own.</summary>
internal sealed class ArchiveRun : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly Runtime _runtime;

    public ArchiveRun()
    {
        _runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(), DataPath = _data.Path, Log = new Log { WriteToConsole = false } });
        new GameRun(_runtime).Enter();
    }

    public void Dispose()
    {
        _runtime.Dispose();
        _data.Dispose();
    }
}
