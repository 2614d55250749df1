namespace Game.Framework.Bridge;

/// <summary>The platform side of the ad SDK: methods called by name, as across the phone's bridge.</summary>
public interface IAdSdkBridge
{
    void Call(string method, params object[] args);
}
