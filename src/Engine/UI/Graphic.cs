using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A UI element that draws a mesh inside its object's <see cref="UiRect"/>.</summary>
public abstract class Graphic : Component, IRenderer
{
    private readonly List<UiVertex> _mesh = [];
    private Color _color = Color.White;
    private bool _dirty = true;

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            SetDirty();
        }
    }

    public Material Material { get; } = new();

    /// <summary>Whether pointer presses stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public void SetDirty() => _dirty = true;

    /// <summary>The mesh as drawn: rebuilt when dirty, then passed through the enabled mesh effects in component order.</summary>
    public IReadOnlyList<UiVertex> GetMesh()
    {
        if (!_dirty && !MeshOutdated)
        {
            return _mesh;
        }

        _dirty = false;
        _mesh.Clear();
        PopulateMesh(_mesh);
        foreach (var component in GameObject.Components)
        {
            if (component is MeshEffect { Enabled: true } effect)
            {
                effect.ModifyMesh(_mesh);
            }
        }

        return _mesh;
    }

    /// <summary>True when something the graphic does not own (such as a grown font atlas) made its mesh stale.</summary>
    protected virtual bool MeshOutdated => false;

    protected abstract void PopulateMesh(List<UiVertex> vertices);
}
