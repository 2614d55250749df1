namespace Game.Ads;

/// <summary>The ad policy the game runs with: the single <see cref="GameAdManager"/> of the run.</summary>
public sealed class GameAdPolicy : IAdPolicy
{
    public void Init() => GameAdManager.Instance.Init();

    public void ShowBanner() => GameAdManager.Instance.ShowBanner();

    public void ShowInterstitial() => GameAdManager.Instance.ShowInterstitial();
}
