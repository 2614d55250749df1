/*
 * Checks easing curves and the life of tweens that the runtime advances as frames run. A setter
 * writes the current value to a local, and steps of 1/60 s make the expected value a matter of
 * counting frames: 15 of them are 0.25 of a one-second tween.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The second half of InOutCubic mirrors the first: at 0.75 it gives 1 - 4 * 0.25^3 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InCubic, 0.8f, 0.512f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    public void Eases_map_progress_through_their_curve(Ease ease, float progress, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, progress), 5);

    [Fact]
    public void A_tween_follows_the_game_clock_from_the_moment_it_began_and_ends_on_its_target()
    {
        // A frame passes first, so the tween starts away from time zero and must count from its
        // own beginning.
        _world.Step();
        var value = 0f;
        _world.Runtime.Tweens.To(0, 1, 1f, Ease.Linear, v => value = v);

        _world.Step(30);
        Assert.Equal(0.5f, value, 3);
        // 30 and 31 frames are one more than the second needs, which leaves room for rounding.
        _world.Step(31);
        Assert.Equal(1f, value);
        Assert.Equal(0, _world.Runtime.Tweens.Count);
    }

    [Fact]
    public void At_time_scale_zero_a_scaled_tween_holds_still_and_an_unscaled_one_goes_on()
    {
        float scaled = 0, unscaled = 0;
        _world.Runtime.Tweens.To(0, 1, 1f, Ease.Linear, v => scaled = v);
        _world.Runtime.Tweens.To(0, 1, 1f, Ease.Linear, v => unscaled = v, unscaled: true);
        _world.Step(15);
        // From here only the unscaled tween advances: 15 + 30 frames of 60 give 0.75.
        _world.Runtime.Time.TimeScale = 0;
        _world.Step(30);

        Assert.Equal(0.25f, scaled, 3);
        Assert.Equal(0.75f, unscaled, 3);
    }

    [Fact]
    public void A_tween_of_a_destroyed_component_stops_without_writing_and_a_killed_one_stays_put()
    {
        var owner = _world.Probe(_world.Create("Owner"));
        float owned = 0, killed = 0;
        _world.Runtime.Tweens.To(0, 1, 1f, Ease.Linear, v => owned = v, owner);
        var tween = _world.Runtime.Tweens.To(0, 1, 1f, Ease.Linear, v => killed = v);
        _world.Step(15);
        _world.Runtime.Scenes.DestroyImmediate(owner.GameObject);
        tween.Kill();
        _world.Step(30);

        Assert.Equal(0.25f, owned, 3);
        Assert.Equal(0.25f, killed, 3);
        Assert.Equal(0, _world.Runtime.Tweens.Count);
    }
}
