namespace Game;

/// <summary>The compliance kit's values that live as long as the run; its static classes read and write them here, and the run keeps the kit's objects by type.</summary>
public sealed class ComplianceState
{
    /// <summary>The device clock and local time zone the kit reads (JavaDate); tests set their own.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The region given on the command line (--region); none asks the locale.</summary>
    public string? RegionOverride { get; set; }

    /// <summary>SharedPreferences' codeword, read from the packaged configuration on first use.</summary>
    internal string? Codeword { get; set; }

    /// <summary>CommonConfig.bundleId, once the kit has been given one.</summary>
    internal string? BundleId { get; set; }

    /// <summary>AntiAddictionKit's isinitialized.</summary>
    internal bool IsInitialized { get; set; }

    /// <summary>Copies made of the dialog templates, for their names.</summary>
    internal int Copies { get; set; }

    /// <summary>AntiAddictionPlatform.inGameplay and currentTimerTime.</summary>
    internal bool InGameplay { get; set; }

    internal int CurrentTimerTime { get; set; }
}
