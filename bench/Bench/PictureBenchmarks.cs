/*
 * Compares two ways to get the same pixels. Setup chooses one SVG, keeps its bytes in memory and
 * fills the disk cache by calling the Rasterize benchmark method once. After that, one benchmark
 * loads by key and the other rasterises again from the bytes.
 */
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// One full-screen background (the largest picture under assets/art) at 1080 × 1920:
/// rasterised from its file, parse included, against loading the same pixels from the disk
/// cache, which is what every start after the first does.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PictureBenchmarks
{
    private const int _width = 1080;
    private const int _height = 1920;

    private readonly Log _log = new() { WriteToConsole = false };
    private string _cacheFolder = "";
    private string _path = "";
    private byte[] _data = [];
    private string _key = "";
    private SpriteDiskCache _cache = null!;

    [GlobalSetup]
    public void Setup()
    {
        var assets = FolderAssetSource.FindAbove(AppContext.BaseDirectory, "fonts")
            ?? throw new InvalidOperationException("The repository's assets folder was not found above the benchmark.");
        var source = new FolderAssetSource(assets);
        // Largest means file length in bytes, not drawn size. MaxBy gives null when no SVG is
        // found, which leads to the throw.
        _path = ContactSheet.Pictures(source, "art").Where(SpriteRasterizer.IsSvg).MaxBy(path => new FileInfo(Path.Combine(assets, path)).Length)
            ?? throw new InvalidOperationException("There is no SVG picture under assets/art to measure.");
        // Read once here, so the time to read the SVG from disk is not part of Rasterize.
        _data = File.ReadAllBytes(Path.Combine(assets, _path));
        _key = SpriteDiskCache.KeyOf(_data);
        _cacheFolder = Directory.CreateTempSubdirectory("qingdeng-bench-pictures-").FullName;
        _cache = new SpriteDiskCache(_cacheFolder, _log);
        // Stored at the same width and height that LoadFromDiskCache asks for, under the key made
        // from the file's bytes.
        _cache.Store(_key, Rasterize());
        Console.WriteLine($"// Picture measured: {_path}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_cacheFolder, recursive: true);
        _log.Dispose();
    }

    [Benchmark(Baseline = true)]
    public SpriteImage? LoadFromDiskCache() => _cache.Load(_key, _width, _height);

    [Benchmark]
    public SpriteImage Rasterize()
    {
        // A new rasterizer per call, so creating and disposing it counts in the measured time.
        using var rasterizer = new SpriteRasterizer();
        return rasterizer.Rasterize(_path, _data, _width, _height);
    }
}
