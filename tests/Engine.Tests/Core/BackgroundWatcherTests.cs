using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>What the watcher makes of the pause and focus notifications in the orders a desktop host sends them.</summary>
public sealed class BackgroundWatcherTests
{
    private readonly List<string> _lines = [];

    // Each step: P or F (pause or focus) and + or -; the focus change at the end is what is judged.
    [Theory]
    [InlineData("P+ F-", BackgroundChange.WentToBackground)]
    [InlineData("P+ F- F+", BackgroundChange.CameBack)]
    [InlineData("F+ F-", BackgroundChange.None)]
    [InlineData("F- F+", BackgroundChange.None)]
    [InlineData("P+ P- F-", BackgroundChange.None)]
    public void A_focus_change_means_the_background_only_while_paused(string steps, BackgroundChange expected)
    {
        var watcher = new BackgroundWatcher(_lines.Add);
        var last = BackgroundChange.None;
        foreach (var step in steps.Split(' '))
        {
            if (step[0] == 'P')
            {
                watcher.Paused(step[1] == '+');
            }
            else
            {
                last = watcher.Focused(step[1] == '+');
            }
        }

        Assert.Equal(expected, last);
    }

    [Fact]
    public void Each_notification_is_reported_with_the_state_it_leaves()
    {
        var watcher = new BackgroundWatcher(_lines.Add);

        watcher.Paused(true);
        watcher.Focused(false);

        Assert.Equal(["[OnApplicationPause]isPause True isFocus False", "[OnApplicationFocus]isPause True isFocus False"], _lines);
    }
}
