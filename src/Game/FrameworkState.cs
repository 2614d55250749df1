using Game.Framework.Prefs;
using Game.Framework.Startup;

namespace Game;

/// <summary>The framework's values that live as long as the run; its static classes read and write them here.</summary>
public sealed class FrameworkState
{
    /// <summary>XVaultPrefs: the store loaded from this run's data folder.</summary>
    internal XVaultPrefsSaveModel? Prefs { get; set; }

    /// <summary>TesseraSystem.IsGamePause.</summary>
    public bool IsGamePause { get; set; }

    /// <summary>The time scale the pause gives back.</summary>
    public float TimeScaleBeforePause { get; set; } = 1f;

    /// <summary>LumoraRec.Instance as last found.</summary>
    public LumoraRec? Rec { get; set; }

    /// <summary>LumoraRec.app_start_times.</summary>
    public int AppStartTimes { get; set; }

    /// <summary>GameConsts.BUNDLE_ID, read once per run.</summary>
    public string? BundleId { get; set; }

    /// <summary>TesseraAdMgr.GetConfig(): the packaged ad configuration once looked for (null inside when the game has none).</summary>
    internal Lazy<Ads.ScriptableTSADConfig?> AdConfig { get; } = new(Ads.ScriptableTSADConfig.Load);

    /// <summary>TesseraAppRate's platform has no rating prompt.</summary>
    public bool IsPCEditor { get; set; }
}
