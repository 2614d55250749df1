namespace Game.Story;

/// <summary>The story's persisted progress keys; every write is saved at once.</summary>
public static class StoryProgress
{
    /// <summary>Stage of the diary hunt, 0 to 19.</summary>
    public const string DiaryInt = "DiaryInt";

    /// <summary>The sixth-stage branch through the kitchen door was taken.</summary>
    public const string Diary6F = "Diary6F";

    /// <summary>The item found in the shed is held.</summary>
    public const string Kaityu = "Kaityu";

    /// <summary>The answer (1 to 3) taken on the last final-choice row.</summary>
    public const string EndC = "EndC";

    /// <summary>The review prompt was offered (set to 10).</summary>
    public const string ReviewInt = "ReviewInt";

    public static int GetInt(string key) => GameRuntime.Current.Progress.GetInt(key);

    public static bool GetBool(string key) => GameRuntime.Current.Progress.GetBool(key);

    // The exploration check rewrites some keys every tenth of a second; an unchanged value needs no disk write.
    public static void SetInt(string key, int value)
    {
        var progress = GameRuntime.Current.Progress;
        if (progress.GetInt(key, ~value) == value)
        {
            return;
        }

        progress.SetInt(key, value);
        progress.Save();
    }

    public static void SetBool(string key, bool value)
    {
        var progress = GameRuntime.Current.Progress;
        if (progress.GetBool(key, !value) == value)
        {
            return;
        }

        progress.SetBool(key, value);
        progress.Save();
    }
}
