using System.Collections.Concurrent;
using Engine.Logging;

namespace Engine.Rendering;

/// <summary>
/// Rasterises pictures on a worker thread of its own, through the disk cache when there is
/// one, so no frame waits for one. Requests for what is on screen go before requests made
/// ahead; a request already queued or running is not queued twice. The main thread collects
/// finished pictures with <see cref="TryTake"/>.
/// </summary>
public sealed class SpriteLoader : IDisposable
{
    private static readonly TimeSpan _waitStep = TimeSpan.FromMilliseconds(5);

    private readonly SpriteDiskCache? _cache;
    private readonly Log _log;
    private readonly SpriteRasterizer _rasterizer = new();
    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);
    private readonly Queue<(SpriteRequest Request, byte[] Data)> _visible = new();
    // The pictures asked ahead in their order, and where each stands in it: one shown meanwhile
    // leaves its place at once for the visible queue.
    private readonly LinkedList<(SpriteRequest Request, byte[] Data)> _ahead = new();
    private readonly Dictionary<SpriteRequest, LinkedListNode<(SpriteRequest Request, byte[] Data)>> _aheadQueued = [];
    private readonly HashSet<SpriteRequest> _wanted = [];
    private readonly ConcurrentQueue<SpriteResult> _finished = new();
    private readonly object _gate = new();
    private Thread? _worker;
    private bool _stopping;

    public SpriteLoader(SpriteDiskCache? cache, Log log)
    {
        _cache = cache;
        _log = log;
    }

    /// <summary>Queues a picture; <paramref name="ahead"/> for one that is not on screen yet. The file's bytes come with it.</summary>
    public void Request(SpriteRequest request, byte[] data, bool ahead = false)
    {
        lock (_gate)
        {
            if (_stopping)
            {
                return;
            }

            if (!_wanted.Add(request))
            {
                // Asked ahead and now on screen: it goes before the others asked ahead.
                if (!ahead && _aheadQueued.Remove(request, out var queued))
                {
                    _ahead.Remove(queued);
                    _visible.Enqueue((request, data));
                    Monitor.Pulse(_gate);
                }

                return;
            }

            if (ahead)
            {
                _aheadQueued[request] = _ahead.AddLast((request, data));
            }
            else
            {
                _visible.Enqueue((request, data));
            }

            _worker ??= StartWorker();
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Waits until every picture asked for so far is finished, or <paramref name="enough"/> holds (asked every few milliseconds).</summary>
    public void WaitUntilDone(Func<bool> enough)
    {
        lock (_gate)
        {
            while (_wanted.Count > 0 && !enough())
            {
                Monitor.Wait(_gate, _waitStep);
            }
        }
    }

    /// <summary>Some picture asked for is not finished yet.</summary>
    public bool Busy
    {
        get
        {
            lock (_gate)
            {
                return _wanted.Count > 0;
            }
        }
    }

    /// <summary>A finished picture, if one is waiting.</summary>
    public bool TryTake(out SpriteResult result) => _finished.TryDequeue(out result!);

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.Pulse(_gate);
        }

        _worker?.Join();
        _rasterizer.Dispose();
    }

    private Thread StartWorker()
    {
        var thread = new Thread(Work) { IsBackground = true, Name = "Sprite rasteriser", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    private void Work()
    {
        while (Next() is { } next)
        {
            var (result, key) = Load(next.Request, next.Data);
            _finished.Enqueue(result with { Ahead = next.Ahead });
            lock (_gate)
            {
                _wanted.Remove(next.Request);
                Monitor.PulseAll(_gate);
            }

            // Kept for the next start only once the picture is handed over: whoever waits for it
            // (the first frame of a first launch) does not wait for the disk as well.
            if (key is not null && result.Image is { } image && !result.FromCache && SpriteRasterizer.IsSvg(next.Request.Path) && image.Width == next.Request.Width && image.Height == next.Request.Height)
            {
                _cache?.Store(key, image);
            }
        }
    }

    private (SpriteRequest Request, byte[] Data, bool Ahead)? Next()
    {
        lock (_gate)
        {
            while (!_stopping && _visible.Count == 0 && _ahead.Count == 0)
            {
                Monitor.Wait(_gate);
            }

            if (_stopping)
            {
                return null;
            }

            if (_visible.TryDequeue(out var visible))
            {
                return (visible.Request, visible.Data, false);
            }

            var ahead = _ahead.First!.Value;
            _ahead.RemoveFirst();
            _aheadQueued.Remove(ahead.Request);
            return (ahead.Request, ahead.Data, true);
        }
    }

    // The picture, and the cache key it was looked up under.
    private (SpriteResult Result, string? Key) Load(SpriteRequest request, byte[] data)
    {
        var key = KeyOf(request.Path, data);
        try
        {
            if (_cache?.Load(key, request.Width, request.Height) is { } cached)
            {
                return (new SpriteResult(request, cached, null, FromCache: true), key);
            }

            return (new SpriteResult(request, _rasterizer.Rasterize(request.Path, data, request.Width, request.Height), null, FromCache: false), key);
        }
        catch (InvalidDataException exception)
        {
            return (new SpriteResult(request, null, exception.Message, FromCache: false), null);
        }
        catch (Exception exception)
        {
            // The worker must outlive any picture: an unforeseen fault fails that picture only.
            _log.Exception(exception, $"Rasterising '{request.Path}'");
            return (new SpriteResult(request, null, exception.Message, FromCache: false), null);
        }
    }

    private string KeyOf(string path, byte[] data)
    {
        if (!_keys.TryGetValue(path, out var key))
        {
            key = SpriteDiskCache.KeyOf(data);
            _keys[path] = key;
        }

        return key;
    }
}
