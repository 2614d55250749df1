using System.IO.Compression;
using System.Text;
using BenchmarkDotNet.Attributes;
using Game.Framework.Assets;

namespace Bench;

/// <summary>Building the asset index of a 10 000-entry archive against listing it with the standard library.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ArchiveIndexBenchmarks
{
    private const int _entries = 10_000;
    private string _folder = "";
    private string _archive = "";

    [GlobalSetup]
    public void WriteArchive()
    {
        _folder = Directory.CreateTempSubdirectory("qingdeng-bench-").FullName;
        _archive = Path.Combine(_folder, "bench.pak");
        using (var zip = ZipFile.Open(_archive, ZipArchiveMode.Create))
        {
            for (var i = 0; i < _entries; i++)
            {
                using var entry = zip.CreateEntry($"assets/art/set{i / 100:D3}/picture{i:D5}.png", CompressionLevel.NoCompression).Open();
                entry.Write(Encoding.UTF8.GetBytes(new string((char)('a' + (i % 26)), 100)));
            }
        }

        StreamingAssetStream.Initialize(_archive);
    }

    [GlobalCleanup]
    public void DeleteArchive() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Baseline = true)]
    public int ZipArchiveOpenAndList()
    {
        using var zip = ZipFile.OpenRead(_archive);
        var names = 0;
        foreach (var entry in zip.Entries)
        {
            names += entry.FullName.Length > 0 ? 1 : 0;
        }

        return names;
    }

    [Benchmark]
    public bool BuildIndex()
    {
        StreamingAssetStream.Initialize(_archive);
        return StreamingAssetStream.FileExists("art/set000/picture00000.png");
    }

    [Benchmark]
    public bool Lookup() => StreamingAssetStream.FileExists("Art/Set042/picture04242.png");
}
