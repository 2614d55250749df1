/*
 * Checks how window events sent to the runtime turn into component callbacks and into its IsPaused
 * and IsFocused flags. The notify methods are called directly, so no window is needed, and the
 * results are read from the call list shared by the world's probes.
 */
namespace Engine.Tests.Core;

public sealed class ApplicationEventTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Minimising pauses before focus is lost, and restoring runs the other way round: focus
    /// returns first, then the pause ends.
    /// </summary>
    [Theory]
    [InlineData("minimise", "Pause(True) Focus(False)")]
    [InlineData("restore", "Focus(True) Pause(False)")]
    [InlineData("focus-lost", "Focus(False)")]
    [InlineData("focus-back", "Focus(True)")]
    [InlineData("quit", "Quit")]
    public void Desktop_window_events_reach_active_components_in_the_promised_order(string windowEvent, string expected)
    {
        _world.Probe(_world.Create("Active"));
        var hidden = _world.Create("Hidden");
        _world.Probe(hidden);
        hidden.SetActive(false);
        _world.Probe(_world.Create("Disabled")).Enabled = false;
        // Lets the start-up callbacks happen first, so that after the clear the list holds just
        // what the event causes.
        _world.Step();
        _world.Calls.Clear();

        Action notify = windowEvent switch
        {
            "minimise" => _world.Runtime.NotifyMinimised,
            "restore" => _world.Runtime.NotifyRestored,
            "focus-lost" => () => _world.Runtime.NotifyFocus(false),
            "focus-back" => () => _world.Runtime.NotifyFocus(true),
            _ => _world.Runtime.NotifyQuit,
        };
        notify();

        Assert.Equal(expected, string.Join(' ', _world.Calls.Select(c => c["Active.".Length..])));
        // The comparison above cuts the prefix by length without looking at it; this confirms that
        // the hidden object and the disabled component received nothing.
        Assert.All(_world.Calls, c => Assert.StartsWith("Active.", c, StringComparison.Ordinal));
    }

    [Fact]
    public void The_runtime_remembers_the_last_pause_and_focus_states()
    {
        _world.Runtime.NotifyMinimised();
        Assert.True(_world.Runtime.IsPaused);
        Assert.False(_world.Runtime.IsFocused);

        _world.Runtime.NotifyRestored();
        Assert.False(_world.Runtime.IsPaused);
        Assert.True(_world.Runtime.IsFocused);
    }
}
