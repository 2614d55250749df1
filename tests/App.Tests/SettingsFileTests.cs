/*
 * Writes a preferences file that mixes good and bad values, lets the game run for two headless
 * frames, and then checks both sides of the repair. The output must name each bad setting with its
 * problem and default, and the file read back after the exit must hold the repaired values beside
 * the untouched good ones.
 */
using System.Text.Json;

namespace App.Tests;

/// <summary>The player's settings as the game finds them in a preferences file a person or another version wrote.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly AppProcess _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Each_bad_stored_setting_is_named_in_the_log_and_stored_as_its_default_while_good_ones_stay()
    {
        // Four values are bad in different ways: 9 and 2.5 lie above their ranges, fullscreen is
        // stored under Floats although it is a whole number, and autoDelay is text. Mute and
        // soundVolume are good and act as the control.
        File.WriteAllText(Path.Combine(_app.DataPath, "preferences.json"), """
            {"Ints":{"settings.textSpeed":9,"settings.mute":1},
             "Floats":{"settings.musicVolume":2.5,"settings.soundVolume":0.3,"settings.fullscreen":1},
             "Strings":{"settings.autoDelay":"slow"}}
            """);

        var (exitCode, output) = _app.Run("--headless", "--frames", "2", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        (string Key, string Problem, string Default)[] reset =
        [
            ("settings.textSpeed", "is 9, outside 0 … 4", "1"),
            ("settings.musicVolume", "is 2.5, outside 0 … 1", "1"),
            ("settings.fullscreen", "is not a whole number", "0"),
            ("settings.autoDelay", "is not a number", "1"),
        ];
        foreach (var (key, problem, value) in reset)
        {
            Assert.Contains($"The setting '{key}' in preferences.json {problem}: it is back at its default, {value}.", output, StringComparison.Ordinal);
        }

        // The message puts the key in single quotes, so searching for the quoted key finds a
        // report whatever problem it gives.
        Assert.DoesNotContain("'settings.mute'", output, StringComparison.Ordinal);
        Assert.DoesNotContain("'settings.soundVolume'", output, StringComparison.Ordinal);
        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_app.DataPath, "preferences.json")));
        var ints = saved.RootElement.GetProperty("Ints");
        var floats = saved.RootElement.GetProperty("Floats");
        // GetProperty throws when a key is absent, so this also proves that fullscreen now exists
        // under Ints, where the test did not put it.
        Assert.Equal((1, 0, 1), (ints.GetProperty("settings.textSpeed").GetInt32(), ints.GetProperty("settings.fullscreen").GetInt32(), ints.GetProperty("settings.mute").GetInt32()));
        Assert.Equal((1f, 1f, 0.3f), (floats.GetProperty("settings.musicVolume").GetSingle(), floats.GetProperty("settings.autoDelay").GetSingle(), floats.GetProperty("settings.soundVolume").GetSingle()));
        // A leftover text value would leave two entries for one key, so it must be gone from
        // Strings while the Strings object itself remains.
        Assert.False(saved.RootElement.GetProperty("Strings").TryGetProperty("settings.autoDelay", out _));
    }
}
