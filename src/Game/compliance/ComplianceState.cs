using Game.Compliance.Core;
using Game.Compliance.Countdown;
using Game.Compliance.Rules;
using Game.Compliance.Storage;
using Game.Compliance.Ui;

namespace Game.Compliance;

/// <summary>The compliance kit's values that live as long as the run; its static classes read and write them here.</summary>
public sealed class ComplianceState
{
    /// <summary>The device clock and local time zone the kit reads (JavaDate); tests set their own.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The region given on the command line (--region); none asks the locale.</summary>
    public string? RegionOverride { get; set; }

    /// <summary>SharedPreferences' codeword, read from the packaged configuration on first use.</summary>
    internal string? Codeword { get; set; }

    /// <summary>SharedPreferences' cached file.</summary>
    internal SharedPreferencesSaveFileModel? SaveFile { get; set; }

    /// <summary>CommonConfig.getInstance().</summary>
    internal CommonConfig? Config { get; set; }

    /// <summary>CommonConfig.bundleId.</summary>
    internal string BundleId { get; set; } = CommonConfig.DefaultBundleId;

    /// <summary>AntiAddictionKit's isinitialized.</summary>
    internal bool IsInitialized { get; set; }

    /// <summary>AntiAddictionCore.getInstance().</summary>
    internal AntiAddictionCore? Core { get; set; }

    internal CountTimeService Countdown { get; } = new();

    internal TimerManager? Timers { get; set; }

    /// <summary>AAKRoot's live root.</summary>
    internal AAKRoot? Root { get; set; }

    /// <summary>The limit dialog and the real-name dialog shown last.</summary>
    internal LimitTipDialog? LimitDialog { get; set; }

    internal RealNameDialog? RealNameDialog { get; set; }

    /// <summary>Copies made of the dialog templates, for their names.</summary>
    internal int Copies { get; set; }

    /// <summary>AntiAddictionPlatform.inGameplay and currentTimerTime.</summary>
    internal bool InGameplay { get; set; }

    internal int CurrentTimerTime { get; set; }
}
