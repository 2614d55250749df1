/*
 * Checks the story scene's layout just after it loads at row 1: which objects exist, which start
 * hidden, whose child each control is and where a few of them stand. The constructor writes the
 * table and sets the row before it loads the scene, since the scene takes both from there. The two
 * name lists differ in what they demand: names in the first must exist and be inactive, names in
 * the second only have to exist.
 */
using Engine.UI;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Any object listed here must be inactive at row 1. Add a new stage object once only, since a
    /// repeated name fails the test as well.
    /// </summary>
    private static readonly string[] _shownOnlyByTheStory =
    [
        "KirihaSerif", "MataroSerif", "YukimaruSerif", "Kiriha", "Mataro", "Fade1", "Fade2",
        "Begin1", "Begin2", "Begin3", "Kitchen", "Living", "Roka1", "Roka2", "Koya", "Garden", "Kotei", "KirihaRoom", "Closet",
        "BADEND1", "BADEND2", "TRUEEND1", "TRUEEND2", "TsuikaCG1", "TsuikaCG2", "TsuikaCG3",
        "EndCG1", "EndCG2", "EndCG3", "EndCG4", "EndCG5", "EndCG6", "EndCG7", "CG1", "CG2", "CG3",
        "Syobon", "Zitome", "Nikkori", "Niramu", "Bikkuri", "Punpun", "Tere1", "Tere2", "Kanasimi", "Kyoki", "Siroime", "Metsuburi", "Magao", "Egao", "Egao2",
        "Diary01", "Diary02", "Diary03", "Diary04", "Diary05", "Diary06", "Diary07", "Diary08", "Diary09",
        "Diary10", "Diary11", "Diary12", "Diary13", "Diary14", "Diary15", "Diary16", "Diary17", "Diary18",
        "mati", "Lost_Chair", "ClockSecond_Hand01_1L", "Room", "Dice", "sakka", "Trace", "kokoro_kizu", "akaifuusen", "Hashiru", "Meeting",
        "Koe", "Nyusyu", "door00", "voice023_c", "voice011", "Suspicion", "door01", "SE15",
        "SayuObj", "Door06", "CallOto",
    ];

    /// <summary>
    /// These may be shown or hidden at row 1, so nothing is asserted about their visibility.
    /// </summary>
    private static readonly string[] _driven =
    [
        "MainTextObj", "MainText", "MainText3", "CenterTextObj", "CenterText", "DailyTextObj", "MainText2", "SentakuObj", "SentakuText",
        "Sentaku1", "Sentaku2", "Sentaku3", "SentakuTxt11", "SentakuTxt21", "SentakuTxt22", "SentakuTxt31", "SentakuTxt32", "SentakuTxt33",
        "Kyara", "IdoObj", "TextObj", "Text", "MainTextTap", "CenterTextTap", "NextObj", "TansakuGo", "TansakuText", "PageObj",
    ];

    private readonly GameHost _host = new();

    public LayoutTests()
    {
        var table = StoryFixture.WithFixedRows();
        _host.WriteTable(table);
        Game.Frontend.Select.I = 1;
        _host.Runtime.Scenes.LoadSceneNow(KiMain.SceneName);
    }

    public void Dispose() => _host.Dispose();

    // Her bust ends on the box, not above the room: the room's things (the umbrella stand at the door) stood below and through it.
    [Fact]
    public void Her_portrait_rests_on_the_bottom_box()
    {
        // The portrait's lower edge must meet the box's upper edge within 0.01 units, for each
        // face in `Art.Faces`. Moving or resizing the box therefore means moving the faces with
        // it.
        var box = _host.Find("MainTextObj").GetComponent<UiRect>()!.CanvasRect;
        Assert.All(Game.Scenes.Art.Faces, name =>
        {
            var face = _host.Find(name).GetComponent<UiRect>()!.CanvasRect;
            Assert.Equal(box.Top, face.Bottom, 0.01f);
        });
    }

    [Fact]
    public void Every_stage_object_is_there_and_hidden_until_a_row_shows_it()
    {
        // `ActiveSelf` is the object's own switch, so an object that is merely out of sight under
        // a hidden parent still fails here.
        var shown = _shownOnlyByTheStory.Where(name => _host.Find(name).ActiveSelf).ToArray();

        Assert.Empty(shown);
        // The lookup is the whole check: a missing name fails the test through the exception
        // `Find` throws.
        Assert.All(_driven, name => _host.Find(name));
        Assert.Equal(_shownOnlyByTheStory.Length, _shownOnlyByTheStory.Distinct().Count());
    }

    /// <summary>
    /// Compares the direct parent by reference, so a wrapper object put between a control and its
    /// box breaks the case even when the control is still somewhere inside.
    /// </summary>
    [Theory]
    [InlineData("MainTextTap", "MainTextObj")]
    [InlineData("CenterTextTap", "CenterTextObj")]
    [InlineData("TansakuGo", "IdoObj")]
    [InlineData("PageObj", "IdoObj")]
    [InlineData("TextObj", "IdoObj")]
    public void Controls_live_inside_what_they_belong_to(string child, string parent) =>
        Assert.Same(_host.Find(parent).Transform, _host.Find(child).Transform.Parent);

    [Fact]
    public void The_driver_stands_at_height_0_on_its_own_object_and_the_walker_starts_at_0()
    {
        // The driver's object carries the scene's own name. It must have no parent, so that no
        // other object's movement can shift its height.
        var driver = _host.Find(KiMain.SceneName);

        Assert.Equal(0f, driver.Transform.Position.Y);
        Assert.Null(driver.Transform.Parent);
        Assert.Equal(0f, _host.Find("Mataro").Transform.Position.X);
    }
}
