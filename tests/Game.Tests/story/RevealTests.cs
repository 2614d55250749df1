/*
 * Taps through shipped rows, using NextObj to tell a line still being revealed from one ready to
 * turn.
 */
using Game.Frontend;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>The letter reveal of the shipped rows as a player taps through it.</summary>
public sealed class RevealTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(5, "MainTextTap")] // his line
    [InlineData(6, "MainTextTap")] // hers
    [InlineData(2, "CenterTextTap")]
    public void The_first_tap_on_a_revealing_line_finishes_the_reveal_and_the_next_turns_the_page(int row, string tap)
    {
        _host.OpenShippedStory(row);
        // Short enough that the letters are still appearing, so the next tap lands during the
        // reveal.
        _host.Run(0.2);
        Assert.False(_host.IsShown("NextObj"));

        _host.Finger.Press(tap);
        // The first tap must leave the row unchanged.
        Assert.Equal(row, Select.I);
        _host.RunUntil(() => _host.IsShown("NextObj"), "the next-page indicator");

        _host.Finger.Press(tap);
        Assert.Equal(row + 1, Select.I);
    }

    /// <summary>
    /// Diary text has no reveal: after the same 0.2 seconds the indicator is already up, and one
    /// tap moves from 73 to 74.
    /// </summary>
    [Fact]
    public void A_diary_page_shows_whole_with_the_indicator_and_the_first_tap_turns_it()
    {
        _host.OpenShippedStory(73);
        _host.Run(0.2);
        Assert.True(_host.IsShown("NextObj"));

        _host.Finger.Press("DailyTextTap");
        Assert.Equal(74, Select.I);
    }
}
