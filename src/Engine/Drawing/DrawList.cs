using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Drawing;

/// <summary>
/// What a frame draws, in the order it is drawn: the active cameras by depth, the sprites by
/// sorting order (then farther first, then creation order), the root canvases by sort order with
/// their graphics in tree order. One walk a frame serves both the renderer and
/// <see cref="FrameSignature"/>, so what decides a redraw is what gets drawn. The lists are
/// reused: a frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<(Camera Camera, int Index)> _cameraOrder = [];
    private readonly List<(SpriteRenderer Renderer, int Index)> _spriteOrder = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];
    private readonly List<int> _graphicsEnds = [];

    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(_cameras);

    public ReadOnlySpan<SpriteRenderer> Sprites => CollectionsMarshal.AsSpan(_sprites);

    public ReadOnlySpan<Canvas> Canvases => CollectionsMarshal.AsSpan(_canvases);

    /// <summary>The graphics of <see cref="Canvases"/>[<paramref name="canvas"/>], in draw order.</summary>
    public ReadOnlySpan<Graphic> GraphicsOf(int canvas)
    {
        var start = canvas == 0 ? 0 : _graphicsEnds[canvas - 1];
        return CollectionsMarshal.AsSpan(_graphics)[start.._graphicsEnds[canvas]];
    }

    public void Build(SceneManager scenes)
    {
        _cameraOrder.Clear();
        _spriteOrder.Clear();
        CollectWorld(scenes.ActiveScene);
        CollectWorld(scenes.PersistentScene);
        _cameraOrder.Sort(static (a, b) => a.Camera.Depth != b.Camera.Depth ? a.Camera.Depth.CompareTo(b.Camera.Depth) : a.Index.CompareTo(b.Index));
        _spriteOrder.Sort(static (a, b) => CompareSprites(a.Renderer, a.Index, b.Renderer, b.Index));
        _cameras.Clear();
        foreach (var (camera, _) in _cameraOrder)
        {
            _cameras.Add(camera);
        }

        _sprites.Clear();
        foreach (var (sprite, _) in _spriteOrder)
        {
            _sprites.Add(sprite);
        }

        CollectUi(scenes);
    }

    private void CollectWorld(Scene scene)
    {
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (!objects[i].ActiveInHierarchy)
            {
                continue;
            }

            var components = objects[i].Components;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case Camera { Enabled: true } camera:
                        _cameraOrder.Add((camera, _cameraOrder.Count));
                        break;
                    case SpriteRenderer { Enabled: true } sprite:
                        _spriteOrder.Add((sprite, _spriteOrder.Count));
                        break;
                }
            }
        }
    }

    // Sorting order first; then farther objects (larger z) first, then creation order.
    private static int CompareSprites(SpriteRenderer a, int indexA, SpriteRenderer b, int indexB)
    {
        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }

        var z = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
        return z != 0 ? z : indexA.CompareTo(indexB);
    }

    private void CollectUi(SceneManager scenes)
    {
        UiTree.CollectCanvases(scenes, _canvases);
        _graphics.Clear();
        _graphicsEnds.Clear();
        foreach (var canvas in _canvases)
        {
            UiTree.AddGraphics(canvas, _graphics);
            _graphicsEnds.Add(_graphics.Count);
        }
    }
}
