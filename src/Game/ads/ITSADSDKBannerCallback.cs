/*
 * TSADSDK passes banner show, close and error messages to the listener it holds.
 */
namespace Game.Ads;

/// <summary>The ad SDK's banner events.</summary>
public interface ITSADSDKBannerCallback
{
    void onBannerLoaded(string message);

    void onBannerShow(string message);

    void onBannerClose(string message);

    void onBannerError(string message);
}
