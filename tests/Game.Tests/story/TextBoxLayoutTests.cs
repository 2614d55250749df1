using System.Drawing;
using Engine.UI;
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

        var drawing = RectOf(Enumerable.Range(1, 18).Select(page => $"Diary{page:00}").Single(_host.IsShown));
        var page = RectOf("DailyTextObj");
        Assert.All(["BackBTN", "ItemBTN", "SoundFadeBTN", "MenuBTN"], button => Assert.False(RectOf(button).IntersectsWith(drawing), button));
        Assert.False(drawing.IntersectsWith(page));
        Assert.True(page.Contains(RectOf("MainText2")));
        Assert.True(new RectangleF(0, 0, Canvas.DesignWidth, Canvas.DesignHeight).Contains(page));
    }

    private RectangleF RectOf(string name) => _host.Get<UiRect>(name).CanvasRect;
}
