using Game.Frontend;

namespace Game.Story;

/// <summary>
/// Puts a <see cref="StorySnapshot"/> back: the run's story values and the progress keys (saved
/// at once, as every progress write is), the music, and then the row presented anew, after
/// which <see cref="Finish"/> sets what a presentation does not rebuild.
/// </summary>
public static class StoryRestore
{
    /// <summary>Restores <paramref name="snapshot"/>; the story scene loads at the end of this frame.</summary>
    public static void Apply(StorySnapshot snapshot)
    {
        var story = GameRun.Current.Story;
        story.I = snapshot.Row;
        story.Ido = snapshot.Ido;
        story.PageInt = snapshot.PageInt;
        story.PortraitFadeOutF = snapshot.PortraitFadeOutF;
        story.PortraitFadeInF = snapshot.PortraitFadeInF;
        story.HistoryOpen = false;
        WriteProgress(snapshot);
        // Music that is no story cue (the title's) does not play on into a restored row.
        var now = StorySnapshot.Take(null);
        if (now.Music != snapshot.Music || now.MusicFadedOut != snapshot.MusicFadedOut || (now.Music is null && Sound.Instance is not null))
        {
            Sound.DeleteInstance();
        }

        GameRun.Current.Keep(new RestoreRequest(snapshot));
        KiMain.LoadStory();
    }

    /// <summary>
    /// After the restored row was presented: the page being read, where the walker stood, and the
    /// music, unless the row's own cue brought it back. The snapshot restored, or null.
    /// </summary>
    public static StorySnapshot? Finish(KiMain kiMain)
    {
        var story = GameRun.Current.Story;
        if (GameRun.Current.Find<RestoreRequest>()?.State is not { } snapshot)
        {
            return null;
        }

        GameRun.Current.Keep<RestoreRequest>(null);
        story.TansakuGoF = snapshot.TansakuGoF;
        if (snapshot.WalkerX is { } x && kiMain.Mataro.ActiveSelf)
        {
            var walker = kiMain.Mataro.Transform;
            walker.Position = walker.Position with { X = x };
            walker.LocalScale = walker.LocalScale with { X = snapshot.WalkerFacing };
            story.WalkerRestored = true;
        }

        if (snapshot.Music is { } cue && Sound.Instance is null)
        {
            kiMain.Show(cue);
        }

        if (snapshot.MusicFadedOut && !Sound.IsFadedOut)
        {
            Sound.BGMFade1();
        }

        return snapshot;
    }

    // Saved at once like every progress write, and only when a key changes: most steps change none.
    private static void WriteProgress(StorySnapshot snapshot)
    {
        var progress = GameRun.Current.Runtime.Progress;
        var changed = progress.GetInt(StoryProgress.DiaryInt) != snapshot.DiaryInt
            || progress.GetBool(StoryProgress.Diary6F) != snapshot.Diary6F
            || progress.GetBool(StoryProgress.Kaityu) != snapshot.Kaityu
            || progress.GetInt(StoryProgress.EndC) != snapshot.EndC;
        if (!changed)
        {
            return;
        }

        progress.SetInt(StoryProgress.DiaryInt, snapshot.DiaryInt);
        progress.SetBool(StoryProgress.Diary6F, snapshot.Diary6F);
        progress.SetBool(StoryProgress.Kaityu, snapshot.Kaityu);
        progress.SetInt(StoryProgress.EndC, snapshot.EndC);
        progress.Save();
    }
}
