/*
 * Opens a story line over a room or a full-screen picture, turns high contrast on, loads the story
 * scene again and checks that the bottom box has lost its sprite for a plain fill with white text.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Frontend;
using Game.Story;
using Game.Tests.Story;
using Game.Tests.Support;

namespace Game.Tests.Frontend;

/// <summary>The high-contrast setting on the story's text boxes, over a room and over a full-screen picture.</summary>
public sealed class HighContrastTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("リビング")]
    [InlineData("BADEND1")]
    public void The_bottom_box_is_opaque_and_its_text_white_only_while_the_setting_is_on(string backdrop)
    {
        var table = StoryFixture.WithFixedRows();
        table[10] = new Param { Else1 = "下文章", Haikei = backdrop, MainText = "灯还亮着。" };
        _host.OpenStory(table, 10);
        // Finding a sprite here, with the setting still off, gives the later null its meaning: the
        // toggle removed the drawing.
        var drawn = _host.Get<Image>("MainTextObj").Sprite;
        Assert.NotNull(drawn);

        PlayerSettings.Current.Toggle(PlayerSettings.HighContrast);
        _host.Load(KiMain.SceneName);

        var box = _host.Get<Image>("MainTextObj");
        Assert.Equal((null, HighContrastBoxes.Fill), (box.Sprite, box.Color));
        Assert.Equal(Color.White, _host.Get<Text>("MainText").Color);
    }
}
