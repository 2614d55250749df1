using Game.Framework.Bridge;

namespace Game.Ads;

/// <summary>Where the banner sits: the platform's gravity codes for top and for bottom-centred.</summary>
public static class TesseraAdBannerGravity
{
    public const int TOP = AdSdkProtocol.GravityTop;
    public const int BOTTOM = AdSdkProtocol.GravityBottom;
}
