/*
 * Checks when scene loads take effect, which objects outlive them and how bad layouts or names are
 * handled. The constructor registers three scenes, each with one probed root object, and the tests
 * compare the callback entries those probes leave in the world's shared list. LoadSceneNow acts at
 * once, while LoadScene only leaves a request that a later Step carries out.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public sealed class SceneLoadTests : IDisposable
{
    private readonly SceneRegistry _scenes = new();
    private readonly TestWorld _world;

    public SceneLoadTests()
    {
        _world = new TestWorld(_scenes);
        foreach (var name in new[] { "Title", "Main", "Item" })
        {
            // The layout reads _world when the scene is loaded, not here. Its probe is expected to
            // be labelled after the object, as in "TitleRoot.Update".
            _scenes.Register(name, b => _world.Probe(b.Create(name + "Root")));
        }
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_load_asked_for_in_update_takes_effect_at_the_end_of_the_frame()
    {
        _world.Runtime.Scenes.LoadSceneNow("Title");
        _world.Step();
        // Drops the entries of loading and of the first frame, including Start, so the list holds
        // only the frame under test.
        _world.Calls.Clear();
        var title = _world.Runtime.Scenes.Find("TitleRoot")!.GetComponent<Probe>()!;
        title.OnUpdate = p => p.Runtime.Scenes.LoadScene("Main");
        // Records the active scene after Update has asked for the load, which proves that the old
        // scene stays active through LateUpdate.
        title.OnLateUpdate = p => p.Record("still " + p.Runtime.Scenes.ActiveScene.Name);

        _world.Step();

        Assert.Equal(
            ["TitleRoot.Update", "TitleRoot.LateUpdate", "TitleRoot.still Title", "TitleRoot.OnDisable", "TitleRoot.OnDestroy", "MainRoot.Awake", "MainRoot.OnEnable"],
            _world.Calls);
        Assert.Equal("Main", _world.Runtime.Scenes.ActiveScene.Name);
        Assert.Null(_world.Runtime.Scenes.Find("TitleRoot"));

        _world.Step();
        // Skips the seven entries asserted above. The new scene woke at the end of the previous
        // frame but starts and updates only in this one.
        Assert.Equal(["MainRoot.Start", "MainRoot.Update", "MainRoot.LateUpdate"], _world.Calls[7..]);
    }

    [Fact]
    public void The_last_load_asked_for_in_a_frame_wins()
    {
        _world.Runtime.Scenes.LoadSceneNow("Title");
        _world.Runtime.Scenes.LoadScene("Main");
        _world.Runtime.Scenes.LoadScene("Item");
        _world.Step();

        Assert.Equal("Item", _world.Runtime.Scenes.ActiveScene.Name);
        // The overwritten request must not be loaded briefly either, so no object of Main may ever
        // wake.
        Assert.DoesNotContain("MainRoot.Awake", _world.Calls);
    }

    [Fact]
    public void Unknown_and_duplicate_scene_names_are_refused_with_a_message_that_names_them()
    {
        var unknown = Assert.Throws<InvalidOperationException>(() => _world.Runtime.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", unknown.Message, StringComparison.Ordinal);
        // The message must also list a registered scene, here Title, besides the name that was not
        // found.
        Assert.Contains("Title", unknown.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => _scenes.Register("Main", _ => { }));
    }

    [Fact]
    public void Objects_marked_to_survive_keep_running_across_loads_with_their_children_and_wake_once()
    {
        _world.Runtime.Scenes.LoadSceneNow("Title");
        var music = _world.Create("Music");
        var child = _world.Create("BGM", music);
        _world.Probe(music);
        // Marks the child, yet the probe sits on its parent: the whole tree must move for the
        // parent to keep running.
        _world.Runtime.Scenes.DontDestroyOnLoad(child);
        _world.Runtime.Scenes.LoadScene("Main");
        _world.Step();
        _world.Runtime.Scenes.LoadScene("Item");
        _world.Step(2);

        Assert.Same(child, _world.Runtime.Scenes.Find("BGM"));
        Assert.Same(_world.Runtime.Scenes.PersistentScene, child.Scene);
        var musicCalls = _world.Calls.Where(c => c.StartsWith("Music.", StringComparison.Ordinal)).ToList();
        // One step plus two makes three frames, so there are three Update and LateUpdate pairs but
        // a single Awake, OnEnable and Start across both loads.
        Assert.Equal(["Music.Awake", "Music.OnEnable", "Music.Start", "Music.Update", "Music.LateUpdate", "Music.Update", "Music.LateUpdate", "Music.Update", "Music.LateUpdate"], musicCalls);
    }

    [Fact]
    public void An_object_a_layout_marks_to_survive_still_wakes()
    {
        _scenes.Register("WithMusic", b =>
        {
            var music = b.Create("Music");
            _world.Probe(music);
            // The mark is set while the layout is still running, so the object is persistent
            // before the load has finished and could be missed when the new scene's objects are
            // woken.
            _world.Runtime.Scenes.DontDestroyOnLoad(music);
        });
        _world.Runtime.Scenes.LoadSceneNow("WithMusic");
        _world.Step();

        Assert.Equal(["Music.Awake", "Music.OnEnable", "Music.Start", "Music.Update", "Music.LateUpdate"], _world.Calls);
    }

    [Fact]
    public void A_layout_that_throws_is_logged_and_the_objects_built_so_far_still_wake()
    {
        _scenes.Register("Broken", b =>
        {
            _world.Probe(b.Create("Built"));
            // Thrown after one object exists, to show that the load neither passes the exception
            // on nor abandons that object.
            throw new InvalidDataException("bad layout");
        });
        _world.Runtime.Scenes.LoadSceneNow("Broken");

        Assert.Contains("Built.Awake", _world.Calls);
        Assert.Contains(_world.Errors, e => e.Message.Contains("Broken", StringComparison.Ordinal) && e.Message.Contains("bad layout", StringComparison.Ordinal));
    }
}
