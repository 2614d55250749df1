namespace Game;

/// <summary>The framework's values that live as long as the run; its static classes read and write them here, and the run keeps their objects by type.</summary>
public sealed class FrameworkState
{
    /// <summary>TesseraSystem.IsGamePause.</summary>
    public bool IsGamePause { get; set; }

    /// <summary>The time scale the pause gives back.</summary>
    public float TimeScaleBeforePause { get; set; } = 1f;

    /// <summary>LumoraRec.app_start_times.</summary>
    public int AppStartTimes { get; set; }

    /// <summary>GameConsts.BUNDLE_ID, read once per run.</summary>
    public string? BundleId { get; set; }

    /// <summary>TesseraAppRate's platform has no rating prompt.</summary>
    public bool IsPCEditor { get; set; }
}
