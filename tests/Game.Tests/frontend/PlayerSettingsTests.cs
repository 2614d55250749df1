/*
 * Changes player settings or writes the preferences file by hand, restarts the host and checks
 * what the new run has loaded. PlayerSettings.Current is replaced at a restart, so it has to be
 * fetched again after each one. Besides the values themselves, the tests check that they reach the
 * audio and the backend, and that bad stored values are replaced in the file too.
 */
using Game.Frontend;

namespace Game.Tests.Frontend;

public sealed class PlayerSettingsTests : IDisposable
{
    private readonly FrontendHost _host = new();

    public void Dispose() => _host.Dispose();

    private string PreferencesFile => Path.Combine(_host.DataPath, "preferences.json");

    [Fact]
    public void Values_set_in_one_run_are_there_in_the_next_and_reset_brings_every_default_back()
    {
        var settings = PlayerSettings.Current;
        settings.Move(PlayerSettings.TextSpeed, 3);
        settings.Move(PlayerSettings.AutoDelay, -1);
        settings.Move(PlayerSettings.MusicVolume, -3);
        settings.Toggle(PlayerSettings.Mute);
        settings.Toggle(PlayerSettings.ReadAloud);
        // Five steps up are expected to end at 2. A stored 3 counts as bad in the theory below, so
        // a move stops at the end of the range.
        settings.Move(PlayerSettings.TextSize, 5);

        // The test calls no save itself, so changing a setting and restarting must be enough to
        // keep it.
        _host.Restart();

        var next = PlayerSettings.Current;
        // A different object shows that the values below were loaded again and did not just
        // survive in memory.
        Assert.NotSame(settings, next);
        Assert.Equal([4f, 0.75f, 0.7f, 1f, 1f, 0f, 1f, 0f, 2f], PlayerSettings.All.Select(s => next[s]));
        Assert.True(next.InstantText);
        Assert.True(_host.Runtime.Audio.Muted);
        Assert.Equal(0.7f, _host.Runtime.Audio.MusicVolume);

        next.ResetToDefaults();
        // Restarting after the reset shows that the defaults were stored over the earlier values.
        _host.Restart();
        Assert.Equal(PlayerSettings.All.Select(s => s.Default), PlayerSettings.All.Select(s => PlayerSettings.Current[s]));
        Assert.False(_host.Runtime.Audio.Muted);
    }

    [Theory]
    [InlineData("settings.textSpeed", """{"Ints":{"settings.textSpeed":5}}""")]
    [InlineData("settings.textSpeed", """{"Ints":{"settings.textSpeed":-1}}""")]
    [InlineData("settings.textSpeed", """{"Strings":{"settings.textSpeed":"fast"}}""")]
    [InlineData("settings.textSpeed", """{"Floats":{"settings.textSpeed":2.5}}""")]
    [InlineData("settings.autoDelay", """{"Floats":{"settings.autoDelay":0.1}}""")]
    [InlineData("settings.musicVolume", """{"Floats":{"settings.musicVolume":1.5}}""")]
    [InlineData("settings.soundVolume", """{"Floats":{"settings.soundVolume":-0.2}}""")]
    [InlineData("settings.soundVolume", """{"Ints":{"settings.soundVolume":1}}""")]
    [InlineData("settings.mute", """{"Ints":{"settings.mute":2}}""")]
    [InlineData("settings.fullscreen", """{"Strings":{"settings.fullscreen":"yes"}}""")]
    [InlineData("settings.fullscreen", """{"Ints":{"settings.fullscreen":"1"}}""")]
    [InlineData("settings.textSize", """{"Ints":{"settings.textSize":3}}""")]
    [InlineData("settings.textSize", """{"Strings":{"settings.textSize":"大"}}""")]
    public void A_stored_value_of_the_wrong_type_or_out_of_range_is_loaded_as_its_default_and_stored_so(string key, string stored)
    {
        // This replaces the whole file, so the bad entry is the only stored value when the host
        // restarts.
        File.WriteAllText(PreferencesFile, stored);

        _host.Restart();

        var setting = PlayerSettings.All.Single(s => s.Key == key);
        Assert.Equal(setting.Default, PlayerSettings.Current[setting]);
        Assert.Equal(setting.Default, setting.Read(_host.Runtime.Preferences));
        // A fresh store reads the file from disk, so finding no problem there shows the correction
        // was written back and not only made in memory.
        Assert.Null(setting.Problem(new Engine.Storage.PreferencesStore(PreferencesFile, new Engine.Logging.Log { WriteToConsole = false })));
    }

    [Fact]
    public void Good_stored_values_at_the_ends_of_their_ranges_are_kept()
    {
        File.WriteAllText(PreferencesFile, """{"Ints":{"settings.textSpeed":0,"settings.fullscreen":1},"Floats":{"settings.autoDelay":3,"settings.musicVolume":0}}""");

        _host.Restart();

        var settings = PlayerSettings.Current;
        Assert.Equal((0f, 1f, 3f, 0f), (settings[PlayerSettings.TextSpeed], settings[PlayerSettings.Fullscreen], settings.AutoDelayScale, settings[PlayerSettings.MusicVolume]));
        Assert.True(_host.Runtime.Backend.Fullscreen);
        // Speed 0 is a valid choice worth 0.16 seconds a letter and must not be taken for a
        // missing value, whereas speed 4 counted as instant text above.
        Assert.Equal(0.16f, settings.LetterSeconds);
    }
}
