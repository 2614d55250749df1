/*
 * Checks which objects scene lookups return and when destruction takes effect. Probes write their
 * callbacks to the world's shared call list. The tests of destruction order act from inside a
 * probe's callback and compare the complete list; where start-up calls would blur it, a first step
 * is run and the list cleared.
 */
namespace Engine.Tests.Scenes;

public sealed class FindAndDestroyTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Find_by_name_and_by_type_see_only_active_live_objects_in_both_scenes()
    {
        var hidden = _world.Create("Target");
        _world.Probe(hidden, "hidden");
        hidden.SetActive(false);
        var parent = _world.Create("Parent");
        var shown = _world.Create("Target", parent);
        var shownProbe = _world.Probe(shown, "shown");
        var survivor = _world.Create("Survivor");
        _world.Runtime.Scenes.DontDestroyOnLoad(survivor);

        // The hidden Target was created first, so getting the other one shows that inactive
        // objects are passed over.
        Assert.Same(shown, _world.Runtime.Scenes.Find("Target"));
        Assert.Same(shownProbe, _world.Runtime.Scenes.FindObjectOfType<Probe>());
        Assert.Same(survivor, _world.Runtime.Scenes.Find("Survivor"));

        parent.SetActive(false);
        // The child's own active flag was not touched: an inactive parent is enough to hide it
        // from both lookups.
        Assert.Null(_world.Runtime.Scenes.Find("Target"));
        Assert.Null(_world.Runtime.Scenes.FindObjectOfType<Probe>());

        hidden.SetActive(true);
        _world.Runtime.Scenes.DestroyImmediate(hidden);
        Assert.Null(_world.Runtime.Scenes.Find("Target"));
        Assert.Empty(_world.Runtime.Scenes.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children_along()
    {
        var parent = _world.Create("Parent");
        var probe = _world.Probe(parent);
        _world.Probe(_world.Create("Child", parent));
        _world.Step();
        _world.Calls.Clear();

        probe.OnUpdate = p => p.Runtime.Scenes.Destroy(p.GameObject);
        _world.Step();

        // The frame runs to its end for both objects, and only then are they torn down, the child
        // before its parent.
        Assert.Equal(
            ["Parent.Update", "Child.Update", "Parent.LateUpdate", "Child.LateUpdate", "Child.OnDisable", "Child.OnDestroy", "Parent.OnDisable", "Parent.OnDestroy"],
            _world.Calls);
        Assert.True(parent.IsDestroyed);
        Assert.Null(_world.Runtime.Scenes.Find("Child"));
    }

    [Fact]
    public void Destroy_now_ends_the_object_at_once_so_later_callbacks_of_the_frame_skip_it()
    {
        var first = _world.Probe(_world.Create("First"));
        _world.Probe(_world.Create("Second"));
        _world.Step();
        _world.Calls.Clear();

        first.OnUpdate = p => p.Runtime.Scenes.DestroyImmediate(p.Runtime.Scenes.Find("Second")!);
        _world.Step();

        // Second is torn down inside First.Update, before its own turn, so it gets neither Update
        // nor LateUpdate.
        Assert.Equal(["First.Update", "Second.OnDisable", "Second.OnDestroy", "First.LateUpdate"], _world.Calls);
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object_and_its_other_components()
    {
        var gameObject = _world.Create("Camera");
        var once = _world.Probe(gameObject, "once");
        _world.Probe(gameObject, "stays");
        once.OnStart = p => p.Runtime.Scenes.Destroy(p);
        _world.Step(2);

        // Destroy is called in Start, yet "once" still gets Update and LateUpdate of frame 1;
        // frame 2 has calls from "stays" alone.
        Assert.Equal(
            ["once.Awake", "once.OnEnable", "stays.Awake", "stays.OnEnable", "once.Start", "stays.Start", "once.Update", "stays.Update", "once.LateUpdate", "stays.LateUpdate", "once.OnDisable", "once.OnDestroy", "stays.Update", "stays.LateUpdate"],
            _world.Calls);
        Assert.Equal("stays", Assert.Single(gameObject.Components.OfType<Probe>()).Label);
        Assert.False(gameObject.IsDestroyed);
    }
}
