using Game.Framework.Bridge;

namespace Game.Tests.Ads;

/// <summary>An ad SDK that only notes the bridge calls, each as the method and its arguments.</summary>
internal sealed class RecordingBridge : IAdSdkBridge
{
    public List<string> Calls { get; } = [];

    public void Call(string method, params object[] args) => Calls.Add(args.Length == 0 ? method : $"{method} {string.Join(", ", args)}");
}
