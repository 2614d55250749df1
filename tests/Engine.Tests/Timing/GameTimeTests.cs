/*
 * Checks how frame length and time scale turn into the runtime's times and deltas, by stepping a
 * fresh world on its manual clock.
 */
namespace Engine.Tests.Timing;

public sealed class GameTimeTests
{
    [Theory]
    [InlineData(1.0f, 0.1, 10, 1.0, 1.0)]
    [InlineData(0.5f, 0.1, 10, 0.5, 1.0)]
    [InlineData(0.0f, 0.1, 10, 0.0, 1.0)]
    [InlineData(2.0f, 0.02, 50, 2.0, 1.0)]
    public void Scaled_time_follows_the_time_scale_and_unscaled_and_real_time_do_not(float scale, double frame, int frames, double scaled, double unscaled)
    {
        using var world = new TestWorld();
        world.Runtime.Time.TimeScale = scale;
        world.Step(frames, frame);

        var time = world.Runtime.Time;
        // At scale 0.5, ten frames of 0.1 s give 0.5 s of scaled time, while unscaled and real
        // time both reach 1.
        Assert.Equal(scaled, time.TimeAsDouble, 5);
        Assert.Equal(unscaled, time.UnscaledTimeAsDouble, 5);
        Assert.Equal(unscaled, time.RealtimeSinceStartup, 5);
        Assert.Equal((float)(frame * scale), time.DeltaTime, 5);
        Assert.Equal((float)frame, time.UnscaledDeltaTime, 5);
        Assert.Equal(frames, time.FrameCount);
    }

    [Fact]
    public void A_stalled_frame_counts_for_at_most_a_third_of_a_second_but_real_time_reads_the_clock()
    {
        using var world = new TestWorld();
        // One frame of 2 s: game time and its delta are capped at 1/3 s, real time shows the full
        // 2.
        world.Step(1, 2.0);

        Assert.Equal(1f / 3f, world.Runtime.Time.DeltaTime, 5);
        Assert.Equal(1f / 3f, world.Runtime.Time.Time, 5);
        Assert.Equal(2f, world.Runtime.Time.RealtimeSinceStartup, 5);
    }

    [Fact]
    public void A_negative_time_scale_is_refused()
    {
        using var world = new TestWorld();
        // Zero is a valid scale, as a case above shows; -1 is not.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Runtime.Time.TimeScale = -1);
    }
}
