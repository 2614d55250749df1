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

    private bool ShowsAnEmptyPanel() =>
        _host.IsShown("TextObj") && _host.TextOf("Text").Length == 0 && !_host.IsShown("PageObj") && !_host.IsShown("TansakuGo");
}
