using Game.Framework.Bridge;

namespace Game.Ads;

/// <summary>The ad SDK's shared instance for the run: the desktop's own SDK unless a test installs another.</summary>
public static class AdSdkBridge
{
    public static IAdSdkBridge Current { get => GameRun.Current.Service<IAdSdkBridge>(); set => GameRun.Current.Keep(value); }
}
