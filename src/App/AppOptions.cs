namespace App;

/// <summary>What the command line asked for.</summary>
internal sealed class AppOptions
{
    public bool Headless { get; set; }

    /// <summary>Exit after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; set; }

    public string? ScreenshotPath { get; set; }

    public string? DataDirectory { get; set; }

    /// <summary>Open the story scene at this row instead of the first scene.</summary>
    public int? Row { get; set; }

    public bool ShowHelp { get; set; }

    /// <summary>Log debug lines too: the start-up trace, the frames drawn.</summary>
    public bool DebugLog { get; set; }

    public bool CheckScript { get; set; }

    /// <summary>The sheet to check; null checks the packaged table.</summary>
    public string? ScriptFile { get; set; }

    public bool Playthrough { get; set; }

    public bool SpotTexts { get; set; }

    /// <summary>With <see cref="Playthrough"/>: play it in the real window.</summary>
    public bool Window { get; set; }

    /// <summary>Where --art-sheet writes the pictures; null when it was not asked for.</summary>
    public string? ArtSheetFolder { get; set; }

    /// <summary>The server of the publisher's services; null starts our own inside the game.</summary>
    public Uri? Services { get; set; }

    /// <summary>The region the compliance kit sees; null asks the locale.</summary>
    public string? Region { get; set; }

    /// <summary>The language of this run, or of the one checked or played through; null: the player's (every one, checking or playing through).</summary>
    public Game.Languages.Language? Language { get; set; }
}
