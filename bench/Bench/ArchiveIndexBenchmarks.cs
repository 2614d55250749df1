using System.IO.Compression;
using System.Text;
using BenchmarkDotNet.Attributes;
using Game.Framework.Assets;

namespace Bench;

/// <summary>
/// Building the asset index against listing the archive with the standard library, up to 200 000
/// entries (the index must build in under a second there). The entries are written in no order,
/// so an index that sorts by insertion pays for it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ArchiveIndexBenchmarks
{
    private string _folder = "";
    private string _archive = "";

    [Params(10_000, 200_000)]
    public int Entries { get; set; }

    [GlobalSetup]
    public void WriteArchive()
    {
        _folder = Directory.CreateTempSubdirectory("qingdeng-bench-").FullName;
        _archive = Path.Combine(_folder, "bench.pak");
        using (var zip = ZipFile.Open(_archive, ZipArchiveMode.Create))
        {
            var random = new Random(200_000);
            foreach (var i in Enumerable.Range(0, Entries).OrderBy(_ => random.Next()))
            {
                using var entry = zip.CreateEntry($"assets/art/set{i / 100:D4}/picture{i:D6}.png", CompressionLevel.NoCompression).Open();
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
        return StreamingAssetStream.FileExists("art/set0000/picture000000.png");
    }

    [Benchmark]
    public bool Lookup() => StreamingAssetStream.FileExists("Art/Set0042/picture004242.png");
}
