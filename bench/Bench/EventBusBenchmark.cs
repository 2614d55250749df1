/*
 * Times dispatch alone, since Setup puts the same listener method in a plain array and on the
 * shared bus, and both benchmarks end in the same counter increment.
 */
using BenchmarkDotNet.Attributes;
using Game.Framework.Events;

namespace Bench;

/// <summary>A send on the framework's bus to 10 listeners, against calling the same 10 functions from an array.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class EventBusBenchmark
{
    private const int _listenerCount = 10;

    private readonly OnEvent[] _direct = new OnEvent[_listenerCount];
    private int _calls;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < _listenerCount; i++)
        {
            var listener = new Listener(this);
            _direct[i] = listener.OnEvent;
            GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, listener.OnEvent, TEventLayer.LayerEnum.AUDIO_EVT);
        }
    }

    [Benchmark(Baseline = true)]
    public int CallTenFunctions()
    {
        foreach (var listener in _direct)
        {
            listener(0);
        }

        // The count is never reset, so it grows by 10 per call (10, 20, 30); returning it gives
        // the loop a result that is used.
        return _calls;
    }

    [Benchmark]
    public bool SendToTenListeners() => GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);

    private sealed class Listener(EventBusBenchmark owner)
    {
        public void OnEvent(int key, params object[] param) => owner._calls++;
    }
}
