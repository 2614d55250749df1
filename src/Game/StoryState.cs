using Engine.Audio;

namespace Game;

/// <summary>
/// The story's values that live as long as the run: the classes of the story and the front end
/// name them as their statics (Select.I, KiMain.PageInt, KFadeT.FadeOutF, …) and read and write
/// them here. Their objects (the table as loaded, the music track, the history, the rows seen)
/// the run keeps by type.
/// </summary>
public sealed class StoryState
{
    /// <summary>Select.I: the current row of the story table.</summary>
    public int I { get; set; }

    /// <summary>Select.StoryInt: the story slot the hub shows, 1 to 10.</summary>
    public int StoryInt { get; set; } = 1;

    /// <summary>Select.MukiF.</summary>
    public bool MukiF { get; set; }

    /// <summary>KiMain.TansakuGoF.</summary>
    public bool TansakuGoF { get; set; }

    /// <summary>KiMain.PageInt.</summary>
    public int PageInt { get; set; } = 1;

    /// <summary>KiMain.Ido.</summary>
    public int Ido { get; set; }

    /// <summary>KiTitle.EndF.</summary>
    public bool EndF { get; set; }

    /// <summary>Item.ItemInt.</summary>
    public int ItemInt { get; set; }

    /// <summary>PlayerController.MigiF.</summary>
    public bool MigiF { get; set; }

    /// <summary>PlayerController.HidariF.</summary>
    public bool HidariF { get; set; }

    /// <summary>KFadeT.FadeOutF.</summary>
    public bool PortraitFadeOutF { get; set; }

    /// <summary>KFadeT.FadeInF.</summary>
    public bool PortraitFadeInF { get; set; }

    /// <summary>HFadeT.FadeOutF.</summary>
    public bool BackgroundFadeOutF { get; set; }

    /// <summary>HFadeT.FadeInF.</summary>
    public bool BackgroundFadeInF { get; set; }

    /// <summary>Sound.AudioSource.</summary>
    public AudioSource? MusicSource { get; set; }

    /// <summary>Sound.IsFadedOut: a fade-out was the last thing asked of the surviving music.</summary>
    public bool MusicFadedOut { get; set; }

    /// <summary>The story went one row back (the top bar's 返回): that row shows its text whole, as read before.</summary>
    public bool WentBack { get; set; }

    /// <summary>The fade-out was the player's own (the top bar's 静音), not the script's.</summary>
    public bool MusicFadedByPlayer { get; set; }

    /// <summary>Sound.MusicInt.</summary>
    public int MusicInt { get; set; }

    /// <summary>The walker was put back where a restored state had him; his start does not push him from his entry point.</summary>
    public bool WalkerRestored { get; set; }

    /// <summary>Auto mode: the text box is pressed by itself a while after each reveal ends.</summary>
    public bool AutoOn { get; set; }

    /// <summary>Skip as Tab toggled it (Ctrl held skips too, while held).</summary>
    public bool SkipOn { get; set; }

    /// <summary>The history panel is open; it stays open over rows that turn by themselves.</summary>
    public bool HistoryOpen { get; set; }

    /// <summary>How many of the newest history entries are scrolled away below the panel's bottom.</summary>
    public int HistoryScrolledBack { get; set; }

    /// <summary>The backdrop words already named in the log for a picture missing from the archive.</summary>
    public HashSet<string> MissingBackdrops { get; } = new(StringComparer.Ordinal);
}
