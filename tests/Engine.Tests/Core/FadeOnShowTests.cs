/*
 * Checks that a behaviour's Start waits until its object is first active and then runs only once,
 * using a small fade that computes its alpha from the game clock. The test steps a TestWorld
 * through hidden, shown, frozen and re-shown phases in order, each building on the clock time left
 * by the one before.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Core;

/// <summary>A screen fade that starts when its object is first shown and follows the game clock.</summary>
public sealed class FadeOnShowTests
{
    [Fact]
    public void A_fade_hidden_in_the_layout_starts_when_first_shown_follows_the_clock_and_does_not_restart()
    {
        var scenes = new SceneRegistry();
        using var world = new TestWorld(scenes);
        scenes.Register("Screen", b => b.Create("FadeIn", active: false).AddComponent(new ClockFade { FadeTime = 1f }));
        world.Runtime.Scenes.LoadSceneNow("Screen");
        world.StepSeconds(0.5);
        var gameObject = world.Runtime.Scenes.ActiveScene.Objects.Single();
        var fade = gameObject.GetComponent<ClockFade>()!;
        Assert.Equal(0, fade.Starts);

        gameObject.SetActive(true);
        world.Step();
        Assert.Equal(1, fade.Starts);
        Assert.Equal(world.Runtime.Time.Time, fade.StartTime);

        world.StepSeconds(0.5);
        Assert.Equal(0.5f, fade.Alpha, 0.02f);

        // With the clock scaled to 0, a further second of steps must leave alpha at about 0.5.
        world.Runtime.Time.TimeScale = 0;
        world.StepSeconds(1);
        Assert.Equal(0.5f, fade.Alpha, 0.02f);

        world.Runtime.Time.TimeScale = 1;
        gameObject.SetActive(false);
        gameObject.SetActive(true);
        // The clock is now about 0.5 + 0.6 = 1.1 s past the start, so alpha is near -0.1; a
        // restarted fade would stand near 0.4.
        world.StepSeconds(0.6);
        Assert.Equal(1, fade.Starts);
        Assert.True(fade.Alpha < 0);
    }

    private sealed class ClockFade : Behaviour
    {
        public float FadeTime { get; init; }

        public float StartTime { get; private set; }

        public float Alpha { get; private set; } = 1;

        public int Starts { get; private set; }

        protected internal override void Start()
        {
            Starts++;
            StartTime = Runtime.Time.Time;
        }

        protected internal override void Update() => Alpha = 1 - ((Runtime.Time.Time - StartTime) / FadeTime);
    }
}
