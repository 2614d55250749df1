using Engine.Input;
using Game.Ads;
using Game.Compliance.Core;
using Game.Framework.Bridge;
using Game.Framework.Prefs;
using Game.Framework.Startup;
using Game.Story;
using Game.Tests.Story;
using Game.Tests.Support;

namespace Game.Tests.Framework;

/// <summary>
/// The third launch's house-ad dialog as a player meets it, from the hub's start-up in the real
/// layouts: it waits while a screen's own dialog or panel is open and comes at the next break.
/// </summary>
public sealed class HouseAdBreakTests : IDisposable
{
    private readonly List<string> _calls = [];
    private readonly GameHost _host = new();

    public HouseAdBreakTests()
    {
        AntiAddictionKit.Implementation = new FakeKit(_calls);
        HouseAdView.Current = new RecordingAds(_calls, () => _host.Runtime.Time.Time);
        NetworkReachability.Override(() => true);
        _host.WriteTable(StoryFixture.WithFixedRows());
    }

    // Each dialog as it is opened and closed: by the button of that name, or by the key.
    public static TheoryData<string, string, string> TitleDialogs => new()
    {
        { "SavesCanvas", "LoadSaves", nameof(Key.Escape) },
        { "GalleryCanvas", "GalleryOpen", "GalleryClose" },
        { "KeyHelpCanvas", nameof(Key.F1), "KeyHelpCloseBTN" },
        { "QuitCanvas", "QuitGame", nameof(Key.Escape) },
        { "ClearCanvas", "ClearOpen", "ClearNo" },
    };

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(TitleDialogs))]
    public void The_dialog_waits_while_a_title_dialog_is_open_and_shows_once_it_closes(string dialog, string open, string close)
    {
        ToTheTitleAtTheThirdLaunch();
        Press(open);
        Assert.True(_host.IsShown(dialog));

        WaitForTheLaunchCount();
        _host.Run(3 * LumoraRec.BreakMoment);
        Assert.DoesNotContain("house ads", _calls);

        Press(close);
        Assert.False(_host.IsShown(dialog));
        _host.RunUntil(() => _calls.Contains("house ads"), "the house-ad dialog shown at the break");
        Assert.Equal(SceneNames.KiTitle, _host.Scene);
    }

    [Fact]
    public void The_dialog_waits_while_an_item_s_description_is_open()
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 1);
        StartTheHubAtTheThirdLaunch();
        _host.Load(SceneNames.Item);
        _host.Finger.Press("ItemObj01");
        Assert.Equal(1, Item.ItemInt);

        WaitForTheLaunchCount();
        _host.Run(3 * LumoraRec.BreakMoment);
        Assert.DoesNotContain("house ads", _calls);

        _host.Finger.Press("ItemTxtBox");
        Assert.Equal(0, Item.ItemInt);
        _host.RunUntil(() => _calls.Contains("house ads"), "the house-ad dialog shown once the description is put away");
    }

    // Closing the load screen by loading a save takes the player into the story: that is no break.
    [Fact]
    public void A_save_loaded_from_the_title_takes_the_player_into_the_story_without_the_dialog()
    {
        _host.OpenStory(StoryFixture.WithFixedRows(), 10);
        _host.Key(Key.S);
        _host.Finger.Press("SaveSlot01");
        ToTheTitleAtTheThirdLaunch();
        _host.Finger.Press("LoadSaves");
        WaitForTheLaunchCount();

        _host.Finger.Press("SaveSlot01");
        _host.Run(3 * LumoraRec.BreakMoment);

        Assert.Equal(KiMain.SceneName, _host.Scene);
        Assert.DoesNotContain("house ads", _calls);
    }

    // Pressed just before the dialog's moment was up, the title's start fades out into the story.
    [Fact]
    public void A_start_pressed_during_the_break_hands_over_to_the_story_without_the_dialog()
    {
        ToTheTitleAtTheThirdLaunch();
        _host.Finger.Press("LoadSaves");
        WaitForTheLaunchCount();
        _host.Finger.HoldKey(Key.Escape);
        _host.Run(LumoraRec.BreakMoment / 2);

        _host.Finger.Press("KiMainGo");
        _host.RunUntil(() => _host.Scene == KiMain.SceneName, "the title handing over to the story");
        _host.Run(3 * LumoraRec.BreakMoment);

        Assert.DoesNotContain("house ads", _calls);
    }

    private void Press(string buttonOrKey)
    {
        if (Enum.TryParse<Key>(buttonOrKey, out var key))
        {
            _host.Finger.HoldKey(key);
        }
        else
        {
            _host.Finger.Press(buttonOrKey);
        }
    }

    private void StartTheHubAtTheThirdLaunch()
    {
        XVaultPrefs.SetInt(LumoraRec.StartTimesKey, 2);
        _host.Load(SceneNames.First);
    }

    private void ToTheTitleAtTheThirdLaunch()
    {
        StartTheHubAtTheThirdLaunch();
        _host.Finger.Press("Start");
        Assert.Equal(SceneNames.KiTitle, _host.Scene);
    }

    private void WaitForTheLaunchCount() =>
        _host.RunUntil(() => XVaultPrefs.GetInt(LumoraRec.StartTimesKey) == 3, "the third launch counted");
}
