using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Frontend;

/// <summary>
/// Draws copies of the graphic's mesh in a ring of <see cref="_amount"/> directions under it, as
/// an outline. No layout places it yet: the labels read on their own boxes without one.
/// </summary>
public sealed class MultiOutline : MeshEffect
{
    public int _amount;

    public Color _color = Color.Black;

    public float _offset = 1f;

    private readonly List<UiVertex> _vertexList = [];
    private readonly List<UiVertex> _outlineVertexList = [];

    public override void ModifyMesh(List<UiVertex> vertices)
    {
        if (_amount <= 0)
        {
            return;
        }

        _vertexList.Clear();
        _vertexList.AddRange(vertices);
        _outlineVertexList.Clear();
        var (r, g, b, a) = (ToByte(_color.R), ToByte(_color.G), ToByte(_color.B), ToByte(_color.A));
        for (var i = 0; i < _amount; i++)
        {
            var angle = 360f / _amount * i * MathF.PI / 180f;
            var shift = new Vector2(MathF.Cos(angle) * _offset, MathF.Sin(angle) * _offset);
            foreach (var vertex in _vertexList)
            {
                _outlineVertexList.Add(vertex with { Position = vertex.Position + shift, R = r, G = g, B = b, A = a });
            }
        }

        _outlineVertexList.AddRange(_vertexList);
        vertices.Clear();
        vertices.AddRange(_outlineVertexList);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
