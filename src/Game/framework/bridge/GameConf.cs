namespace Game.Framework.Bridge;

/// <summary>The packaged game configuration; members missing from the file keep these defaults.</summary>
public sealed class GameConf
{
    public bool ShowLumoraAd { get; set; } = true;

    public bool ShowExternalLinks { get; set; }

    public bool ShowContact { get; set; } = true;

    public bool ShowFcm { get; set; } = true;
}
