/*
 * Checks that Letterbox.Fit scales the 640 by 1136 canvas to fit a window, centres it, and maps
 * points both ways.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the two side ratios wins. For 540 by 960 that is 540 / 640 = 0.84375; the
    /// canvas is then 958.5 high, and the spare 1.5 pixels split into bars of 0.75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.84375, 0, 0.75)]
    [InlineData(640, 1136, 1.0, 0, 0)]
    [InlineData(1920, 1080, 0.95070, 655.7746, 0)]
    [InlineData(1080, 2340, 1.6875, 0, 211.5)]
    public void The_canvas_fits_the_window_centred_with_bars_on_the_spare_sides(float width, float height, float scale, float barX, float barY)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 0.0001f);
        Assert.Equal(barX, box.Offset.X, 0.01f);
        Assert.Equal(barY, box.Offset.Y, 0.5f);
        Assert.True(box.ScreenRect.Width <= width + 0.01f && box.ScreenRect.Height <= height + 0.01f);
        Assert.True(Math.Abs(box.ScreenRect.Width - width) < 0.01f || Math.Abs(box.ScreenRect.Height - height) < 0.01f, "one side fills the window");
    }

    [Fact]
    public void Window_points_map_to_canvas_points_and_back()
    {
        var box = Letterbox.Fit(1920, 1080);

        Assert.Equal(new Vector2(0, 0), box.ToCanvas(box.Offset));
        // The window point is the bottom right corner of the canvas, inside the right bar.
        Assert.Equal(new Vector2(640, 1136), box.ToCanvas(new Vector2(1920 - box.Offset.X, 1080)), new Vector2Comparer());
        // Points on a bar are not clamped: 10 lies left of the offset of about 656, so x comes out
        // negative.
        Assert.True(box.ToCanvas(new Vector2(10, 500)).X < 0, "a press on the left bar is off the canvas");
        Assert.Equal(new Vector2(320, 568), box.ToCanvas(box.ToScreen(new Vector2(320, 568))), new Vector2Comparer());
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.01f;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
