using Game.Framework.Events;

namespace Game.Framework.Trackers;

/// <summary>Owns the broadcast add-on, with the analytics tracker registered in it, and answers the channel identifier.</summary>
public sealed class TesseraTrackerMgr : SingletonMono<TesseraTrackerMgr>
{
    private bool _isInit;
    private AddonBroadcast? _mAddonBroadcast;

    public void Init()
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        GameObject.Name = "TesseraTrackerMgr";
        GetPlugin().Init();
    }

    public AddonBroadcast GetPlugin()
    {
        if (_mAddonBroadcast is null)
        {
            _mAddonBroadcast = new AddonBroadcast();
            _mAddonBroadcast.RegisterAddon<TesseraTrackerAnalytics>();
        }

        return _mAddonBroadcast;
    }

    public string GetChannelID() => GetPlugin().GetChannelID();
}
