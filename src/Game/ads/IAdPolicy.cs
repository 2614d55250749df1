namespace Game.Ads;

/// <summary>What the game asks of the ad policy: set up, show the banner, let an interstitial through when its interval allows.</summary>
public interface IAdPolicy
{
    void Init();

    void ShowBanner();

    void ShowInterstitial();
}
