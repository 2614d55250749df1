/*
 * Pins down the order of component callbacks, coroutine steps and deferred work from creation to
 * destruction. Probes write into one shared call list, and their hooks start routines, spawn
 * objects or request destruction in the middle of a frame. The expected lists therefore describe
 * the engine's frame order, and a change to that order shows up here.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Callbacks_run_in_the_engine_order_from_creation_to_destruction()
    {
        var gameObject = _world.Create("A");
        var probe = _world.Probe(gameObject);
        // StartRoutine runs the routine up to its first yield straight away, so its first entry
        // comes before the first Update. In later frames it resumes between Update and LateUpdate.
        probe.OnStart = p => p.StartRoutine(Ticks(p));
        _world.Step(2);
        // Destroy is deferred: the routine and LateUpdate still run in that frame, followed by
        // OnDisable and OnDestroy.
        probe.OnUpdate = p => p.Runtime.Scenes.Destroy(p.GameObject);
        _world.Step();

        Assert.Equal(
            [
                "A.Awake", "A.OnEnable",
                "A.Start", "A.routine", "A.Update", "A.LateUpdate",
                "A.Update", "A.routine", "A.LateUpdate",
                "A.Update", "A.routine", "A.LateUpdate", "A.OnDisable", "A.OnDestroy",
            ],
            _world.Calls);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_even_for_objects_created_during_update()
    {
        var spawner = _world.Probe(_world.Create("Spawner"));
        spawner.OnUpdate = p =>
        {
            // Limits spawning to a single frame. The new object gets two update rounds out of the
            // three frames, with Start before the first.
            if (p.Runtime.Time.FrameCount == 1)
            {
                _world.Probe(_world.Create("Spawned"));
            }
        };
        _world.Step(3);

        var spawned = _world.Calls.Where(c => c.StartsWith("Spawned", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Spawned.Awake", "Spawned.OnEnable", "Spawned.Start", "Spawned.Update", "Spawned.LateUpdate", "Spawned.Update", "Spawned.LateUpdate"], spawned);
    }

    [Fact]
    public void A_component_added_to_a_layout_object_wakes_only_after_the_whole_layout_is_built()
    {
        // Needs a world of its own, because the scene registry is passed in when the world is
        // constructed.
        var scenes = new Engine.Scenes.SceneRegistry();
        using var world = new TestWorld(scenes);
        scenes.Register("Room", b =>
        {
            var first = b.Create("First");
            // The hook can be set after the probe is added because Awake is held back during a
            // layout. On an object created directly it would come too late.
            world.Probe(first).OnAwake = p => p.Record("sees Second: " + (p.Runtime.Scenes.Find("Second") is not null));
            world.Probe(b.Create("Second"));
            world.Calls.Add("layout built");
        });

        world.Runtime.Scenes.LoadSceneNow("Room");

        Assert.Equal(["layout built", "First.Awake", "First.sees Second: True", "First.OnEnable", "Second.Awake", "Second.OnEnable"], world.Calls);
    }

    /// <summary>
    /// Endless by design; yielding null hands control back until the next frame, and destroying the
    /// object ends it.
    /// </summary>
    private static IEnumerator Ticks(Probe probe)
    {
        while (true)
        {
            probe.Record("routine");
            yield return null;
        }
    }
}
