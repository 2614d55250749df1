/*
 * Checks the rule that decides whether a remembered window size can be used on the current
 * monitor. WindowSizeRule.Check returns the size to use and a message, which is null when the
 * remembered size was accepted.
 */
using System.Drawing;
using Engine.Platform;

namespace Engine.Tests.Core;

public sealed class WindowSizeRuleTests
{
    private static readonly Size _monitor = new(1920, 1080);

    /// <summary>
    /// The monitor's full size is still accepted, while exceeding it in one dimension is enough for
    /// refusal, as 2000 by 800 shows. Sizes that are too small, zero or negative also give the
    /// default.
    /// </summary>
    [Theory]
    [InlineData(600, 800, 600, 800, false)]
    [InlineData(1920, 1080, 1920, 1080, false)]
    [InlineData(100000, 100000, 540, 960, true)]
    [InlineData(int.MaxValue, int.MaxValue, 540, 960, true)]
    [InlineData(2000, 800, 540, 960, true)]
    [InlineData(179, 800, 540, 960, true)]
    [InlineData(0, 0, 540, 960, true)]
    [InlineData(-5, 900, 540, 960, true)]
    [InlineData(int.MinValue, int.MinValue, 540, 960, true)]
    public void A_remembered_size_the_monitor_cannot_show_becomes_the_default(int width, int height, int usedWidth, int usedHeight, bool problem)
    {
        var (size, said) = WindowSizeRule.Check(new Size(width, height), _monitor);

        Assert.Equal(new Size(usedWidth, usedHeight), size);
        Assert.Equal(problem, said is not null);
    }

    [Fact]
    public void On_a_monitor_smaller_than_the_default_the_default_shrinks_to_fit_in_its_own_shape()
    {
        var (size, _) = WindowSizeRule.Check(new Size(5000, 5000), new Size(800, 600));

        // The default 540 by 960 is scaled by 600 / 960 = 0.625, and the width of 337.5 is cut to
        // 337.
        Assert.Equal(new Size(337, 600), size);
    }
}
