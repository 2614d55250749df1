using Game.Frontend;
using Game.Languages;

namespace Game.Story;

/// <summary>
/// The exploration check of the story driver: in a room, the hot spot under the driver's
/// horizontal position offers its button, reads its pages, moves through a doorway or
/// hands over a diary page. The blocks below are the vocabulary of <see cref="Rooms"/>.
/// </summary>
internal sealed class Exploration(KiMain kiMain)
{
    /// <summary>The row of the button captions: examine, take the page, two doorway captions.</summary>
    public const int CaptionRow = 587;

    // The spot whose last page the player put away; nothing shows there until he leaves it.
    private HotSpot? _dismissedAt;

    public static int Stage => StoryProgress.GetInt(StoryProgress.DiaryInt);

    public static int Page => KiMain.PageInt;

    public KiMain KiMain => kiMain;

    /// <summary>Field 1 to 4 (the spare columns) of row <paramref name="row"/>, in the run's language.</summary>
    public static string Field(int row, int field) => Translations.Current.Row(row, $"Else{field}", KiMain.Row(row).Else(field));

    public void Check(float x)
    {
        if (!Rooms.ByBackground.TryGetValue(KiMain.CurrentRow.Haikei, out var spots))
        {
            return;
        }

        var spot = Find(spots, x);
        if (spot != _dismissedAt)
        {
            _dismissedAt = null;
        }

        if (spot is null)
        {
            Leave();
            return;
        }

        if (_dismissedAt is not null)
        {
            return;
        }

        if (spot.Kind is SpotKind.Immediate or SpotKind.Custom)
        {
            spot.Act(this);
            return;
        }

        if (!KiMain.TansakuGoF)
        {
            Offer(Field(spot.CaptionField.Row, spot.CaptionField.Field));
            return;
        }

        if (spot.Kind == SpotKind.Text)
        {
            kiMain.TansakuGo.SetActive(false);
            kiMain.TextObj.SetActive(true);
        }

        spot.Act(this);
        if (ShowsAnEmptyPanel())
        {
            Leave();
        }
    }

    // A page counter carried over a find or a doorway can point past every page of this spot.
    // Its rule then shows nothing, and the press counts as leaving the spot, so the next check
    // offers it afresh rather than an empty panel without a way on.
    private bool ShowsAnEmptyPanel() =>
        kiMain.TextObj.ActiveSelf && kiMain.Text.SourceText.Length == 0 && !kiMain.PageObj.ActiveSelf && !kiMain.TansakuGo.ActiveSelf;

    public void Offer(string caption)
    {
        kiMain.TansakuGo.SetActive(true);
        Write(kiMain.TansakuText, caption);
    }

    /// <summary>Shows a page of text; <paramref name="more"/> offers the next-page button.</summary>
    public void Read(string text, bool more = false)
    {
        kiMain.TansakuGo.SetActive(false);
        kiMain.TextObj.SetActive(true);
        Write(kiMain.Text, text);
        kiMain.PageObj.SetActive(more);
    }

    public void Read((int Row, int Field) text, bool more = false) => Read(Field(text.Row, text.Field), more);

    public void SetText((int Row, int Field) text) => Write(kiMain.Text, Field(text.Row, text.Field));

    /// <summary>The press after the last page: the panel goes until the walker leaves the spot.</summary>
    public void Dismiss()
    {
        if (!Rooms.ByBackground.TryGetValue(KiMain.CurrentRow.Haikei, out var spots))
        {
            return;
        }

        _dismissedAt = Find(spots, kiMain.Transform.Position.X);
        kiMain.TextObj.SetActive(false);
    }

    public void Leave()
    {
        Write(kiMain.Text, string.Empty);
        Write(kiMain.TansakuText, string.Empty);
        KiMain.TansakuGoF = false;
        kiMain.TansakuGo.SetActive(false);
        kiMain.TextObj.SetActive(false);
        KiMain.PageInt = 1;
        kiMain.PageObj.SetActive(false);
    }

    public static void Move(int offset, int entry) => MoveTo(Select.I + offset, entry);

    public static void MoveTo(int row, int entry)
    {
        Select.I = row;
        KiMain.Ido = entry;
        KiMain.LoadStory();
    }

    /// <summary>Leaves the room with the music stopped.</summary>
    public static void MoveQuietly(int offset, int entry)
    {
        Sound.DeleteInstance();
        Move(offset, entry);
    }

    public void FoundPage(int newStage, int offset, int entry)
    {
        HidePanels();
        StoryProgress.SetInt(StoryProgress.DiaryInt, newStage);
        Move(offset, entry);
    }

    public void Take()
    {
        kiMain.TextObj.SetActive(false);
        kiMain.PageObj.SetActive(false);
        Offer(Field(CaptionRow, 2));
    }

    /// <summary>A diary page over two pages of text: read, read, take, then <paramref name="found"/>.</summary>
    public void LongFind(int row, Action found)
    {
        switch (Page)
        {
            case 2: Read((row, 1), more: true); break;
            case 3: Read((row, 2), more: true); break;
            case 4: Take(); break;
            case 5: found(); break;
        }
    }

    /// <summary>A diary page over one page of text: read, take, then <paramref name="found"/>.</summary>
    public void ShortFind((int Row, int Field) text, Action found)
    {
        switch (Page)
        {
            case 2: Read(text, more: true); break;
            case 3: Take(); break;
            case 4: found(); break;
        }
    }

    public void HidePanels()
    {
        kiMain.TextObj.SetActive(false);
        kiMain.PageObj.SetActive(false);
        kiMain.TansakuGo.SetActive(false);
    }

    // The check repeats itself ten times a second; an unchanged text keeps its laid-out mesh.
    private static void Write(Engine.UI.Text label, string text)
    {
        if (label.Value != text)
        {
            label.Value = text;
        }
    }

    private static void Write(Engine.UI.WrappedText label, string text)
    {
        if (label.SourceText != text)
        {
            label.SourceText = text;
            ReadAloud.Say(text);
        }
    }

    private static HotSpot? Find(HotSpot[] spots, float x)
    {
        foreach (var spot in spots)
        {
            if (spot.Contains(x))
            {
                return spot;
            }
        }

        return null;
    }
}
