namespace Game.Ads;

/// <summary>Where the banner sits: the platform's gravity codes for top and for bottom-centred.</summary>
public static class TesseraAdBannerGravity
{
    public const int TOP = 48;
    public const int BOTTOM = 87;
}
