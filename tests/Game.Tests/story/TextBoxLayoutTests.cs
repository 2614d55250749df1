using System.Drawing;
using Engine.UI;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>The exploration panel as a player reads a page with more to come.</summary>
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

    private RectangleF RectOf(string name) => _host.Get<UiRect>(name).CanvasRect;
}
