namespace Game.Ads;

/// <summary>Which component serves an ad kind on a device: none (the stub) or the framework's own ad SDK.</summary>
public enum E_AndroidAdPlatform
{
    NONE = 0,
    TSADSDK = 1,
}
