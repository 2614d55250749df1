using Game.Frontend;
using Game.Scenes;

namespace Game.Tests.Frontend;

public sealed class TitleTests : IDisposable
{
    private readonly FrontendHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    public void The_title_shows_her_once_the_diary_is_complete(int diary, bool withHer)
    {
        _host.Runtime.Progress.SetInt("DiaryInt", diary);
        _host.Load(GameScenes.KiTitle);

        Assert.Equal(withHer, _host.Runtime.Scenes.Find("KirihaOn") is not null);
        Assert.Equal(!withHer, _host.Runtime.Scenes.Find("KirihaOff") is not null);
        Assert.True(_host.Find("StartFade").ActiveSelf);
        Assert.Null(_host.Runtime.Scenes.Find("EndFade"));
    }

    [Fact]
    public void The_labels_come_from_the_table_with_the_fourth_repeating_the_third()
    {
        _host.Load(GameScenes.KiTitle);
        var title = _host.Find("KiTitle").GetComponent<KiTitle>()!;
        string[] labels = [title.Text01!.Value, title.Text02!.Value, title.Text03!.Value, title.Text04!.Value, title.Text05!.Value, title.Text06!.Value, title.Text07!.Value];
        Assert.Equal(["T613-1", "T613-2", "T613-3", "T613-3", "T614-1", "T614-2", "T614-3"], labels);
        Assert.Equal("继续阅读", title.Text08!.Value);
    }

    [Fact]
    public void A_start_hands_over_to_the_story_after_one_second_and_a_second_press_does_not_restart_it()
    {
        _host.Load(GameScenes.KiTitle);
        Assert.NotNull(Sound.Instance);

        KiTitle.EndF = true;
        _host.Run(0.5);
        Assert.True(_host.Find("EndFade").ActiveSelf);
        KiTitle.EndF = true;
        _host.Run(0.4);
        Assert.Equal(GameScenes.KiTitle, _host.Runtime.Scenes.ActiveScene.Name);

        _host.Run(0.1);
        Assert.Equal(GameScenes.KiMain, _host.Runtime.Scenes.ActiveScene.Name);
        Assert.False(KiTitle.EndF);
        Assert.Null(Sound.Instance);
    }

    [Fact]
    public void An_interrupted_hand_over_resumes_at_once_on_the_next_title()
    {
        _host.Load(GameScenes.KiTitle);
        KiTitle.EndF = true;
        _host.Run(0.5);
        _host.Click("TitleBackNoAds");
        _host.Settle();
        Assert.Equal(GameScenes.SelectGame, _host.Runtime.Scenes.ActiveScene.Name);
        Assert.True(KiTitle.EndF);

        _host.Click("Start");
        _host.Settle();
        Assert.Equal(GameScenes.KiTitle, _host.Runtime.Scenes.ActiveScene.Name);
        _host.Run(0.9);
        Assert.True(_host.Find("EndFade").ActiveSelf);
        _host.Run(0.1);
        Assert.Equal(GameScenes.KiMain, _host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_title_and_settings_read_the_table_afresh_at_each_start()
    {
        _host.Load(GameScenes.Setting);
        FixtureTable.Write(_host.AssetsPath, new Dictionary<int, string[]> { [613] = ["new", "", "", ""], [614] = ["", "", "", ""] });
        _host.Load(GameScenes.KiTitle);
        Assert.Equal("new", _host.Find("KiTitle").GetComponent<KiTitle>()!.Text01!.Value);
    }
}
