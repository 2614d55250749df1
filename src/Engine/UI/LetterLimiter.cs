using Engine.Rendering;

namespace Engine.UI;

/// <summary>Shows only the first <see cref="Count"/> letters of the text's mesh; a negative count shows all.</summary>
public sealed class LetterLimiter : MeshEffect
{
    private int _count = -1;

    public int Count
    {
        get => _count;
        set
        {
            if (_count != value)
            {
                _count = value;
                SetDirty();
            }
        }
    }

    public override void ModifyMesh(List<UiVertex> vertices)
    {
        var keep = _count * 6;
        if (_count >= 0 && keep < vertices.Count)
        {
            vertices.RemoveRange(keep, vertices.Count - keep);
        }
    }
}
