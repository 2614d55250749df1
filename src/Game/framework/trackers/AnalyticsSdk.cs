namespace Game.Framework.Trackers;

/// <summary>The analytics SDK the tracker reports to: the one the host gave the run.</summary>
public static class AnalyticsSdk
{
    public static IAnalyticsSdk Current { get => GameRun.Current.Service<IAnalyticsSdk>(); set => GameRun.Current.Keep(value); }
}
