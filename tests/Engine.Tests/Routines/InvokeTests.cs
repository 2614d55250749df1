/*
 * Checks when calls scheduled with Invoke run, in what order, and what becomes of them when their
 * component is hidden, destroyed or failing. Each test schedules calls that record into the
 * world's shared list, steps simulated time forward and compares the entries. No real waiting is
 * involved.
 */
namespace Engine.Tests.Routines;

public sealed class InvokeTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Timed_calls_run_in_scaled_time_by_due_time_then_by_scheduling_order()
    {
        var probe = _world.Probe(_world.Create("Startup"));
        // The latest call is scheduled first, so sorting by due time shows; the two calls at 6 can
        // only be told apart by scheduling order. The '@' lets the assertions filter out the
        // ordinary callbacks.
        probe.Invoke(() => probe.Record("banner@8"), 8);
        probe.Invoke(() => probe.Record("config@6"), 6);
        probe.Invoke(() => probe.Record("second@6"), 6);
        _world.Calls.Clear();

        _world.StepSeconds(5.9);
        Assert.DoesNotContain(_world.Calls, c => c.Contains('@', StringComparison.Ordinal));
        _world.Runtime.Time.TimeScale = 0;
        // Ten seconds at time scale zero add nothing, so scaled time stays near 5.9. The 3 seconds
        // after that reach about 8.9, past both due times.
        _world.StepSeconds(10);
        Assert.DoesNotContain(_world.Calls, c => c.Contains('@', StringComparison.Ordinal));

        _world.Runtime.Time.TimeScale = 1;
        _world.StepSeconds(3);
        Assert.Equal(["Startup.config@6", "Startup.second@6", "Startup.banner@8"], _world.Calls.Where(c => c.Contains('@', StringComparison.Ordinal)));
    }

    [Fact]
    public void A_timed_call_runs_after_update_of_the_frame_it_falls_due_in()
    {
        var probe = _world.Probe(_world.Create("A"));
        // Runs the first frame before the list is cleared, so the startup callbacks stay out of
        // the comparison.
        _world.Step();
        probe.Invoke(() => probe.Record("due"), 0.05f);
        _world.Calls.Clear();
        _world.Step(3);

        // The call falls due in the third frame and must land between that frame's Update and
        // LateUpdate.
        Assert.Equal(["A.Update", "A.LateUpdate", "A.Update", "A.LateUpdate", "A.Update", "A.due", "A.LateUpdate"], _world.Calls);
    }

    [Fact]
    public void Calls_of_a_destroyed_component_are_dropped_and_hidden_ones_still_run()
    {
        var doomed = _world.Probe(_world.Create("Doomed"));
        var hidden = _world.Probe(_world.Create("Hidden"));
        doomed.Invoke(() => doomed.Record("call"), 0.1f);
        hidden.Invoke(() => hidden.Record("call"), 0.1f);
        // Both changes come before the calls are due at 0.1 s, so it is the state at the due time
        // that is tested. Hiding an object does not cancel its calls, but destroying it does.
        _world.Runtime.Scenes.Destroy(doomed.GameObject);
        hidden.GameObject.SetActive(false);
        _world.StepSeconds(0.2);

        Assert.DoesNotContain("Doomed.call", _world.Calls);
        Assert.Contains("Hidden.call", _world.Calls);
    }

    [Fact]
    public void A_failing_timed_call_is_logged_and_the_next_one_still_runs()
    {
        var probe = _world.Probe(_world.Create("A"));
        probe.Invoke(() => throw new InvalidOperationException("boom"), 0.1f);
        // Due at the same moment as the failing call and scheduled after it, so it runs only if
        // the exception is caught for each call separately.
        probe.Invoke(() => probe.Record("after"), 0.1f);
        _world.StepSeconds(0.2);

        Assert.Contains("A.after", _world.Calls);
        Assert.Contains(_world.Errors, e => e.Message.Contains("boom", StringComparison.Ordinal));
    }
}
