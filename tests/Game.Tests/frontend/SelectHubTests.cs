/*
 * Checks the slot-choosing hub: what the first and later launches write to disk, which slot is
 * shown, and how the character is placed. Each test drives a FrontendHost by loading scenes and
 * pressing named buttons, then reads scene objects, stored values and the static Select fields.
 * Those statics carry the slot, row and facing flag from one scene to the next, so a test that
 * plants one does so before the load that reads it.
 */
using Engine.Audio;
using Game.Frontend;

namespace Game.Tests.Frontend;

public sealed class SelectHubTests : IDisposable
{
    private readonly FrontendHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void First_launch_resets_the_row_fades_in_sets_the_frame_rate_and_registers_the_reminder()
    {
        // A leftover row is planted so that the zero below can come from the load alone, not from
        // the field's default.
        Select.I = 77;
        _host.Load(SceneNames.First);

        Assert.Equal(0, Select.I);
        Assert.True(_host.Find("Fade1").ActiveSelf);
        Assert.Equal(90, _host.Runtime.TargetFrameRate);
        Assert.Equal(1, _host.Runtime.Preferences.GetInt("PushF"));
        Assert.True(_host.Desktop.Notifications.HasPending);
        Assert.Equal(0, _host.Runtime.Progress.GetInt("ReviewInt"));
        AssertShowsSlot(1);
    }

    [Fact]
    public void Later_launches_set_the_review_marker_once_and_never_register_the_reminder_again()
    {
        _host.Load(SceneNames.First);
        // Snapshot of the file after the first launch; later launches must leave it identical,
        // which would fail if the reminder were registered and recorded again.
        var preferences = File.ReadAllText(_host.Runtime.Preferences.FilePath);
        _host.Runtime.Progress.SetInt("DiaryInt", 1);
        _host.Runtime.Progress.Save();

        // Ended without a quit, so the file holds what the launches wrote, not what a quit saves.
        _host.Kill();
        _host.Load(SceneNames.First);
        Assert.Equal(10, _host.Runtime.Progress.GetInt("ReviewInt"));
        Assert.Equal(preferences, File.ReadAllText(_host.Runtime.Preferences.FilePath));

        // A value other than 0 and 10 shows that a launch keeps an existing marker instead of
        // writing 10 over it.
        _host.Runtime.Progress.SetInt("ReviewInt", 3);
        _host.Runtime.Progress.Save();
        _host.Kill();
        _host.Load(SceneNames.First);
        Assert.Equal(3, _host.Runtime.Progress.GetInt("ReviewInt"));
        Assert.Equal(preferences, File.ReadAllText(_host.Runtime.Preferences.FilePath));
    }

    [Fact]
    public void A_chosen_slot_survives_round_trips_through_the_title_until_another_is_chosen()
    {
        _host.Load(SceneNames.First);
        var firstMusic = Sound.Instance;

        _host.Finger.Press("Next");
        _host.Settle();
        _host.Finger.Press("Next");
        _host.Settle();
        Assert.Equal(3, Select.StoryInt);
        AssertShowsSlot(3);
        Assert.NotSame(firstMusic, Sound.Instance);

        // Only slot 1 starts the story; from any other slot the title is reached through the settings.
        _host.Finger.Press("Menu");
        _host.Settle();
        _host.Finger.Press("TitleBack");
        _host.Settle();
        Assert.Equal(SceneNames.KiTitle, _host.Runtime.Scenes.ActiveScene.Name);
        _host.Finger.Press("TitleBackNoAds");
        _host.Settle();
        AssertShowsSlot(3);

        // The slot lives in a static, not in saved data: it outlasts scene changes, but a restart
        // brings back slot 1.
        _host.Restart();
        _host.Load(SceneNames.First);
        AssertShowsSlot(1);
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 0f)]
    public void The_character_shifts_when_the_facing_flag_is_set(bool mukiF, float x)
    {
        Select.MukiF = mukiF;
        _host.Load(SceneNames.First);
        Assert.Equal(x, _host.Find("Kyara").Transform.Position.X);

        _host.Finger.Press("Next");
        _host.Settle();
        Assert.False(Select.MukiF);
        Assert.Equal(0f, _host.Find("Kyara").Transform.Position.X);
    }

    [Fact]
    public void A_slot_outside_the_ten_shows_no_slot()
    {
        // One past the last slot. The load must still succeed, with no slot object and no music.
        Select.StoryInt = 11;
        _host.Load(SceneNames.First);
        for (var slot = 1; slot <= Select.SlotCount; slot++)
        {
            Assert.Null(_host.Runtime.Scenes.Find($"Select{slot:00}"));
        }

        Assert.Null(Sound.Instance);
    }

    private void AssertShowsSlot(int slot)
    {
        Assert.Equal(SceneNames.SelectGame, _host.Runtime.Scenes.ActiveScene.Name);
        for (var n = 1; n <= Select.SlotCount; n++)
        {
            // Comparing with n == slot tests both sides at once: for slot 3, Lead03 must exist and
            // the other nine must be absent.
            Assert.Equal(n == slot, _host.Runtime.Scenes.Find($"Lead{n:00}") is not null);
            Assert.Equal(n == slot, _host.Runtime.Scenes.Find($"Select{n:00}") is not null);
        }

        var music = Sound.Instance!.GetComponent<AudioSource>()!;
        Assert.Equal($"sound/select/slot{slot:00}.qoa", music.Clip!.AssetPath);
    }
}
