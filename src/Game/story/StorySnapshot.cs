using Game.Frontend;

namespace Game.Story;

/// <summary>
/// The whole story state at one moment: what a row's presentation reads (the row, the walker's
/// entry point, the progress keys) and what it does not rebuild (where the walker stands and
/// faces, the page being read at a hot spot, the portrait fade flags, the music that outlived
/// the earlier rows). Restoring it and presenting its row shows what was shown.
/// </summary>
public sealed record StorySnapshot
{
    public int Row { get; init; }

    public int Ido { get; init; }

    public int PageInt { get; init; } = 1;

    public bool TansakuGoF { get; init; }

    /// <summary>Where the walker stood, when he was shown; a presentation places him by <see cref="Ido"/> otherwise.</summary>
    public float? WalkerX { get; init; }

    /// <summary>The walker's facing as his horizontal scale: 2 right, −2 left.</summary>
    public float WalkerFacing { get; init; } = 2;

    public bool PortraitFadeOutF { get; init; }

    public bool PortraitFadeInF { get; init; }

    /// <summary>The story's music cue that was playing, or null for none.</summary>
    public string? Music { get; init; }

    public bool MusicFadedOut { get; init; }

    public int DiaryInt { get; init; }

    public bool Diary6F { get; init; }

    public bool Kaityu { get; init; }

    public int EndC { get; init; }

    /// <summary>How many history entries had been shown, this row's own included.</summary>
    public int HistoryCount { get; init; }

    /// <summary>The state of the current run now; <paramref name="walker"/> is the story's walker while the story scene shows.</summary>
    public static StorySnapshot Take(Engine.Core.GameObject? walker)
    {
        var story = GameRun.Current.Story;
        var progress = GameRun.Current.Runtime.Progress;
        var shown = walker is { ActiveInHierarchy: true };
        return new StorySnapshot
        {
            Row = story.I,
            Ido = story.Ido,
            PageInt = story.PageInt,
            TansakuGoF = story.TansakuGoF,
            WalkerX = shown ? walker!.Transform.Position.X : null,
            WalkerFacing = shown && walker!.Transform.LocalScale.X < 0 ? -2 : 2,
            PortraitFadeOutF = story.PortraitFadeOutF,
            PortraitFadeInF = story.PortraitFadeInF,
            Music = PlayingCue(),
            MusicFadedOut = Sound.IsFadedOut,
            DiaryInt = progress.GetInt(StoryProgress.DiaryInt),
            Diary6F = progress.GetBool(StoryProgress.Diary6F),
            Kaityu = progress.GetBool(StoryProgress.Kaityu),
            EndC = progress.GetInt(StoryProgress.EndC),
            HistoryCount = History.Current.Entries.Count,
        };
    }

    // The story's music plays from a cue object, the track's parent, named as its cue word shows it.
    private static string? PlayingCue() =>
        Sound.Instance?.Transform.Parent?.GameObject.Name is { } cue && Stage.Music.Values.Contains(cue) ? cue : null;
}
