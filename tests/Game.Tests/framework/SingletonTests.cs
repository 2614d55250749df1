/*
 * Covers the two singleton bases: Singleton, which constructs a plain object through a non-public
 * constructor, and SingletonMono, which adopts a component from a scene or makes one. The private
 * classes at the end count their constructions or OnSingletonInit calls, so the tests can tell a
 * new instance from a reused one.
 */
using Engine.Scenes;
using Game.Framework.Events;

namespace Game.Tests.Framework;

public sealed class SingletonTests
{
    [Fact]
    public void A_plain_single_instance_is_made_once_even_from_many_threads_and_Dispose_forgets_it()
    {
        using var game = new FrameworkGame();
        // The counter is static and outlives a game run, so it is reset before counting.
        CountedSingleton.Made = 0;

        var seen = new CountedSingleton[8];
        // Each iteration writes its own slot, so the array needs no lock.
        Parallel.For(0, seen.Length, i => seen[i] = CountedSingleton.Instance);

        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Equal(1, CountedSingleton.Made);
        Assert.Equal(1, seen[0].Inits);

        seen[0].Dispose();
        Assert.NotSame(seen[0], CountedSingleton.Instance);
        Assert.Equal(2, CountedSingleton.Made);
    }

    [Fact]
    public void A_type_with_only_a_public_constructor_fails_with_its_full_name()
    {
        using var game = new FrameworkGame();
        var failure = Assert.Throws<InvalidOperationException>(() => PublicSingleton.Instance);

        Assert.Equal("Non-public ctor() not found! in " + typeof(PublicSingleton).FullName, failure.Message);
    }

    [Fact]
    public void A_component_placed_in_the_layout_is_adopted_as_it_is()
    {
        var scenes = new SceneRegistry();
        // The layout must be registered before the game takes the registry, and loaded before
        // Instance is first read, or there would be nothing to adopt.
        scenes.Register("Placed", b => b.Create("PlacedWatcher").AddComponent<Watcher>());
        using var game = new FrameworkGame(scenes: scenes);
        game.Runtime.Scenes.LoadSceneNow("Placed");

        var watcher = Watcher.Instance;

        Assert.Equal("PlacedWatcher", watcher.Name);
        // Adopting a placed component does not call OnSingletonInit; making one does, once.
        Assert.Equal(0, watcher.Inits);
        Assert.Equal("Placed", watcher.GameObject.Scene.Name);
    }

    [Fact]
    public void A_made_component_gets_its_own_persistent_object_and_is_replaced_after_it_is_destroyed()
    {
        using var game = new FrameworkGame();

        var first = Watcher.Instance;

        Assert.Equal("[Singleton]Watcher", first.Name);
        Assert.Same(game.Runtime.Scenes.PersistentScene, first.GameObject.Scene);
        Assert.Equal(1, first.Inits);
        Assert.Same(first, Watcher.Instance);

        // Destroyed at once, so the next read of Instance has to make a replacement.
        game.Runtime.Scenes.DestroyImmediate(first.GameObject);
        var second = Watcher.Instance;

        Assert.NotSame(first, second);
        Assert.Equal(1, second.Inits);
    }

    private sealed class CountedSingleton : Singleton<CountedSingleton>
    {
        private CountedSingleton()
        {
            Interlocked.Increment(ref Made);
            // The pause holds the constructor open long enough for other threads to ask meanwhile;
            // without it a double construction could slip by unseen.
            Thread.Sleep(20);
        }

        public static int Made;

        public int Inits { get; private set; }

        public override void OnSingletonInit() => Inits++;
    }

    private sealed class PublicSingleton : Singleton<PublicSingleton>
    {
        public PublicSingleton()
        {
        }
    }

    private sealed class Watcher : SingletonMono<Watcher>
    {
        public int Inits { get; private set; }

        public override void OnSingletonInit() => Inits++;
    }
}
