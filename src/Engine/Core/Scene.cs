namespace Engine.Core;

/// <summary>The objects of one loaded scene (or of the persistent scene that survives loads).</summary>
public sealed class Scene
{
    private readonly List<GameObject> _objects = [];

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Every live object of the scene, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    internal void Add(GameObject gameObject) => _objects.Add(gameObject);

    internal void Remove(GameObject gameObject) => _objects.Remove(gameObject);

    /// <summary>Empties the scene and gives its objects, so a scene being unloaded whole does not shift its list once for each object destroyed.</summary>
    internal GameObject[] TakeAll()
    {
        var objects = _objects.ToArray();
        _objects.Clear();
        return objects;
    }

    public override string ToString() => Name;
}
