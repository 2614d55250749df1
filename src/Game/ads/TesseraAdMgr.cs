using Engine.Core;
using Game.Framework.Bridge;
using Game.Framework.Events;

namespace Game.Ads;

/// <summary>
/// Hands the ad policy its three ad components, chosen by the packaged configuration: the
/// forwarding one for the framework's ad SDK, or the stub. Components of one kind are shared.
/// </summary>
public sealed class TesseraAdMgr : SingletonMono<TesseraAdMgr>
{
    public const string ObjectName = AdSdkProtocol.ManagerObject;

    private TesseraAdTemplate? _banner;
    private TesseraAdTemplate? _inst;
    private TesseraAdTemplate? _reward;
    private bool _isInit;

    /// <summary>The packaged configuration, loaded on first use for this run; null when the game has none.</summary>
    public static ScriptableTSADConfig? GetConfig() => GameRun.Current.Single(static () => new Lazy<ScriptableTSADConfig?>(ScriptableTSADConfig.Load), static _ => true).Value;

    public static T GetAdComponent<T>(GameObject go)
        where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();

    public void Init()
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        GameObject.Name = ObjectName;
        GetBannerPlugin().Init();
        GetInstPlugin().Init();
        GetRewardPlugin().Init();
        FrameworkLog.Info("[TesseraAdMgr]ad test mode is off");
        FrameworkLog.Info("[TesseraAdMgr]ad log output is off");
    }

    public TesseraAdTemplate GetBannerPlugin() => _banner ??= Choose(config => config.AndroidBannerPlatform);

    public TesseraAdTemplate GetInstPlugin() => _inst ??= Choose(config => config.AndroidInstPlatform);

    public TesseraAdTemplate GetRewardPlugin() => _reward ??= Choose(config => config.AndroidVideoPlatform);

    private TesseraAdTemplate Choose(Func<ScriptableTSADConfig, E_AndroidAdPlatform> platform)
    {
        var config = GetConfig();
        if (config is null)
        {
            FrameworkLog.Warning("Ad config ScriptableTSADConfig not found");
        }

        return config is not null && platform(config) == E_AndroidAdPlatform.TSADSDK
            ? GetAdComponent<TesseraTSADSDKAndroid>(GameObject)
            : GetAdComponent<TesseraAdPCStub>(GameObject);
    }
}
