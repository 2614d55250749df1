using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Logging;
using Engine.Timing;
using Game.Composition;
using Game.Framework.Prefs;

namespace Bench;

/// <summary>
/// A save of the framework's preferences with 100 keys when nothing changed (one serialisation
/// and one CRC, no file write), against serialising the same 100 values with the standard
/// JSON serializer.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PrefsSaveBenchmark
{
    private const int _keyCount = 100;

    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "bench-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, int> _plain = [];
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(), DataPath = _dataPath, Log = new Log { WriteToConsole = false } });
        GameComposition.NewRun(_runtime).Enter();
        for (var i = 0; i < _keyCount; i++)
        {
            XVaultPrefs.SetInt("key" + i, i);
            _plain["key" + i] = i;
        }

        XVaultPrefs.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public string SerializeHundredValues() => JsonSerializer.Serialize(_plain);

    /// <summary>Setting a key to the value it holds marks the store changed; the save then finds the same checksum.</summary>
    [Benchmark]
    public void SaveWithNothingChanged()
    {
        XVaultPrefs.SetInt("key0", 0);
        XVaultPrefs.Save();
    }
}
