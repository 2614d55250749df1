/*
 * Runs SpriteLoader's background worker with a SpriteDiskCache over a temporary folder. LoadOnce
 * stands for one start of the program: it opens a new loader and cache on the same folder,
 * requests one picture and waits for it. A hit in a later LoadOnce therefore has to come from disk
 * and not from memory. The remaining tests drive one loader or cache directly to check failures,
 * ordering and eviction.
 */
using System.Diagnostics;
using System.Text;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The worker and the disk cache together, over a real folder, as the window's textures use them.</summary>
public sealed class SpriteLoaderTests : IDisposable
{
    private static readonly byte[] _picture = Encoding.UTF8.GetBytes(
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#203050"/><circle cx="5" cy="5" r="3" fill="#ffcc66"/></svg>""");

    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { WriteToConsole = false };
    private readonly List<string> _warnings = [];

    public SpriteLoaderTests()
    {
        _log.Written += entry =>
        {
            // Entries can be written from the worker's thread while the test's own thread logs
            // too, and List is not safe for concurrent adds.
            lock (_warnings)
            {
                _warnings.Add(entry.Message);
            }
        };
    }

    [Fact]
    public void The_second_start_loads_the_picture_from_the_cache_with_the_same_pixels()
    {
        var request = new SpriteRequest("art/lamp.svg", 64, 48);

        var first = LoadOnce(request, _picture);
        var second = LoadOnce(request, _picture);

        Assert.False(first.FromCache);
        Assert.True(second.FromCache);
        Assert.Equal(first.Image!.Rgba, second.Image!.Rgba);
        // The size is part of what identifies a cached picture, so a new width misses although the
        // file is the same.
        Assert.False(LoadOnce(request with { Width = 80 }, _picture).FromCache);
    }

    [Fact]
    public void A_changed_file_under_the_same_name_is_rasterised_anew()
    {
        var request = new SpriteRequest("art/lamp.svg", 32, 32);
        LoadOnce(request, _picture);

        // The request is equal to the first one, so only the changed content can cause the miss.
        var changed = LoadOnce(request, Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(_picture).Replace("#ffcc66", "#ff0000", StringComparison.Ordinal)));

        Assert.False(changed.FromCache);
        Assert.Equal(255, changed.Image!.Rgba[((16 * 32) + 16) * 4]);
    }

    [Theory]
    [InlineData("a flipped pixel")]
    [InlineData("cut short")]
    [InlineData("empty")]
    public void A_damaged_cache_file_is_ignored_and_rebuilt(string damage)
    {
        var request = new SpriteRequest("art/lamp.svg", 32, 32);
        var original = LoadOnce(request, _picture);
        // One picture at one size makes exactly one cache file, so this is the one to damage.
        var file = Assert.Single(Directory.GetFiles(CacheFolder));
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, damage switch
        {
            "a flipped pixel" => Flip(bytes, bytes.Length - 7),
            "cut short" => bytes[..(bytes.Length / 2)],
            _ => [],
        });

        var rebuilt = LoadOnce(request, _picture);
        var after = LoadOnce(request, _picture);

        Assert.False(rebuilt.FromCache);
        Assert.Equal(original.Image!.Rgba, rebuilt.Image!.Rgba);
        Assert.Contains(_warnings, line => line.Contains("damaged", StringComparison.Ordinal));
        // The rebuilt picture must also have replaced the damaged file, or this load would miss
        // again.
        Assert.True(after.FromCache);
    }

    [Fact]
    public void A_bad_picture_fails_with_its_reason_and_the_worker_goes_on()
    {
        using var loader = new SpriteLoader(new SpriteDiskCache(CacheFolder, _log), _log);
        var bad = new SpriteRequest("art/bad.svg", 32, 32);
        var good = new SpriteRequest("art/lamp.svg", 32, 32);

        loader.Request(bad, Encoding.UTF8.GetBytes("<svg"));
        loader.Request(good, _picture);
        // Two takes match the two requests, since a failure yields a result as well. The results
        // are then looked up by request, so their order does not matter.
        var results = new[] { Take(loader), Take(loader) };

        var failed = Assert.Single(results, r => r.Request == bad);
        Assert.Null(failed.Image);
        Assert.Contains("does not parse", failed.Failure, StringComparison.Ordinal);
        Assert.NotNull(Assert.Single(results, r => r.Request == good).Image);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_asked_ahead_and_then_shown_goes_before_the_others_asked_ahead_and_is_made_once(bool askedAgain)
    {
        using var loader = new SpriteLoader(new SpriteDiskCache(CacheFolder, _log), _log);
        // Forty different widths, 257 to 296, make forty distinct requests from one picture.
        var ahead = Enumerable.Range(1, 40).Select(size => new SpriteRequest("art/lamp.svg", 256 + size, 256)).ToList();
        foreach (var request in ahead)
        {
            loader.Request(request, _picture, ahead: true);
        }

        // The last in line is now wanted on screen and must overtake the others without being
        // queued twice.
        loader.Request(ahead[^1], _picture);
        if (askedAgain)
        {
            // Asking ahead again must neither push the picture back nor add a second job for it.
            loader.Request(ahead[^1], _picture, ahead: true);
            loader.Request(ahead[^1], _picture);
        }

        // All work has to be finished first, because the loop below stops at the first moment
        // nothing is ready.
        loader.WaitUntilDone(() => false);
        var order = new List<SpriteRequest>();
        while (loader.TryTake(out var result))
        {
            order.Add(result.Request);
        }

        Assert.Equal(ahead.Count, order.Count);
        Assert.True(ahead.ToHashSet().SetEquals(order), "each picture is made once");
        // The bound is 20 and not first place, because the worker may have made several pictures
        // before the urgent request arrived.
        Assert.True(order.IndexOf(ahead[^1]) < 20, $"the picture on screen came {order.IndexOf(ahead[^1]) + 1}th of {order.Count}");
    }

    [Fact]
    public void The_cache_stays_under_its_limit_by_dropping_the_least_recently_used_even_across_starts()
    {
        // A cache file is 20 bytes plus four per pixel, here 1044, so the limit of 3132 holds
        // exactly three.
        var entry = 20 + (16 * 16 * 4);
        var image = new SpriteImage(16, 16, new byte[16 * 16 * 4]);
        var cache = new SpriteDiskCache(CacheFolder, _log, byteLimit: 3 * entry);
        cache.Store("old", image);
        cache.Store("used", image);
        cache.Store("middle", image);
        // The three stores happen almost together, so explicit file times set the ages apart: old,
        // then used, then middle as the newest.
        File.SetLastWriteTimeUtc(Directory.GetFiles(CacheFolder, "old-*").Single(), DateTime.UtcNow.AddHours(-3));
        File.SetLastWriteTimeUtc(Directory.GetFiles(CacheFolder, "middle-*").Single(), DateTime.UtcNow.AddHours(-1));
        File.SetLastWriteTimeUtc(Directory.GetFiles(CacheFolder, "used-*").Single(), DateTime.UtcNow.AddHours(-2));

        var reopened = new SpriteDiskCache(CacheFolder, _log, byteLimit: 3 * entry);
        // Loading counts as use and moves this entry ahead of middle. Storing new then drops old,
        // and storing newer drops middle.
        Assert.NotNull(reopened.Load("used", 16, 16));
        reopened.Store("new", image);
        reopened.Store("newer", image);

        Assert.Equal(["new", "newer", "used"], Directory.GetFiles(CacheFolder).Select(f => Path.GetFileName(f).Split('-')[0]).Order());
        Assert.Equal(3 * entry, reopened.TotalBytes);
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private string CacheFolder => _folder.File("cache");

    private SpriteResult LoadOnce(SpriteRequest request, byte[] data)
    {
        using var loader = new SpriteLoader(new SpriteDiskCache(CacheFolder, _log), _log);
        loader.Request(request, data);
        return Take(loader);
    }

    /// <summary>
    /// Polls until the worker delivers. The 20 second limit turns a stuck worker into a failed test
    /// instead of a hang.
    /// </summary>
    private static SpriteResult Take(SpriteLoader loader)
    {
        var waited = Stopwatch.StartNew();
        SpriteResult? result;
        while (!loader.TryTake(out result))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "the worker finished nothing");
            Thread.Sleep(1);
        }

        return result;
    }

    /// <summary>
    /// Inverts a single bit in place and returns the same array.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0x40;
        return bytes;
    }
}
