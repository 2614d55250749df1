using System.Drawing;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A picture made while the game runs (decoded from a download, say) filling its rect; without one, a plain box.</summary>
public sealed class RawImage : Graphic
{
    private SpriteImage? _texture;

    public SpriteImage? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            SetDirty();
        }
    }

    protected override void PopulateMesh(List<UiVertex> vertices) => UiQuad.Add(vertices, MeshRect, Color, new RectangleF(0, 0, 1, 1));
}
