using Game.Desktop;

namespace Game.Framework.Trackers;

/// <summary>The analytics SDK the tracker reports to: the desktop's file of the running game unless one is installed.</summary>
public static class AnalyticsSdk
{
    private static IAnalyticsSdk? _installed;

    public static IAnalyticsSdk Current
    {
        get => _installed ?? AnalyticsFile.For(GameRuntime.Current);
        set => _installed = value;
    }

    internal static void Reset() => _installed = null;
}
