/*
 * Maps scene names, compared case-sensitively, to layout builders. A name can be registered once,
 * and SceneManager looks it up both when a load is requested and when it is carried out.
 */
namespace Engine.Scenes;

/// <summary>Scene names and the layout builders that fill a fresh scene with its objects.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<SceneBuilder>> _layouts = new(StringComparer.Ordinal);

    public void Register(string name, Action<SceneBuilder> layout)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_layouts.TryAdd(name, layout))
        {
            throw new ArgumentException($"A scene named '{name}' is already registered; give the layout another name.", nameof(name));
        }
    }

    public bool Contains(string name) => _layouts.ContainsKey(name);

    /// <summary>
    /// Throws on an unknown name, so SceneManager.LoadScene fails at its caller instead of at the
    /// end of the frame.
    /// </summary>
    internal Action<SceneBuilder> Get(string name) =>
        _layouts.TryGetValue(name, out var layout)
            ? layout
            : throw new InvalidOperationException($"No scene named '{name}' is registered. Known scenes: {string.Join(", ", _layouts.Keys)}.");
}
