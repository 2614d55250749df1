using System.Drawing;
using Engine.Text;
using Engine.UI;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>The story's boxes as a player reads them: what must stay clear of what.</summary>
public sealed class TextBoxLayoutTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_exploration_panel_keeps_its_text_inside_it_and_the_next_page_button_off_the_text()
    {
        // Ido is static, so a value left by an earlier test could still be there; it is cleared
        // before the row opens.
        KiMain.Ido = 0;
        _host.OpenShippedStory(64);
        _host.Run(0.5);
        _host.Finger.HoldUntil("MigiBTN", () => _host.Find("Mataro").Transform.Position.X >= 0.4f);
        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the examine button at her bed");
        _host.Finger.Press("TansakuGo");
        _host.RunUntil(() => _host.IsShown("PageObj"), "a page with more to read");

        var text = RectOf("Text");
        Assert.True(RectOf("TextObj").Contains(text));
        Assert.False(text.IntersectsWith(RectOf("PageObj")));
    }

    [Fact]
    public void A_diary_page_keeps_her_drawing_clear_of_the_top_bar_and_of_the_page()
    {
        _host.OpenShippedStory(74);
        _host.RunUntil(() => _host.IsShown("DailyTextObj"), "the first diary page");

        // Single throws unless exactly one of Diary01 to Diary18 is shown, so no drawing, or two
        // at once, fails the test as well.
        var drawing = RectOf(Enumerable.Range(1, 18).Select(page => $"Diary{page:00}").Single(_host.IsShown));
        var page = RectOf("DailyTextObj");
        Assert.All(["BackBTN", "ItemBTN", "SoundFadeBTN", "MenuBTN"], button => Assert.False(RectOf(button).IntersectsWith(drawing), button));
        Assert.False(drawing.IntersectsWith(page));
        Assert.True(page.Contains(RectOf("MainText2")));
        Assert.True(new RectangleF(0, 0, Canvas.DesignWidth, Canvas.DesignHeight).Contains(page));
    }

    // Rows 0, 41 and 296 have two or three lines, row 266 three of her diary's, row 316 four: each box
    // is as tall as its text, its margins and at most a line more, the tap area with it.
    [Theory]
    [InlineData(0, "CenterTextObj", "CenterText", "CenterTextTap")]
    [InlineData(41, "CenterTextObj", "CenterText", "CenterTextTap")]
    [InlineData(296, "CenterTextObj", "CenterText", "CenterTextTap")]
    [InlineData(316, "CenterTextObj", "CenterText", "CenterTextTap")]
    [InlineData(266, "DailyTextObj", "MainText2", "DailyTextTap")]
    public void A_centred_box_and_a_diary_page_sit_at_the_size_of_their_text(int row, string box, string label, string tap)
    {
        // Measured in the faces they are drawn in, whose lines the boxes' heights are made of.
        _host.WriteShippedAssets("fonts");
        _host.OpenShippedStory(row);
        _host.RunUntil(() => _host.IsShown(box), "the row's box");

        var text = _host.Get<WrappedText>(label);
        var style = new TextStyle(text.FontSize, text.LineSpacing, text.Alignment, text.Wrap, text.Color, text.Balanced);
        var lines = RectOf(label) with { Height = TextLayout.BlockHeight(text.Atlas, style, text.LineCount) };
        Assert.InRange(text.LineCount, 2, 4);
        Assert.True(RectOf(box).Contains(lines), $"{lines} in {RectOf(box)}");
        Assert.InRange(RectOf(box).Height - lines.Height, 0, 120);
        Assert.Equal(RectOf(box), RectOf(tap));
    }

    // Every kind of text box, the answers inside the question's, the exploration's buttons, the
    // name plates and each of her drawings: the column stands on every row, so it must miss them all.
    [Fact]
    public void The_right_edge_column_stands_clear_of_every_box_and_drawing_a_row_can_show()
    {
        _host.OpenShippedStory(51);
        string[] column = ["HistoryBTN", "AutoBTN", "SkipBTN", "HideBTN"];
        string[] shown =
        [
            "MainTextObj", "CenterTextObj", "DailyTextObj", "SentakuObj", "TextObj", "TansakuGo", "PageObj", "NextObj",
            "KirihaSerif", "MataroSerif", "YukimaruSerif", "BackBTN", "ItemBTN", "SoundFadeBTN", "MenuBTN",
            .. Enumerable.Range(1, 18).Select(page => $"Diary{page:00}"),
        ];

        // Pairs the 4 buttons with the 33 parts and gathers each clash as text, so one failure
        // lists them all.
        var overlaps = column.SelectMany(button => shown.Where(other => RectOf(button).IntersectsWith(RectOf(other))).Select(other => $"{button} on {other}"));

        Assert.Empty(overlaps);
        Assert.All(column, button => Assert.True(new RectangleF(0, 0, Canvas.DesignWidth, Canvas.DesignHeight).Contains(RectOf(button)), button));
    }

    public static TheoryData<int> TextSizes => [.. Enumerable.Range(0, StoryTextBoxes.Steps)];

    // For each kind of box, the shipped row whose text takes the most lines of it at the largest size, as the story shows it.
    [Theory]
    [MemberData(nameof(TextSizes))]
    public void At_every_text_size_the_longest_texts_stay_whole_inside_their_boxes_on_the_screen(int step)
    {
        _host.WriteShippedAssets("fonts");
        PlayerSettings.Current.Set(PlayerSettings.TextSize, step);
        var largest = StoryTextBoxes.At(StoryTextBoxes.Steps - 1);
        (string Kind, string Label, string Box, TextBox Measured)[] kinds =
        [
            (RowPresenter.BottomBox, "MainText", "MainTextObj", largest.Bottom), (RowPresenter.CenterBox, "CenterText", "CenterTextObj", largest.Centre),
            (RowPresenter.DiaryBox, "MainText2", "DailyTextObj", largest.Diary), ("question", "SentakuText", "SentakuObj", largest.Question),
        ];
        foreach (var (kind, label, box, measured) in kinds)
        {
            var row = LongestRow(kind, measured);
            _host.OpenShippedStory(row);
            _host.Run(0.1);

            // His lines have a label of their own in the bottom box.
            AssertWhole(label == "MainText" && ShippedRows()[row].Serif == RowPresenter.Mataro ? "MainText3" : label, box, row);
        }

        var rows = ShippedRows();
        var answered = Enumerable.Range(0, Game.Story.Checking.ControlWords.FirstFixedRow).Where(row => RowShape.AnswerCount(rows[row]) > 0)
            .MaxBy(row => Enumerable.Range(1, RowShape.AnswerCount(rows[row])).Max(a => Checking.CheckerFont.Layout(RowShape.Caption(rows[row], a), largest.Answer).LineStarts.Count));
        _host.OpenShippedStory(answered);
        _host.Run(0.1);
        var count = RowShape.AnswerCount(rows[answered]);
        foreach (var answer in Enumerable.Range(1, count))
        {
            AssertWhole($"SentakuTxt{count}{answer}", $"SentakuBTN{count}{answer}", answered);
            Assert.True(RectOf("SentakuObj").Contains(RectOf($"SentakuBTN{count}{answer}")), $"answer {answer} of row {answered}");
        }

        // Her window's second page at stage 3, which takes eight lines at the largest size.
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 3);
        (KiMain.PageInt, KiMain.Ido) = (1, 9);
        _host.OpenShippedStory(64);
        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the window offered");
        _host.Finger.Press("TansakuGo");
        _host.RunUntil(() => _host.IsShown("PageObj"), "the window's first page");
        _host.Finger.Press("PageObj");
        _host.Run(0.1);
        Assert.Equal(Game.Story.Checking.FixedRow.Read(KiMain.Es!.sheets[0].list[607], "Else2"), _host.TextOf("Text"));
        AssertWhole("Text", "TextObj", 607);
        Assert.False(RectOf("TextObj").IntersectsWith(RectOf("RoomTitleObj")));
    }

    // A speaker's long line at the largest size grows the bottom box upwards, and her name plate stands on it.
    [Fact]
    public void A_grown_bottom_box_carries_the_speaker_s_plate_on_its_top_edge()
    {
        var table = new ScriptFixture();
        (table[5].MainText, table[5].Else1, table[5].Serif) = (new string('字', 58), RowPresenter.BottomBox, RowPresenter.Kiriha);
        _host.WriteShippedAssets("fonts");
        PlayerSettings.Current.Set(PlayerSettings.TextSize, StoryTextBoxes.Steps - 1);
        _host.OpenStory(table, 5);
        _host.Run(0.1);

        var (box, plate) = (RectOf("MainTextObj"), RectOf("KirihaSerif"));
        Assert.Equal(5, _host.Get<WrappedText>("MainText").LineCount);
        AssertWhole("MainText", "MainTextObj", 5);
        Assert.True(box.Height > StoryTextBoxes.Standard.Bottom.Height + 50, $"the box stayed {box.Height} high");
        Assert.Equal(box.Top, plate.Bottom, 0.01f);
        Assert.True(RectOf("MainTextTap").Contains(box));
    }

    private static int LongestRow(string kind, TextBox measured)
    {
        var rows = ShippedRows();
        return Enumerable.Range(0, Game.Story.Checking.ControlWords.FirstFixedRow)
            .Where(row => kind == "question" ? RowShape.AnswerCount(rows[row]) > 0 : RowShape.AnswerCount(rows[row]) == 0 && rows[row].Else1 == kind)
            .MaxBy(row => Checking.CheckerFont.Layout(rows[row].MainText, measured).LineStarts.Count);
    }

    private static IReadOnlyList<Param> ShippedRows()
    {
        using var log = new Engine.Logging.Log { WriteToConsole = false };
        return ScriptTable.Load(new Engine.Assets.AssetLibrary(new Engine.Assets.FolderAssetSource(RepositoryAssets.Folder), log)).Rows;
    }

    // Every line of the label within its rect, the rect within its box, the box on the screen below the top bar.
    private void AssertWhole(string label, string box, int row)
    {
        var text = _host.Get<Text>(label);
        var style = new TextStyle(text.FontSize, text.LineSpacing, text.Alignment, true, text.Color, text.Balanced);
        var (labelRect, boxRect) = (RectOf(label), RectOf(box));
        Assert.True(TextLayout.BlockHeight(text.Atlas, style, text.LineCount) <= labelRect.Height + 0.01f, $"row {row}: {text.LineCount} lines of {label} are cut at {labelRect.Height}");
        Assert.True(boxRect.Contains(labelRect), $"row {row}: {label} at {labelRect} runs out of {box} at {boxRect}");
        Assert.True(new RectangleF(0, RectOf("BackBTN").Bottom, Canvas.DesignWidth, Canvas.DesignHeight - RectOf("BackBTN").Bottom).Contains(boxRect), $"row {row}: {box} at {boxRect} leaves the screen or runs under the top bar");
    }

    /// <summary>
    /// Read afresh at each call. Rectangles that only share an edge do not intersect, and Contains
    /// accepts a shared edge.
    /// </summary>
    private RectangleF RectOf(string name) => _host.Get<UiRect>(name).CanvasRect;
}
