using System.Drawing;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.UI;

/// <summary>A UI element that draws a mesh inside its object's <see cref="UiRect"/>.</summary>
public abstract class Graphic : Component, IRenderer
{
    private readonly List<UiVertex> _mesh = [];
    private Color _color = Color.White;
    private bool _dirty = true;
    private RectangleF _meshRect;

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

    /// <summary>Asks for the mesh to be rebuilt before it is next drawn or read.</summary>
    public void SetDirty() => _dirty = true;

    /// <summary>
    /// The mesh as drawn: rebuilt when dirty or when its rect moved on the canvas, then passed
    /// through the enabled mesh effects in component order. Unchanged, it is returned as it was.
    /// </summary>
    public IReadOnlyList<UiVertex> GetMesh()
    {
        var rect = GetComponent<UiRect>()?.CanvasRect ?? default;
        if (!_dirty && !MeshOutdated && rect == _meshRect)
        {
            return _mesh;
        }

        _dirty = false;
        _meshRect = rect;
        _mesh.Clear();
        PopulateMesh(_mesh);
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshEffect { Enabled: true } effect)
            {
                effect.ModifyMesh(_mesh);
            }
        }

        return _mesh;
    }

    /// <summary>The canvas rect the mesh is being built for.</summary>
    protected RectangleF MeshRect => _meshRect;

    /// <summary>True when something the graphic does not own (such as a grown font atlas) made its mesh stale.</summary>
    protected virtual bool MeshOutdated => false;

    protected abstract void PopulateMesh(List<UiVertex> vertices);
}
