using System.Numerics;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>
/// On a desktop a player clicks wherever the mouse is: while a text row waits, a click that
/// reaches no control does what a click on the shown box does; a control keeps its click.
/// </summary>
public sealed class ClickAnywhereTests : IDisposable
{
    private const string _longLine = "雨一直没有停。走廊尽头的那扇门，半开着，里面的灯还亮着。";

    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public void Dispose() => _host.Dispose();

    // Points on no control: above the bottom box (her portrait, the picture), beside the centred
    // box, above the diary page (her drawing) and in the corner below the bottom box.
    [Theory]
    [InlineData("下文章", "MainText", 320, 500)]
    [InlineData("下文章", "MainText", 5, 1130)]
    [InlineData("真ん中文章", "CenterText", 20, 540)]
    [InlineData("真ん中文章", "CenterText", 620, 900)]
    [InlineData("日記文章", null, 320, 300)]
    public void A_click_beside_the_text_box_finishes_its_reveal_then_turns_the_page(string box, string? reveal, float x, float y)
    {
        _table[10] = new Param { Else1 = box, MainText = _longLine };
        _host.OpenStory(_table, 10);
        _host.Run(0.3);
        var point = new Vector2(x, y);

        if (reveal is not null)
        {
            var fader = _host.Get<TextFader>(reveal);
            Assert.True(fader.Enabled);
            _host.Finger.PressAt(point);
            Assert.False(fader.Enabled);
            Assert.Equal(10, Select.I);
        }

        _host.Finger.PressAt(point);

        Assert.Equal(11, Select.I);
        Assert.Equal(2, _host.Loads);
    }

    [Theory]
    [InlineData("SoundFadeBTN")]
    [InlineData("HistoryBTN")]
    [InlineData("AutoBTN")]
    [InlineData("SkipBTN")]
    [InlineData("HideBTN")]
    public void A_click_on_a_control_does_only_its_own_thing(string control)
    {
        _table[10] = new Param { Else1 = "下文章", MainText = _longLine };
        _host.OpenStory(_table, 10);
        _host.Run(0.3);

        _host.Finger.Press(control);
        _host.Settle();

        Assert.True(_host.Get<TextFader>("MainText").Enabled, "the click reached the text box's tap");
        Assert.Equal(10, Select.I);
        Assert.Equal(1, _host.Loads);
    }

    [Fact]
    public void A_click_beside_the_answers_of_a_question_answers_nothing()
    {
        _table[10] = new Param { MainText = "去哪？", Sentaku1 = "楼上", Sentaku2 = "楼下" };
        _host.OpenStory(_table, 10);
        _host.Run(0.3);

        _host.Finger.PressAt(new Vector2(320, 1060));
        _host.Finger.PressAt(new Vector2(20, 600));

        Assert.True(_host.IsShown("SentakuObj"));
        Assert.Equal(10, Select.I);
        Assert.Equal(1, _host.Loads);
    }

    [Fact]
    public void A_click_on_a_timed_row_does_not_cut_its_wait_short()
    {
        _table[10] = new Param { Else1 = "下文章", ManageScene = "Wait", MainText = "……" };
        _host.OpenStory(_table, 10);
        _host.Run(0.3);

        _host.Finger.PressAt(new Vector2(320, 500));
        _host.Run(1);

        Assert.Equal(10, Select.I);
        Assert.Equal(1, _host.Loads);
    }

    // A line can show over a room with the walking controls; a click there is for walking, not reading.
    [Theory]
    [InlineData("")]
    [InlineData("下文章")]
    public void In_a_room_a_click_on_the_room_turns_no_page(string box)
    {
        _table[10] = new Param { Else1 = box, Haikei = "リビング", Else3 = "移動", MainText = _longLine };
        _host.OpenStory(_table, 10);
        _host.RunUntil(() => _host.IsShown("MigiBTN"), "the walking controls");
        var page = KiMain.PageInt;

        _host.Finger.PressAt(new Vector2(320, 500));
        _host.Finger.PressAt(new Vector2(320, 500));
        _host.Run(0.5);

        Assert.Equal(10, Select.I);
        Assert.Equal(page, KiMain.PageInt);
        Assert.Equal(1, _host.Loads);
    }
}
