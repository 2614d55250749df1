using Engine.Core;
using Engine.Logging;

namespace Engine.Scenes;

/// <summary>
/// Loads scenes by name. A load asked for during a frame takes effect at the end of that
/// frame, so the rest of the frame still runs on the old scene.
/// </summary>
public sealed class SceneManager
{
    private readonly Lifecycle _lifecycle;
    private readonly Log _log;
    private readonly List<GameObject> _pendingDestroy = [];
    private readonly List<Component> _pendingComponentDestroy = [];
    private string? _pendingLoad;

    internal SceneManager(Lifecycle lifecycle, Log log, SceneRegistry registry)
    {
        _lifecycle = lifecycle;
        _log = log;
        Registry = registry;
        ActiveScene = new Scene(string.Empty);
        PersistentScene = new Scene("DontDestroyOnLoad");
    }

    public SceneRegistry Registry { get; }

    /// <summary>The scene loaded last; an empty, unnamed one before the first load.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The name of the scene the last load replaced; empty before the second load.</summary>
    public string PreviousSceneName { get; private set; } = string.Empty;

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Raised after a scene was built and its objects woke.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Asks for <paramref name="name"/> to replace the active scene at the end of the frame; the last request of a frame wins.</summary>
    public void LoadScene(string name)
    {
        Registry.Get(name);
        _pendingLoad = name;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject;
        while (root.Transform.Parent is not null)
        {
            root = root.Transform.Parent.GameObject;
        }

        if (root.Scene == PersistentScene)
        {
            return;
        }

        MoveTree(root, root.Scene, PersistentScene);
    }

    /// <summary>The first active object with this name, in the active scene and then in the persistent one.</summary>
    public GameObject? Find(string name) => FindIn(ActiveScene, name) ?? FindIn(PersistentScene, name);

    /// <summary>The first enabled component of type T on an active object.</summary>
    public T? FindObjectOfType<T>()
        where T : class
    {
        return FindTypeIn<T>(ActiveScene) ?? FindTypeIn<T>(PersistentScene);
    }

    /// <summary>Every enabled component of type T on an active object, the active scene's first.</summary>
    public List<T> FindObjectsOfType<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var scene in new[] { ActiveScene, PersistentScene })
        {
            foreach (var gameObject in scene.Objects)
            {
                if (!gameObject.ActiveInHierarchy)
                {
                    continue;
                }

                foreach (var component in gameObject.Components)
                {
                    if (component is T match && component.Enabled)
                    {
                        found.Add(match);
                    }
                }
            }
        }

        return found;
    }

    /// <summary>Destroys the object at the end of the frame; it keeps working until then.</summary>
    public void Destroy(GameObject gameObject)
    {
        if (!gameObject.IsDestroyed && !_pendingDestroy.Contains(gameObject))
        {
            _pendingDestroy.Add(gameObject);
        }
    }

    /// <summary>Removes one component from its object at the end of the frame.</summary>
    public void Destroy(Component component)
    {
        if (!component.IsDestroyed && !_pendingComponentDestroy.Contains(component))
        {
            _pendingComponentDestroy.Add(component);
        }
    }

    /// <summary>Removes one component from its object at once (OnDisable, OnDestroy).</summary>
    public void DestroyImmediate(Component component) => _lifecycle.DestroyNow(component);

    /// <summary>Destroys the object and its children at once.</summary>
    public void DestroyImmediate(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }

        foreach (var child in gameObject.Transform.Children.ToArray())
        {
            DestroyImmediate(child.GameObject);
        }

        foreach (var component in gameObject.Components.ToArray())
        {
            _lifecycle.DestroyNow(component);
        }

        gameObject.IsDestroyed = true;
        gameObject.Transform.DetachFromParent();
        gameObject.Scene.Remove(gameObject);
    }

    /// <summary>Loads <paramref name="name"/> at once; for hosts starting the first scene and for tests.</summary>
    public void LoadSceneNow(string name)
    {
        _pendingLoad = null;
        var layout = Registry.Get(name);
        PreviousSceneName = ActiveScene.Name;
        UnloadActive();
        var scene = new Scene(name);
        ActiveScene = scene;
        _lifecycle.Defer();
        try
        {
            layout(new SceneBuilder(_lifecycle, scene));
        }
        catch (Exception exception)
        {
            _log.Exception(exception, $"Building scene '{name}'");
        }
        finally
        {
            _lifecycle.Resume();
        }

        SceneLoaded?.Invoke(scene);
    }

    internal void EndOfFrame()
    {
        if (_pendingComponentDestroy.Count > 0)
        {
            var components = _pendingComponentDestroy.ToArray();
            _pendingComponentDestroy.Clear();
            foreach (var component in components)
            {
                DestroyImmediate(component);
            }
        }

        if (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var gameObject in batch)
            {
                DestroyImmediate(gameObject);
            }
        }

        if (_pendingLoad is { } name)
        {
            LoadSceneNow(name);
        }
    }

    private static GameObject? FindIn(Scene scene, string name)
    {
        foreach (var gameObject in scene.Objects)
        {
            if (gameObject.ActiveInHierarchy && gameObject.Name == name)
            {
                return gameObject;
            }
        }

        return null;
    }

    private static T? FindTypeIn<T>(Scene scene)
        where T : class
    {
        foreach (var gameObject in scene.Objects)
        {
            if (!gameObject.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var component in gameObject.Components)
            {
                if (component is T match && component.Enabled)
                {
                    return match;
                }
            }
        }

        return null;
    }

    private static void MoveTree(GameObject gameObject, Scene from, Scene to)
    {
        from.Remove(gameObject);
        to.Add(gameObject);
        gameObject.Scene = to;
        foreach (var child in gameObject.Transform.Children)
        {
            MoveTree(child.GameObject, from, to);
        }
    }

    private void UnloadActive()
    {
        foreach (var gameObject in ActiveScene.TakeAll())
        {
            if (gameObject.Transform.Parent is null)
            {
                DestroyImmediate(gameObject);
            }
        }

        _pendingDestroy.RemoveAll(o => o.IsDestroyed);
    }
}
