using Engine.Core;
using Engine.Hosting;

namespace Game.Scenes;

/// <summary>
/// A screen or panel that Esc closes while it is shown: of those shown, the one shown last is
/// on top and the only one closed. A screen registers by carrying this component on the object
/// that is shown with it (a scene's own root object counts as shown while the scene is loaded).
/// </summary>
public sealed class Closable : Component
{
    private static long _lastShown;

    private long _shownAt;

    /// <summary>What closing does: hide the panel, or leave the screen.</summary>
    public Action Close { get; set; } = null!;

    /// <summary>The shown closable on top, or null when nothing is open.</summary>
    public static Closable? Top(Runtime runtime) =>
        Newer(TopIn(runtime.Scenes.ActiveScene.Objects), TopIn(runtime.Scenes.PersistentScene.Objects));

    protected override void OnEnable() => _shownAt = Interlocked.Increment(ref _lastShown);

    private static Closable? TopIn(IReadOnlyList<GameObject> objects)
    {
        Closable? top = null;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<Closable>() is { IsActiveAndEnabled: true } shown)
            {
                top = Newer(top, shown);
            }
        }

        return top;
    }

    private static Closable? Newer(Closable? a, Closable? b) =>
        a is null ? b : b is null ? a : b._shownAt > a._shownAt ? b : a;
}
