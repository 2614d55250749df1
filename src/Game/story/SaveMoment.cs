namespace Game.Story;

/// <summary>The story as a save keeps it: the state at a moment and the screen as it was drawn then.</summary>
public sealed record SaveMoment(StorySnapshot State, byte[]? Thumbnail)
{
    /// <summary>The story's moment last taken in this run (leaving for the menu, opening the save screen).</summary>
    public static SaveMoment? Last { get => GameRun.Current.Find<SaveMoment>(); set => GameRun.Current.Keep(value); }

    /// <summary>
    /// Takes the story's state now and the screen this frame draws, still without the save screen;
    /// <paramref name="then"/> runs once the picture is in (at once where nothing is drawn).
    /// </summary>
    public static void Take(KiMain kiMain, Action<SaveMoment>? then = null)
    {
        var state = StorySnapshot.Take(kiMain.Mataro);
        kiMain.Runtime.Backend.CaptureScreen(screen =>
        {
            var moment = new SaveMoment(state, SaveThumbnail.From(screen));
            screen?.Dispose();
            Last = moment;
            then?.Invoke(moment);
        });
    }
}
