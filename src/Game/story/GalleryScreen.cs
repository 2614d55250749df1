using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Languages;

namespace Game.Story;

/// <summary>
/// The title's gallery: every full-screen picture as a card, seen ones drawn and opened
/// full-screen by a press, the others locked; and the four endings and the after-story, with
/// their titles once reached. A modal panel over the title.
/// </summary>
public sealed class GalleryScreen : Behaviour
{
    /// <summary>The endings by their picture: the title is the text of the row that shows it.</summary>
    public static readonly string[] Endings = ["BADEND1", "BADEND2", "TRUEEND2", "TRUEEND1"];

    /// <summary>The cards' pictures in the order the story reaches them: the events, the endings' scenes, the endings, the after-story.</summary>
    public static readonly string[] Pictures =
        ["CG1", "CG2", "CG3", "EndCG1", "EndCG2", "EndCG3", "EndCG4", "EndCG5", "EndCG6", "EndCG7", "BADEND1", "BADEND2", "TRUEEND2", "TRUEEND1", "TsuikaCG1", "TsuikaCG2", "TsuikaCG3"];

    public const string Locked = "？？？";

    public GameObject Panel = null!;
    public Button[] Cards = [];
    public Text[] CardLabels = [];
    public Sprite LockedArt = null!;
    public Text[] EndingLines = [];
    public Text AfterStoryLine = null!;
    public GalleryViewer Viewer = null!;

    /// <summary>A full-screen picture by its object name, as the story draws it.</summary>
    public Func<string, Sprite> PictureArt = null!;

    public void Open()
    {
        var seen = GallerySeen.Current;
        var table = KiMain.Es ?? ScriptTable.Load(Runtime.Assets);
        for (var i = 0; i < Pictures.Length; i++)
        {
            var shown = seen.Contains(Pictures[i]);
            Cards[i].GetComponent<Image>()!.Sprite = shown ? PictureArt(Pictures[i]) : LockedArt;
            CardLabels[i].Value = shown ? string.Empty : Locked;
        }

        for (var i = 0; i < Endings.Length; i++)
        {
            EndingLines[i].Value = seen.Contains(Endings[i]) ? EndingTitle(table, Endings[i]) : Say.Format("结局 {0}：{1}", i + 1, Locked);
        }

        AfterStoryLine.Value = seen.Contains(GallerySeen.AfterStory)
            ? Say.Format("{0}：已读完", Say.Cell(KiTitleAfterStoryRow, nameof(Param.Else2), KiMain.Row(KiTitleAfterStoryRow).Else2))
            : Say.Format("番外篇：{0}", Locked);
        Panel.SetActive(true);
    }

    public void Close() => Panel.SetActive(false);

    /// <summary>A card's press: its picture full-screen, when it was seen.</summary>
    public void Press(int card)
    {
        if (GallerySeen.Current.Contains(Pictures[card]))
        {
            Viewer.Show(PictureArt(Pictures[card]));
        }
    }

    /// <summary>The row whose second field captions the title's after-story button.</summary>
    public const int KiTitleAfterStoryRow = 613;

    private static string EndingTitle(Entity_Sheet1 table, string picture)
    {
        var row = table.Rows.FindIndex(row => Stage.Pictures.GetValueOrDefault(row.Haikei) == picture);
        return row < 0 ? picture : Say.Cell(row, nameof(Param.MainText), table.Rows[row].MainText).ReplaceLineEndings(" ");
    }
}
