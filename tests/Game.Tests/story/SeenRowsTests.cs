/*
 * Checks when the rows a player has seen are written to the preferences file. Each test first lets
 * row 10 reach the file, then turns to row 11 and looks at what is stored at a chosen moment.
 * SeenInFile reads the file through a store of its own, so rows held only in memory do not count.
 */
using Engine.Logging;
using Engine.Storage;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>The rows seen, as the preferences file keeps them while the player reads and after a quit or a kill.</summary>
public sealed class SeenRowsTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = new();

    public SeenRowsTests()
    {
        for (var row = 10; row <= 20; row++)
        {
            _table[row] = new Param { Else1 = "下文章", MainText = $"第{row}行" };
        }
    }

    public void Dispose() => _host.Dispose();

    // A page turn writes nothing; the rows reach the file a few seconds later or at the first break, whichever comes first.
    [Theory]
    [InlineData("five seconds of reading")]
    [InlineData("the window losing the focus")]
    [InlineData("the game going to the background")]
    [InlineData("a quit")]
    public void Rows_newly_seen_reach_the_file_within_seconds_or_at_a_break_and_not_at_each_page_turn(string moment)
    {
        _host.OpenStory(_table, 10);
        _host.Step();
        // Waiting past the limit gets row 10 written, so what is checked next concerns row 11
        // alone.
        _host.Run(SeenRowsWriter.WriteWithin + 1);
        Assert.True(SeenInFile(10));
        _host.Finger.Press("MainTextTap");
        _host.Finger.Press("MainTextTap");
        _host.Settle();
        Assert.Equal(11, Game.Frontend.Select.I);
        // One second is meant to be shorter than WriteWithin, so row 11 must still be waiting.
        _host.Run(1);
        Assert.False(SeenInFile(11), "the page turn waited for a write of the seen rows");

        switch (moment)
        {
            case "five seconds of reading":
                // With the second already passed, this goes beyond the limit.
                _host.Run(SeenRowsWriter.WriteWithin);
                break;
            case "the window losing the focus":
                _host.Runtime.NotifyFocus(false);
                break;
            case "the game going to the background":
                _host.Runtime.NotifyPause(true);
                break;
            case "a quit":
                // Restart stands for a proper quit, which must write the waiting rows; Kill in the
                // next test does not.
                _host.Restart();
                break;
        }

        Assert.True(SeenInFile(11), $"row 11 is not in the file after {moment}");
    }

    [Fact]
    public void A_kill_loses_only_the_rows_of_the_last_seconds()
    {
        _host.OpenStory(_table, 10);
        _host.Step();
        _host.Run(SeenRowsWriter.WriteWithin + 1);
        _host.Finger.Press("MainTextTap");
        _host.Finger.Press("MainTextTap");
        _host.Settle();

        _host.Kill();

        // Row 10 was written before the kill and survives; row 11 had been seen too recently.
        Assert.True(SeenRows.Current.Contains(10));
        Assert.False(SeenRows.Current.Contains(11));
    }

    private bool SeenInFile(int row)
    {
        var stored = new PreferencesStore(_host.Runtime.Preferences.FilePath, new Log { WriteToConsole = false }).GetString(SeenRows.Key);
        var bits = Convert.FromBase64String(stored);
        // One bit a row, lowest bit first: row 11 is byte 1, bit 3, mask 8. A row beyond the end
        // of the array counts as not seen.
        return row / 8 < bits.Length && (bits[row / 8] & (1 << (row % 8))) != 0;
    }
}
