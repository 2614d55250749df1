namespace Game.Ads;

/// <summary>The house-ad dialog the start-up opens; the house-ad view installs itself here.</summary>
public static class HouseAdView
{
    public static IHouseAdView Current { get => GameRun.Current.Service<IHouseAdView>(); set => GameRun.Current.Keep(value); }
}
