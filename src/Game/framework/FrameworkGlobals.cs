using Game.Framework.Events;
using Game.Framework.Prefs;
using Game.Framework.Startup;
using Game.Framework.Trackers;

namespace Game.Framework;

/// <summary>Puts the framework's process-wide state back to how a launch finds it.</summary>
public static class FrameworkGlobals
{
    public static void Reset()
    {
        GameEventMgr.Instance.Dispose();
        XVaultPrefs.Reset();
        TesseraSystem.Reset();
        LumoraRec.Reset();
        GameConsts.Reset();
        AnalyticsSdk.Reset();
    }
}
