using SkiaSharp;

namespace App.Tests;

/// <summary>The real window under the display (Xvfb in CI). These fail, not skip, when no window can be opened.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly AppProcess _app = new();

    [Theory]
    [InlineData("the first scene")]
    [InlineData("the story", "--row", "12")]
    public void The_window_draws_a_scene_and_saves_a_screenshot_that_is_not_blank(string scene, params string[] opening)
    {
        var shot = Path.Combine(_app.DataPath, "shots", "last.png");

        var (exitCode, output) = _app.Run([.. opening, "--frames", "30", "--screenshot", shot, "--data-dir", _app.DataPath]);

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}:\n{output}");
        using var image = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var colours = new HashSet<uint>();
        for (var y = 0; y < image.Height; y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                colours.Add((uint)image.GetPixel(x, y));
            }
        }

        Assert.True(colours.Count >= 32, $"the screenshot of {scene} has only {colours.Count} distinct colours");
    }

    [Fact]
    public void The_window_size_is_remembered_between_runs()
    {
        File.WriteAllText(Path.Combine(_app.DataPath, "preferences.json"), """{"Ints":{"window.width":600,"window.height":800}}""");
        var shot = Path.Combine(_app.DataPath, "sized.png");

        var (exitCode, output) = _app.Run("--frames", "2", "--screenshot", shot, "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        using var image = SKBitmap.Decode(shot);
        Assert.Equal((600, 800), (image.Width, image.Height));
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_app.DataPath, "preferences.json")));
        Assert.Equal(600, saved.RootElement.GetProperty("Ints").GetProperty("window.width").GetInt32());
    }

    public void Dispose() => _app.Dispose();
}
