/*
 * Checks which held textures TextureBudget.Excess hands back for freeing when their bytes pass a
 * budget, and how TextureBudget.For sizes that budget from the window.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class TextureBudgetTests
{
    private const int _frame = 10_000;
    private const long _mb = 1024 * 1024;

    // Pictures of 2 MB, last used at these frames (the hub's art long ago, the row's a moment ago).
    private static readonly (string Key, long Bytes, int LastUsed)[] _held =
    [
        ("row now", 2 * _mb, _frame),
        ("hub", 2 * _mb, 100),
        ("asked ahead a moment ago", 2 * _mb, _frame - 20),
        ("title", 2 * _mb, 900),
        ("earlier row", 2 * _mb, 5000),
    ];

    /// <summary>
    /// The five pictures total 10 MB, so a budget of 10 frees nothing and 8 is met by dropping the
    /// hub (frame 100). At 1 MB the three old ones go, yet 4 MB stays held, because the two recent
    /// pictures are exempt.
    /// </summary>
    [Theory]
    [InlineData(10, new string[0])]
    [InlineData(8, new[] { "hub" })]
    [InlineData(6, new[] { "hub", "title" })]
    [InlineData(1, new[] { "hub", "title", "earlier row" })]
    public void Past_the_budget_the_longest_unused_pictures_go_first_and_only_until_the_rest_fits(long budgetMb, string[] freed)
    {
        var excess = TextureBudget.Excess(_held, 10 * _mb, budgetMb * _mb, _frame);

        Assert.Equal(freed, excess);
    }

    /// <summary>
    /// With a budget of zero, only recency can hold these pictures; the second sits exactly
    /// KeptFrames back, so that bound is inclusive.
    /// </summary>
    [Fact]
    public void A_picture_drawn_or_asked_for_within_the_kept_frames_stays_past_the_budget()
    {
        (string, long, int)[] recent = [("drawn", 8 * _mb, _frame), ("asked ahead", 8 * _mb, _frame - TextureBudget.KeptFrames)];

        Assert.Empty(TextureBudget.Excess(recent, 16 * _mb, 0, _frame));
    }

    [Fact]
    public void The_budget_is_screenfuls_of_the_window_and_some_before_the_window_is_measured()
    {
        Assert.Equal(4 * TextureBudget.For(1920, 1080), TextureBudget.For(3840, 2160));
        Assert.True(TextureBudget.For(0, 0) >= 4 * 540 * 960 * 4, "room for a few full pictures");
    }
}
