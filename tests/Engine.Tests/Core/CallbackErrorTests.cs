/*
 * Makes one callback of a probe throw and checks that the error is logged while everything else
 * keeps running. A broken object and a healthy one share a world and its call list for two frames,
 * so both the log and the call counts can be examined.
 */
using Engine.Logging;

namespace Engine.Tests.Core;

public sealed class CallbackErrorTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("Awake")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void A_throwing_callback_is_logged_with_its_stack_and_stops_only_itself(string failing)
    {
        // Built by hand so that its hook is set before AddComponent, since Awake runs during that
        // call on an active object.
        var broken = new Probe(_world.Calls, "Broken");
        Action<Probe> boom = _ => throw new InvalidOperationException($"{failing} failed");
        switch (failing)
        {
            case "Awake": broken.OnAwake = boom; break;
            case "Start": broken.OnStart = boom; break;
            case "Update": broken.OnUpdate = boom; break;
            default: broken.OnLateUpdate = boom; break;
        }

        _world.Create("Broken").AddComponent(broken);
        _world.Probe(_world.Create("Healthy"));
        _world.Step(2);

        var errors = _world.Errors.Where(e => e.Message.Contains($"{failing} failed", StringComparison.Ordinal)).ToList();
        // Not limited to one entry, because Update and LateUpdate are called, and throw, in both
        // frames.
        Assert.NotEmpty(errors);
        var error = errors[0];
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains($"{failing} of Probe on 'Broken'", error.Message, StringComparison.Ordinal);
        // The text with which .NET begins each line of a stack trace.
        Assert.Contains("   at ", error.Message, StringComparison.Ordinal);
        Assert.Equal(2, _world.Calls.Count(c => c == "Healthy.Update"));
        Assert.Equal(2, _world.Calls.Count(c => c == "Healthy.LateUpdate"));
        // The broken probe is still called in both frames, even when Awake or Start threw. A call
        // that throws is counted too, so the probe must record it before running its hook.
        Assert.Equal(2, _world.Calls.Count(c => c == "Broken.Update"));
        Assert.Equal(2, _world.Calls.Count(c => c == "Broken.LateUpdate"));
    }
}
