/*
 * Routes events through one dictionary from a composite key, made of layer and identifier, to the
 * listeners of that event. The enum overloads turn their key into an integer and join the integer
 * overloads in the private Subscribe and Send, which check the range first. Enum type plays no
 * part in the key: members of different enums with the same number in the same layer are the same
 * event.
 */
using System.Runtime.CompilerServices;

namespace Game.Framework.Events;

/// <summary>
/// The in-process event bus: listeners subscribe to an identifier of a layer, a send fires
/// them all. Main thread only.
/// </summary>
public sealed class GameEventMgr : Singleton<GameEventMgr>
{
    private const int _initialCapacity = 50;

    /// <summary>
    /// An entry appears with the first subscription and stays after its last listener leaves; only
    /// the clean-up methods drop it.
    /// </summary>
    private Dictionary<int, ListenerWrap> _mAllListenerMap = new(_initialCapacity);

    private GameEventMgr()
    {
    }

    /// <summary>The one key of an identifier in a layer; identifier 65536 of a layer meets identifier 0 of the next.</summary>
    public static int CompositeKey(int id, TEventLayer.LayerEnum layer) => ((int)layer * TEventLayer.maxEventCount) + id;

    public void InitModule()
    {
    }

    public bool Subscribe<TKey>(TKey key, OnEvent fun, TEventLayer.LayerEnum layer)
        where TKey : struct, Enum => Subscribe(ToId(key), key, fun, layer);

    public bool Subscribe(int key, OnEvent fun, TEventLayer.LayerEnum layer) => Subscribe(key, key, fun, layer);

    public void Unsubscribe<TKey>(TKey key, OnEvent fun, TEventLayer.LayerEnum layer)
        where TKey : struct, Enum => Unsubscribe(ToId(key), fun, layer);

    /// <summary>
    /// An event without an entry is passed over silently.
    /// </summary>
    public void Unsubscribe(int key, OnEvent fun, TEventLayer.LayerEnum layer)
    {
        if (_mAllListenerMap.TryGetValue(CompositeKey(key, layer), out var wrap))
        {
            wrap.Remove(fun);
        }
    }

    public bool Send<TKey>(TKey key, TEventLayer.LayerEnum layer, params object[] param)
        where TKey : struct, Enum => Send(ToId(key), key, layer, param);

    public bool Send(int key, TEventLayer.LayerEnum layer, params object[] param) => Send(key, key, layer, param);

    /// <summary>Drops every entry of the layer, from its identifier 0 through 65536.</summary>
    public void CleanUp(TEventLayer.LayerEnum layer)
    {
        var first = CompositeKey(0, layer);
        var last = CompositeKey(TEventLayer.maxEventCount, layer);
        // The keys are copied first because the loop removes entries from the map.
        foreach (var key in _mAllListenerMap.Keys.ToArray())
        {
            if (key >= first && key <= last)
            {
                _mAllListenerMap.Remove(key);
            }
        }
    }

    public void CleanUpAll() => _mAllListenerMap = new Dictionary<int, ListenerWrap>(_initialCapacity);

    /// <summary>
    /// An enum of int size is reinterpreted in place, without boxing; other sizes go through
    /// Convert, which throws when the value does not fit an int.
    /// </summary>
    private static int ToId<TKey>(TKey key)
        where TKey : struct, Enum =>
        Unsafe.SizeOf<TKey>() == sizeof(int) ? Unsafe.As<TKey, int>(ref key) : Convert.ToInt32(key);

    private static bool InRange<TKey>(int id, TKey shown)
    {
        if (id <= TEventLayer.maxEventCount)
        {
            return true;
        }

        FrameworkLog.Warning("键值超出TEventLayer的极限范围:" + shown);
        return false;
    }

    /// <summary>
    /// The original key travels along as shown so that warnings print the enum member's name. False
    /// means the identifier is out of range or the listener was refused, and both are logged.
    /// </summary>
    private bool Subscribe<TKey>(int id, TKey shown, OnEvent fun, TEventLayer.LayerEnum layer)
    {
        if (!InRange(id, shown))
        {
            return false;
        }

        var key = CompositeKey(id, layer);
        if (!_mAllListenerMap.TryGetValue(key, out var wrap))
        {
            wrap = new ListenerWrap();
            _mAllListenerMap.Add(key, wrap);
        }

        if (wrap.Add(fun))
        {
            return true;
        }

        FrameworkLog.Warning("Already Register Same Event:" + shown);
        return false;
    }

    /// <summary>
    /// Without an entry for the event the result is false and nothing is logged; otherwise it is
    /// what Fire returns. Fire receives the composite key, not the caller's identifier.
    /// </summary>
    private bool Send<TKey>(int id, TKey shown, TEventLayer.LayerEnum layer, object[] param)
    {
        if (!InRange(id, shown))
        {
            return false;
        }

        var key = CompositeKey(id, layer);
        return _mAllListenerMap.TryGetValue(key, out var wrap) && wrap.Fire(key, param);
    }
}
