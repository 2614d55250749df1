/*
 * Set stores a letter and its alpha and marks the graphic dirty; the next rebuild calls
 * ModifyMesh, which applies them.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Overrides the alpha (0..255) of one letter of the text's mesh and leaves the others alone.</summary>
public sealed class LetterAlpha : MeshEffect
{
    private int _index = -1;
    private byte _alpha = 255;

    public int Index => _index;

    public byte Alpha => _alpha;

    public void Set(int index, byte alpha)
    {
        if (_index != index || _alpha != alpha)
        {
            _index = index;
            _alpha = alpha;
            SetDirty();
        }
    }

    public override void ModifyMesh(List<UiVertex> vertices)
    {
        // Letter 2 owns vertices 12 to 17.
        var start = _index * 6;
        // The initial -1 selects no letter; an index past a shortened mesh changes nothing.
        if (_index < 0 || start >= vertices.Count)
        {
            return;
        }

        for (var i = start; i < Math.Min(start + 6, vertices.Count); i++)
        {
            vertices[i] = vertices[i] with { A = _alpha };
        }
    }
}
