using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>The exploration panel of the shipped rooms as a player meets it after a find.</summary>
public sealed class ExplorationPanelTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    // After the stage-3 find at her window the story brings the walker back there, the page counter still at 5.
    [Fact]
    public void A_press_with_a_page_counter_left_over_from_a_find_never_shows_an_empty_panel()
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 4);
        KiMain.PageInt = 5;
        KiMain.Ido = 9;
        _host.OpenShippedStory(64);
        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the window offered");

        _host.Finger.Press("TansakuGo");
        for (var frame = 0; frame < 30; frame++)
        {
            _host.Step();
            Assert.False(ShowsAnEmptyPanel(), $"an empty panel without a button {frame} frames after the press");
        }

        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the window offered again");
        _host.Finger.Press("TansakuGo");
        _host.RunUntil(() => _host.IsShown("PageObj"), "the window's first page");
        Assert.NotEmpty(_host.TextOf("Text"));
    }

    // Her calendar reads over two pages: each way of turning takes one page, never two, and after
    // the last page the same press puts the panel away until the walker has left the spot.
    [Theory]
    [InlineData("Space")]
    [InlineData("Enter")]
    [InlineData("click on the panel")]
    [InlineData("click on the scene")]
    public void Space_enter_and_a_click_turn_the_panel_like_its_button_and_after_the_last_page_put_it_away(string how)
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 1);
        KiMain.Ido = 0;
        _host.OpenShippedStory(64);
        _host.RunUntil(() => _host.IsShown("MigiBTN"), "the walking controls");
        _host.Run(0.1);
        var walker = _host.Find("Mataro").Transform;
        _host.Finger.HoldUntil("MigiBTN", () => walker.Position.X >= -1.15f);
        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the calendar offered");
        _host.Finger.Press("TansakuGo");
        _host.RunUntil(() => _host.IsShown("PageObj"), "the calendar's first page");
        var first = _host.TextOf("Text");

        Turn(how);
        _host.Run(0.2);
        Assert.Equal((3, false), (KiMain.PageInt, _host.IsShown("PageObj")));
        Assert.NotEqual(first, _host.TextOf("Text"));
        Assert.True(_host.IsShown("TextObj"));

        Turn(how);
        _host.Run(1);
        Assert.False(_host.IsShown("TextObj"));
        Assert.False(_host.IsShown("TansakuGo"));

        _host.Finger.HoldUntil("MigiBTN", () => walker.Position.X >= -0.3f);
        _host.Finger.HoldUntil("HidariBTN", () => walker.Position.X <= -1.1f);
        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the calendar offered again once the walker came back");
    }

    private void Turn(string how)
    {
        switch (how)
        {
            case "Space": _host.Key(Engine.Input.Key.Space); break;
            case "Enter": _host.Key(Engine.Input.Key.Enter); break;
            case "click on the panel": _host.Finger.PressAt(Finger.PlaceOf(_host.Find("TextObj"))); break;
            default: _host.Finger.PressAt(new System.Numerics.Vector2(320, 400)); break;
        }
    }

    private bool ShowsAnEmptyPanel() =>
        _host.IsShown("TextObj") && _host.TextOf("Text").Length == 0 && !_host.IsShown("PageObj") && !_host.IsShown("TansakuGo");
}
