using Game.Compliance.Countdown;
using Game.Compliance.Net;
using Game.Compliance.Rules;
using Game.Compliance.Storage;
using Game.Desktop;

namespace Game.Compliance;

/// <summary>Puts the compliance kit's process-wide state back to how a launch finds it.</summary>
public static class ComplianceGlobals
{
    public static void Reset()
    {
        SharedPreferences.Reset();
        CommonConfig.Reset();
        HttpService.Reset();
        JavaDate.Reset();
        AAKRegionDetection.Override = null;
    }
}
