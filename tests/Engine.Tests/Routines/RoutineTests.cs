/*
 * Checks at which point of a frame a suspended routine is resumed, and what ends one early. Tests
 * hook a probe's callbacks, start an iterator from OnStart and run a fixed number of frames on the
 * world's manual clock. The iterators at the bottom append lines to a list the test owns, usually
 * stamped with the frame count, so the order and numbers in that list are the result being
 * compared.
 */
using System.Collections;
using Engine.Routines;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every case, so each has its own runtime and its frame count
    /// starts afresh.
    /// </summary>
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each row holds a label, the yielded object and the expected trace. With frames of 0.016 s
    /// the routine starts at 0.016, so a wait of 0.03 has run only 0.016 in frame 2 and 0.032 in
    /// frame 3, where it resumes between Update and LateUpdate.
    /// </summary>
    public static TheoryData<string, object?, string> Waits => new()
    {
        { "next frame", null, "f1:yield f1:Update f1:LateUpdate f2:Update f2:resumed f2:LateUpdate f3:Update f3:LateUpdate" },
        { "end of frame", WaitForEndOfFrame.Instance, "f1:yield f1:Update f1:LateUpdate f1:resumed f2:Update f2:LateUpdate f3:Update f3:LateUpdate" },
        { "scaled seconds", new WaitForSeconds(0.03f), "f1:yield f1:Update f1:LateUpdate f2:Update f2:LateUpdate f3:Update f3:resumed f3:LateUpdate" },
        { "real seconds", new WaitForSecondsRealtime(0.03f), "f1:yield f1:Update f1:LateUpdate f2:Update f2:LateUpdate f3:Update f3:resumed f3:LateUpdate" },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_at_its_point_of_the_frame(string name, object? wait, string expected)
    {
        _ = name; // Only labels the case in the test report.
        var probe = _world.Probe(_world.Create("R"));
        var lines = new List<string>();
        probe.OnUpdate = p => lines.Add($"f{p.Runtime.Time.FrameCount}:Update");
        probe.OnLateUpdate = p => lines.Add($"f{p.Runtime.Time.FrameCount}:LateUpdate");
        probe.OnStart = p => p.StartRoutine(WaitOnce(p, wait, lines));
        _world.Step(3, 0.016);

        Assert.Equal(expected, string.Join(' ', lines));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void At_time_scale_zero_only_real_time_waits_resume(bool realTime, bool resumes)
    {
        var probe = _world.Probe(_world.Create("R"));
        var lines = new List<string>();
        object wait = realTime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
        probe.OnStart = p => p.StartRoutine(WaitOnce(p, wait, lines));
        // Set before the first frame, so scaled time stands still from the start. The 60 frames
        // then cover twice the 0.5 s wait, but only on the real clock.
        _world.Runtime.Time.TimeScale = 0;
        _world.StepSeconds(1);

        Assert.Equal(resumes, lines.Any(l => l.EndsWith(":resumed", StringComparison.Ordinal)));
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_outer_one_goes_on()
    {
        var probe = _world.Probe(_world.Create("R"));
        var lines = new List<string>();
        probe.OnStart = p => p.StartRoutine(Outer(p, lines));
        _world.Step(6);

        // Inner starts in the frame Outer yields it and, when it ends in frame 3, Outer goes on in
        // that same frame. TwoFrames begins in frame 3, yields again in 4 and ends in 5.
        Assert.Equal(["outer start f1", "inner f1", "inner f2", "outer after inner f3", "waited for other f5"], lines);
    }

    [Fact]
    public void Hiding_the_object_or_destroying_the_component_stops_its_routines()
    {
        var hidden = _world.Probe(_world.Create("Hidden"));
        var stopped = _world.Probe(_world.Create("Stopped"));
        var lines = new List<string>();
        Routine? routine = null;
        hidden.OnStart = p => p.StartRoutine(Forever(p, lines));
        stopped.OnStart = p => routine = p.StartRoutine(Forever(p, lines));
        _world.Step();
        hidden.GameObject.SetActive(false);
        stopped.StopRoutine(routine!);
        // Cleared only after both routines were ended, one by deactivating its object and one
        // through its handle, so a line added later, even after reactivation, would mean that one
        // still runs.
        lines.Clear();
        _world.Step(2);
        hidden.GameObject.SetActive(true);
        _world.Step(2);

        Assert.Empty(lines);
        Assert.Equal(0, _world.Runtime.Routines.Count);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended_while_the_frame_goes_on()
    {
        var probe = _world.Probe(_world.Create("R"));
        probe.OnStart = p => p.StartRoutine(Throws());
        _world.Step(3);

        Assert.Contains(_world.Errors, e => e.Message.Contains("Routine of Probe on 'R'", StringComparison.Ordinal) && e.Message.Contains("routine broke", StringComparison.Ordinal));
        Assert.Equal(3, _world.Calls.Count(c => c == "R.LateUpdate"));
    }

    private static IEnumerator WaitOnce(Probe probe, object? wait, List<string> lines)
    {
        lines.Add($"f{probe.Runtime.Time.FrameCount}:yield");
        yield return wait;
        lines.Add($"f{probe.Runtime.Time.FrameCount}:resumed");
    }

    private static IEnumerator Outer(Probe probe, List<string> lines)
    {
        lines.Add($"outer start f{probe.Runtime.Time.FrameCount}");
        yield return Inner(probe, lines);
        lines.Add($"outer after inner f{probe.Runtime.Time.FrameCount}");
        yield return probe.StartRoutine(TwoFrames());
        lines.Add($"waited for other f{probe.Runtime.Time.FrameCount}");
    }

    private static IEnumerator Inner(Probe probe, List<string> lines)
    {
        lines.Add($"inner f{probe.Runtime.Time.FrameCount}");
        yield return null;
        lines.Add($"inner f{probe.Runtime.Time.FrameCount}");
        yield return null;
    }

    private static IEnumerator TwoFrames()
    {
        yield return null;
        yield return null;
    }

    private static IEnumerator Forever(Probe probe, List<string> lines)
    {
        while (true)
        {
            lines.Add(probe.Label);
            yield return null;
        }
    }

    private static IEnumerator Throws()
    {
        // The first yield moves the throw to frame 2, so it happens on a resume and not inside the
        // StartRoutine call.
        yield return null;
        throw new InvalidOperationException("routine broke");
    }
}
