/*
 * Drives the settings screen through its buttons, volume bar and keys, and checks each setting
 * where it takes effect: the story's text, the heard volume, the window and the quit request.
 * Tests usually load an opening screen, enter the settings, change something with Press and then
 * leave or restart the host. Volumes are checked at two levels: the source's own volume, which
 * music fades move, and the heard volume, which the player's settings scale. Select.I holds the
 * story row across screens, so it is set before the story loads.
 */
using Engine.Audio;
using Engine.Input;
using Engine.UI;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Frontend;

/// <summary>The settings on the settings screen, pressed as a player presses them, and where each one shows.</summary>
public sealed class SettingScreenTests : IDisposable
{
    private readonly GameHost _host = new();

    /// <summary>
    /// The script table is copied into the host's assets before any test loads a scene, so the
    /// story rows used here are the repository's own.
    /// </summary>
    public SettingScreenTests() =>
        _host.WriteAsset(ScriptFixture.AssetPath, File.ReadAllBytes(Path.Combine(RepositoryAssets.Folder, ScriptFixture.AssetPath)));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Read through the static at each use, because a scene change can replace the playing source
    /// and a stored reference would go stale.
    /// </summary>
    private AudioSource Music => Sound.AudioSource!;

    /// <summary>
    /// Compares with a tolerance, since a fade reaches its target by float steps and may not land
    /// on it exactly.
    /// </summary>
    private bool MusicAt(float volume) => Math.Abs(Music.Volume - volume) < 1e-4f;

    [Fact]
    public void The_text_speed_sets_the_letters_pace_of_the_next_row_and_instant_finishes_it_as_the_row_opens()
    {
        OpenSettingsFromTheStory(6);
        Press("TextSpeedDown");
        Assert.Equal("慢", _host.TextOf("TextSpeedValue"));
        _host.Key(Key.Escape);

        Assert.Equal((SceneNames.KiMain, 6), (_host.Scene, Select.I));
        _host.Run(1.0);
        // At 慢, one second reveals six letters, so the count pins the pace and not just the label.
        Assert.Equal(6, Reveal.currentLetterIndex);

        _host.Finger.Press("MenuBTN");
        // Starts from the 慢 chosen above, so four steps up cross the whole range to 瞬间.
        Press("TextSpeedUp", times: 4);
        Assert.Equal("瞬间", _host.TextOf("TextSpeedValue"));
        _host.Finger.Press("SettingBack");
        _host.Step();

        // One frame after the return the reveal is already off; the short run that follows brings
        // up NextObj, and a tap then moves from row 6 to row 7.
        Assert.False(Reveal.Enabled);
        _host.Run(0.2);
        Assert.True(_host.IsShown("NextObj"));
        _host.Finger.Press("MainTextTap");
        Assert.Equal(7, Select.I);
    }

    [Fact]
    public void The_text_size_draws_the_story_s_texts_larger_from_the_row_shown_on_leaving_and_is_kept()
    {
        OpenSettingsFromTheStory(6);
        Press("TextSizeUp", times: 2);
        Assert.Equal("特大", _host.TextOf("TextSizeValue"));
        // Two steps above the default is the largest size, so the arrow that would go further is
        // disabled.
        Assert.False(_host.Get<Button>("TextSizeUp").Interactable);
        _host.Key(Key.Escape);

        Assert.Equal((SceneNames.KiMain, 6), (_host.Scene, Select.I));
        // The body text and the speaker's name are both checked, so a size applied to one text
        // alone would fail.
        Assert.Equal((42f, 42f), (_host.Get<Text>("MainText").FontSize, _host.Get<Text>("KirihaSerifName").FontSize));
        _host.Restart();
        _host.Load(SceneNames.Setting);
        Assert.Equal("特大", _host.TextOf("TextSizeValue"));
    }

    [Fact]
    public void Volumes_mute_and_fullscreen_apply_from_the_next_frame_on_and_reset_brings_the_defaults_back()
    {
        _host.Load(SceneNames.SelectGame);
        _host.RunUntil(() => MusicAt(0.8f), "the hub's music swelled in");
        _host.Finger.Press("Menu");
        // A silent second source stands in for a sound effect. Its own volume of 0.5 differs from
        // the music's 0.8, so the two settings can't be mistaken for each other.
        var effect = _host.Runtime.CreateObject("Effect").AddComponent(new AudioSource { Volume = 0.5f, PlayOnEnable = false });
        AssertHeard(0.8f, 0.5f, effect);

        Press("MusicVolumeDown", times: 2);
        Press("SoundVolumeDown");
        // Each press takes off 10%, and the setting multiplies the source's own volume: 0.8 × 80%
        // = 0.64 for the music and 0.5 × 90% = 0.45 for the effect.
        AssertHeard(0.64f, 0.45f, effect);
        Assert.Equal(("80%", "90%"), (_host.TextOf("MusicVolumeValue"), _host.TextOf("SoundVolumeValue")));
        // The fill is 160 wide at 100%, so 80% gives 128.
        Assert.Equal(0.8f * 160, _host.Get<UiRect>("MusicVolumeLevelFill").Size.X, 2);

        Press("Mute");
        AssertHeard(0f, 0f, effect);
        Assert.Equal("开", _host.TextOf("MuteValue"));
        Assert.Equal(Game.Scenes.Art.SwitchOn, _host.Get<Image>("MuteLamp").Sprite);

        Press("Fullscreen");
        Assert.True(_host.Runtime.Backend.Fullscreen);

        // The reset asks first: Esc keeps what was set, 恢复 resets.
        Press("ResetSettings");
        _host.Key(Key.Escape);
        Assert.True(_host.Runtime.Backend.Fullscreen);
        Press("ResetSettings");
        Press("ResetYes");
        // The sources' own volumes were not touched by the settings, so resetting to 100% and
        // unmuting restores exactly 0.8 and 0.5.
        AssertHeard(0.8f, 0.5f, effect);
        Assert.False(_host.Runtime.Backend.Fullscreen);
        Assert.Equal(("100%", "关", "关", "标准", "1.00 倍"), (_host.TextOf("MusicVolumeValue"), _host.TextOf("MuteValue"), _host.TextOf("FullscreenValue"), _host.TextOf("TextSpeedValue"), _host.TextOf("AutoDelayValue")));
    }

    [Fact]
    public void A_volume_bar_takes_a_click_and_a_drag_and_the_arrow_at_either_end_is_disabled()
    {
        _host.Load(SceneNames.Setting);
        _host.Step();
        var bar = _host.Get<UiRect>("MusicVolumeLevel").CanvasRect;
        var input = _host.Runtime.Input;
        // Turns a share of the bar's width into a point at its mid-height; 0 is the left edge, 1
        // the right, and 1.2 lies a fifth of the width beyond the bar.
        System.Numerics.Vector2 At(float share) => new(bar.X + (bar.Width * share), bar.Y + (bar.Height / 2));

        _host.Finger.PressAt(At(0.3f));
        Assert.Equal("30%", _host.TextOf("MusicVolumeValue"));

        input.PointerDown(At(0.3f));
        _host.Step();
        // The drag deliberately ends outside the bar: the value must be held at 100% there, and
        // the drag must still follow when the pointer comes back to 0.7.
        foreach (var share in new[] { 0.5f, 0.7f, 1.2f })
        {
            input.PointerMove(At(share));
            _host.Step();
        }

        Assert.Equal("100%", _host.TextOf("MusicVolumeValue"));
        input.PointerMove(At(0.7f));
        _host.Step();
        input.PointerUp(At(0.7f));
        _host.Step();
        Assert.Equal("70%", _host.TextOf("MusicVolumeValue"));

        // Three steps of 10% lead from 70% to 100%, where the up arrow goes dead; ten more the
        // other way reach 0%.
        Press("MusicVolumeUp", times: 3);
        Assert.False(_host.Get<Button>("MusicVolumeUp").Interactable);
        Assert.True(_host.Get<Button>("MusicVolumeDown").Interactable);
        Press("MusicVolumeDown", times: 10);
        Assert.Equal("0%", _host.TextOf("MusicVolumeValue"));
        Assert.False(_host.Get<Button>("MusicVolumeDown").Interactable);
    }

    [Fact]
    public void What_the_player_set_is_shown_and_applied_again_after_a_restart()
    {
        _host.Load(SceneNames.Setting);
        // Each step adds 0.25, so three lead from 1.00 to the 1.75 expected after the restart.
        Press("AutoDelayUp", times: 3);
        Press("MusicVolumeDown", times: 3);
        Press("Fullscreen");
        Press("TextSpeedUp");

        _host.Restart();

        // Checked before the test loads a screen: saved settings must apply at start-up, not when
        // the settings screen is opened.
        Assert.Equal(0.7f, _host.Runtime.Audio.MusicVolume, 4);
        Assert.True(_host.Runtime.Backend.Fullscreen);
        _host.Load(SceneNames.Setting);
        Assert.Equal(("1.75 倍", "70%", "开", "快"), (_host.TextOf("AutoDelayValue"), _host.TextOf("MusicVolumeValue"), _host.TextOf("FullscreenValue"), _host.TextOf("TextSpeedValue")));
        Assert.Equal(1.75f, PlayerSettings.Current.AutoDelayScale);
    }

    [Fact]
    public void A_window_switched_by_its_own_key_shows_and_stays_so_once_the_settings_open()
    {
        // Set on the backend directly, bypassing the settings button. Opening the settings must
        // take the window's state over and save it, or the restart below would lose it.
        _host.Runtime.Backend.Fullscreen = true;

        _host.Load(SceneNames.Setting);
        Assert.Equal("开", _host.TextOf("FullscreenValue"));

        _host.Restart();
        Assert.True(_host.Runtime.Backend.Fullscreen);
    }

    [Fact]
    public void The_arrows_stop_at_the_ends_of_a_range()
    {
        _host.Load(SceneNames.Setting);
        _host.Step();

        // At an end the arrow that would pass it takes no press and is drawn disabled.
        Assert.False(_host.Get<Button>("SoundVolumeUp").Interactable);
        // Two steps of 0.25 lead from 1.00 to the lower end at 0.50.
        Press("AutoDelayDown", times: 2);

        Assert.Equal(("100%", "0.50 倍"), (_host.TextOf("SoundVolumeValue"), _host.TextOf("AutoDelayValue")));
        Assert.False(_host.Get<Button>("AutoDelayDown").Interactable);
    }

    [Theory]
    [InlineData(SceneNames.SelectGame, "Menu", true)]
    [InlineData(SceneNames.SelectGame, "Menu", false)]
    [InlineData(SceneNames.KiMain, "MenuBTN", true)]
    [InlineData(SceneNames.KiMain, "MenuBTN", false)]
    public void Esc_or_the_back_button_leaves_the_settings_to_the_screen_that_opened_them(string opener, string menuButton, bool byEsc)
    {
        if (opener == SceneNames.KiMain)
        {
            Select.I = 6;
        }

        _host.Load(opener);
        _host.Finger.Press(menuButton);
        Assert.Equal(SceneNames.Setting, _host.Scene);

        if (byEsc)
        {
            _host.Key(Key.Escape);
        }
        else
        {
            _host.Finger.Press("SettingBack");
        }

        Assert.Equal(opener, _host.Scene);
    }

    [Theory]
    [InlineData(SceneNames.KiTitle)]
    [InlineData(SceneNames.Setting)]
    public void Quit_on_the_title_and_the_menu_asks_the_host_to_end_the_game(string scene)
    {
        _host.Load(scene);
        // Time passes without a press first, to show that the screen does not ask to quit by
        // itself.
        _host.Run(1.5);
        Assert.False(_host.Runtime.QuitRequested);

        // It asks first: 取消 and Esc keep playing, 退出 quits.
        _host.Finger.Press("QuitGame");
        _host.Finger.Press("QuitNo");
        _host.Finger.Press("QuitGame");
        _host.Key(Key.Escape);
        Assert.False(_host.Runtime.QuitRequested);
        Assert.Equal(scene, _host.Scene);

        _host.Finger.Press("QuitGame");
        _host.Finger.Press("QuitYes");

        Assert.True(_host.Runtime.QuitRequested);
        // The log entry names the scene, so it must tell a quit on the title from one in the
        // settings.
        Assert.Contains(_host.Log, entry => entry.Message == $"The player quit the game from '{scene}'");
    }

    [Fact]
    public void The_top_bar_mute_fades_the_music_as_before_lights_its_lamp_and_leaves_the_mute_setting_alone()
    {
        _host.Load(SceneNames.SelectGame);
        // Waits for the full volume, so that the silence checked later is a real fade and not
        // music that has yet to swell in.
        _host.RunUntil(() => MusicAt(0.8f), "the hub's music swelled in");
        Select.I = 6;
        _host.Load(SceneNames.KiMain);
        _host.Run(2);
        Assert.Equal(Game.Scenes.Art.SwitchOff, _host.Get<Image>("SoundFadeLamp").Sprite);

        // The script's own fade is not the player's mute: the lamp stays dark.
        Sound.BGMFade2();
        _host.Run(1);
        Assert.Equal(Game.Scenes.Art.SwitchOff, _host.Get<Image>("SoundFadeLamp").Sprite);

        _host.Finger.Press("SoundFadeBTN");
        Assert.Equal(Game.Scenes.Art.SwitchOn, _host.Get<Image>("SoundFadeLamp").Sprite);
        _host.Run(1);
        // The top bar fades the source's own volume to zero while the Muted setting stays false;
        // the two kinds of mute are independent.
        Assert.Equal(0f, Music.Volume, 3);
        Assert.False(_host.Runtime.Audio.Muted);

        // New music swelling in ends the fade, and the lamp goes out.
        _host.Load(SceneNames.SelectGame);
        _host.Load(SceneNames.KiMain);
        Assert.Equal(Game.Scenes.Art.SwitchOff, _host.Get<Image>("SoundFadeLamp").Sprite);
    }

    /// <summary>
    /// Checks the volume after the player's settings are applied, to three decimals; the source's
    /// Volume property alone would miss the mute and volume settings.
    /// </summary>
    private void AssertHeard(float music, float effect, AudioSource effectSource)
    {
        Assert.Equal(music, _host.Runtime.Audio.HeardVolume(Music), 3);
        Assert.Equal(effect, _host.Runtime.Audio.HeardVolume(effectSource), 3);
    }

    /// <summary>
    /// Looked up afresh at each use, since going to the settings and back loads the story scene
    /// again with a new KiMain.
    /// </summary>
    private TextFader Reveal => _host.Runtime.Scenes.FindObjectOfType<KiMain>()!.TextFader;

    /// <summary>
    /// The row must be set before the load, because the story opens at Select.I.
    /// </summary>
    private void OpenSettingsFromTheStory(int row)
    {
        Select.I = row;
        _host.Load(SceneNames.KiMain);
        _host.Finger.Press("MenuBTN");
        Assert.Equal(SceneNames.Setting, _host.Scene);
    }

    private void Press(string button, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            _host.Finger.Press(button);
        }
    }
}
