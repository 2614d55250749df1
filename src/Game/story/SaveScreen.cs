using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Languages;
using SkiaSharp;

namespace Game.Story;

/// <summary>
/// The save screen: the quick save and twelve slots, each with its picture, date and line, to
/// save the story's moment into (asking before a save is overwritten) or to load from. A damaged
/// slot or a save the table no longer fits says so and loads nothing. It is a modal panel over
/// the story, the menu or the title.
/// </summary>
public sealed class SaveScreen : Behaviour
{
    public GameObject Panel = null!;
    public Text Heading = null!;
    public Button SaveTab = null!;
    public Button LoadTab = null!;
    public SaveSlotView[] Slots = [];
    public Text Note = null!;
    public GameObject Confirm = null!;
    public Text ConfirmText = null!;

    private bool _saving;
    private int _confirming = -1;
    private SaveSlot[] _read = [];

    public bool IsOpen => Panel.ActiveSelf;

    /// <summary>Opens it to save (where the story's moment was taken) or to load.</summary>
    public void Open(bool saving)
    {
        _saving = saving && SaveMoment.Last is not null;
        Note.Value = string.Empty;
        Confirm.SetActive(false);
        Refresh();
        Panel.SetActive(true);
    }

    public void Close()
    {
        Confirm.SetActive(false);
        Panel.SetActive(false);
    }

    public void ShowSaving() => Open(saving: true);

    public void ShowLoading() => Open(saving: false);

    /// <summary>The press on a slot: save into it, or load it.</summary>
    public void Press(int slot)
    {
        var read = _read[slot];
        if (_saving)
        {
            if (read.IsEmpty)
            {
                SaveInto(slot);
            }
            else
            {
                _confirming = slot;
                ConfirmText.Value = Say.Format("覆盖{0}的存档吗？", SlotName(slot));
                Confirm.SetActive(true);
            }

            return;
        }

        if (LoadProblem(read) is { } problem)
        {
            Note.Value = problem;
            return;
        }

        Close();
        StorySaves.Load(read.Record!);
    }

    public void ConfirmOverwrite()
    {
        Confirm.SetActive(false);
        SaveInto(_confirming);
    }

    public void CancelOverwrite() => Confirm.SetActive(false);

    /// <summary>Why a slot cannot be loaded, or null.</summary>
    public static string? LoadProblem(SaveSlot slot) =>
        slot.Problem is not null ? Say.Format("{0}的存档已损坏，备份也无法读取：什么也没有读取。", SlotName(slot.Number))
        : slot.Record is not { } record ? Say.Format("{0}是空的。", SlotName(slot.Number))
        : StorySaves.Refusal(record, KiMain.Es ?? ScriptTable.Load(GameRun.Current.Runtime.Assets));

    public static string SlotName(int slot) => slot == SaveStore.QuickSlot ? Say.Screen("快速存档") : Say.Format("第 {0} 格", slot);

    private void SaveInto(int slot)
    {
        var moment = SaveMoment.Last!;
        Note.Value = SaveStore.Current.Write(slot, StorySaves.Record(moment.State, moment.Thumbnail))
            ? Say.Format("已保存到{0}。", SlotName(slot))
            : Say.Screen("存档没能写入：磁盘拒绝了写入。");
        Refresh();
    }

    private void Refresh()
    {
        Heading.Value = Say.Screen(_saving ? "保存进度" : "读取进度");
        SaveTab.Interactable = SaveMoment.Last is not null && !_saving;
        LoadTab.Interactable = _saving;
        var store = SaveStore.Current;
        _read = new SaveSlot[Slots.Length];
        for (var slot = 0; slot < Slots.Length; slot++)
        {
            _read[slot] = store.Read(slot);
            Show(Slots[slot], _read[slot]);
        }
    }

    private void Show(SaveSlotView view, SaveSlot slot)
    {
        view.Button.Interactable = _saving || slot.Record is not null || slot.Problem is not null;
        view.Picture.Texture = slot.Record?.Thumbnail is { } png ? Decode(png) : null;
        view.Picture.Color = view.Picture.Texture is null ? new Color(0.05f, 0.06f, 0.1f) : Color.White;
        view.Heading.Value = slot.Record is { } record
            ? $"{SlotName(slot.Number)}\n{record.SavedAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)}"
            : SlotName(slot.Number);
        Caption(view.Caption, slot.Record is { } saved ? StorySaves.Caption(saved)
            : Say.Screen(slot.Problem is not null ? "存档已损坏" : "（空）"));
    }

    // The slot shows where, not the whole line: as much of it as two lines of the caption hold, cut
    // with an ellipsis, since a third line would run into the slot's frame.
    private static void Caption(WrappedText caption, string line)
    {
        const int lines = 2;
        var flat = line.ReplaceLineEndings(" ");
        caption.SourceText = flat;
        if (caption.LineCount <= lines)
        {
            return;
        }

        // From where the third line starts, back until the ellipsis fits on the second.
        var shown = caption.LineStarts[lines];
        do
        {
            shown--;
            caption.SourceText = flat[..shown] + "…";
        }
        while (caption.LineCount > lines && shown > 1);
    }

    // A picture that is no PNG (the file was edited) leaves the slot without one.
    private static SpriteImage? Decode(byte[] png)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec);
        if (bitmap is null)
        {
            return null;
        }

        using var straight = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        return bitmap.CopyTo(straight) ? new SpriteImage(straight.Width, straight.Height, straight.Bytes) : null;
    }
}
