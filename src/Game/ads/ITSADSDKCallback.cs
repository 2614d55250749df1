/*
 * TSADSDK implements these; OnNativeMessage matches message names to them, so renaming one breaks
 * its delivery.
 */
namespace Game.Ads;

/// <summary>The ad SDK's show events.</summary>
public interface ITSADSDKCallback
{
    void onShowSuccessCallback(string message);

    void onShowFailedCallback(string message);

    void onADCompleteCallback(string message);

    void onADClickCallback(string message);

    void onADCloseCallback(string message);
}
