/*
 * Checks the settings screen as a menu: where its labels come from and where its three exits lead.
 * A test loads a scene, presses and lets the host settle before it reads the active scene.
 */
using Game.Frontend;

namespace Game.Tests.Frontend;

public sealed class SettingTests : IDisposable
{
    private readonly FrontendHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_eight_labels_come_from_rows_627_and_628()
    {
        _host.Load(SceneNames.Setting);
        // Text01 to Text04 take the four cells of row 627, Text05 to Text08 those of row 628.
        var labels = Enumerable.Range(1, 8).Select(n => _host.Find($"Text{n:00}").GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(["T627-1", "T627-2", "T627-3", "T627-4", "T628-1", "T628-2", "T628-3", "T628-4"], labels);
    }

    [Theory]
    [InlineData("MenuBack", SceneNames.KiMain, true)]
    [InlineData("TitleBack", SceneNames.KiTitle, false)]
    [InlineData("GameSelectReset", SceneNames.SelectGame, false)]
    public void The_menu_leads_back_to_the_story_the_title_or_the_hub(string button, string scene, bool musicKept)
    {
        _host.Load(SceneNames.First);
        var music = Sound.Instance;
        _host.Finger.Press("Menu");
        _host.Settle();
        Assert.Equal(SceneNames.Setting, _host.Runtime.Scenes.ActiveScene.Name);
        // Set before leaving, so the last check can tell which exits clear it: the one to the
        // title leaves it set, the other two reset it.
        Select.MukiF = true;

        _host.Finger.Press(button);
        _host.Settle();
        Assert.Equal(scene, _host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(musicKept, music is { IsDestroyed: false });
        Assert.Equal(button == "TitleBack", Select.MukiF);
    }
}
