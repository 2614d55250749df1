using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Languages;
using Game.Story;

namespace Game.Scenes;

/// <summary>
/// The title's question before the progress is deleted: it asks whether the saves go too (and
/// how many there are), then says what was deleted. The gallery's seen pictures stay either way.
/// </summary>
public sealed class ClearQuestion : Behaviour
{
    public GameObject Dialog = null!;
    public Text SavesLine = null!;
    public KiBTN Story = null!;
    public SaveNote Note = null!;

    public void Open()
    {
        var saves = SaveStore.Current.CountUsed();
        SavesLine.Value = saves == 0 ? Say.Screen("（还没有存档。）") : Say.Format("存档（{0} 个）也要一起删除吗？", saves);
        Dialog.SetActive(true);
    }

    public void ProgressOnly()
    {
        Story.Clear();
        Dialog.SetActive(false);
        Note.Show(Say.Screen(SaveStore.Current.CountUsed() == 0 ? "进度已删除。" : "进度已删除，存档都还在。"));
    }

    public void ProgressAndSaves()
    {
        Story.Clear();
        SaveStore.Current.DeleteAll();
        Dialog.SetActive(false);
        Note.Show(Say.Screen("进度和存档都已删除。"));
    }

    public void Cancel() => Dialog.SetActive(false);
}
