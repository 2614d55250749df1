using Engine.Rendering;

namespace Engine.UI;

/// <summary>A picture (or, without a sprite, a plain coloured box) filling its rect.</summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            SetDirty();
        }
    }

    protected override void PopulateMesh(List<UiVertex> vertices)
    {
        UiQuad.Add(vertices, MeshRect, Color, new System.Drawing.RectangleF(0, 0, 1, 1));
    }
}
