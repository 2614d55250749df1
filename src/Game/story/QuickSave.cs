using Game.Languages;

namespace Game.Story;

/// <summary>F5 and F9: the quick save slot written and read without the save screen.</summary>
public static class QuickSave
{
    /// <summary>Saves the story's moment into the quick slot; <paramref name="note"/> says how it went.</summary>
    public static void Save(KiMain kiMain, SaveNote note) =>
        SaveMoment.Take(kiMain, moment => note.Show(
            SaveStore.Current.Write(SaveStore.QuickSlot, StorySaves.Record(moment.State, moment.Thumbnail)) ? Say.Screen("已快速存档。") : Say.Screen("快速存档没能写入：磁盘拒绝了写入。")));

    /// <summary>Loads the quick slot, or says why it cannot.</summary>
    public static void Load(SaveNote note)
    {
        var slot = SaveStore.Current.Read(SaveStore.QuickSlot);
        if (slot.IsEmpty)
        {
            note.Show(Say.Screen("还没有快速存档（F5 快速存档）。"));
        }
        else if (SaveScreen.LoadProblem(slot) is { } problem)
        {
            note.Show(problem);
        }
        else
        {
            StorySaves.Load(slot.Record!);
        }
    }
}
