/*
 * An implementer is registered through SetBannerListener, where null is also accepted, and
 * receives text results.
 */
namespace Game.Ads;

/// <summary>Hears a banner's events.</summary>
public interface ITesseraAdBannerListener
{
    void OnBannerLoaded(string result);

    void OnBannerFailed(string result);

    void OnBannerClosed(string result);

    void OnBannerClicked(string result);
}
