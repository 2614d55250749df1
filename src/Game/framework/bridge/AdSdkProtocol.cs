using Engine.Hosting;

namespace Game.Framework.Bridge;

/// <summary>What passes across the ad SDK's bridge besides its calls: the objects its messages go to, the banner's gravity codes.</summary>
public static class AdSdkProtocol
{
    /// <summary>The object of the SDK's show and banner events.</summary>
    public const string HostObject = "TSADHostMgr";

    /// <summary>The object of the game pause entry points.</summary>
    public const string ManagerObject = "TesseraAdMgr";

    public const int GravityTop = 48;
    public const int GravityBottom = 87;

    /// <summary>Sends <paramref name="method"/> to every receiver on the object named <paramref name="objectName"/>; nothing when there is none.</summary>
    public static void Send(Runtime runtime, string objectName, string method, string value = "")
    {
        if (runtime.Scenes.Find(objectName) is not { } target)
        {
            return;
        }

        foreach (var receiver in target.Components.OfType<INativeMessageReceiver>().ToList())
        {
            receiver.OnNativeMessage(method, value);
        }
    }
}
