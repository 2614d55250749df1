/*
 * Turns a frame's draw list into Raylib calls, with Draw as the way in and the texture store
 * supplying what each sprite or graphic samples. World sprites go out as textured rectangles,
 * while UI graphics and placeholder labels go through DrawMesh, which streams triangles straight
 * to Rlgl. Texture lookups have to fall between the store's BeginFrame and EndFrame, which take in
 * finished pictures and age the unused ones. A lookup that returns null leads to DrawPlaceholder,
 * so a picture that is late or broken still shows a labelled box. Scissor state is opened and
 * closed within each pass.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;
using UiImage = Engine.UI.Image;

namespace Engine.Platform;

/// <summary>
/// Draws one frame's <see cref="DrawList"/> through Raylib: every camera into its viewport with
/// the sprites, black bars around the letterboxed design canvas, then every canvas with its
/// graphics' meshes as textured triangles.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private const int _quadsMode = 0x0007;
    /// <summary>
    /// A multiple of both 3 and 6, so a batch starts on a triangle boundary and a mesh made only of
    /// six-vertex quads is not cut through one. Keep that property if the number changes.
    /// </summary>
    private const int _verticesPerBatch = 6000;

    private static readonly RlColor _placeholderFill = new(58, 62, 80, 255);
    private static readonly RlColor _placeholderEdge = new(160, 168, 196, 255);

    private readonly RaylibTextures _textures;
    /// <summary>
    /// Scratch buffer shared by the placeholder labels: it is cleared and refilled for each one,
    /// and its contents matter only until DrawMesh returns.
    /// </summary>
    private readonly List<UiVertex> _labelMesh = [];
    private readonly TextLayout _labelLayout = new();
    private readonly Dictionary<string, string> _labels = new(StringComparer.Ordinal);

    public RaylibRenderer(RaylibTextures textures)
    {
        _textures = textures;
    }

    public void Draw(DrawList frame, Runtime runtime, int width, int height)
    {
        Raylib.ClearBackground(RlColor.Black);
        _textures.BeginFrame(width, height);
        foreach (var camera in frame.Cameras)
        {
            DrawCamera(runtime, camera, frame.Sprites, width, height);
        }

        // The bars come after the cameras because they paint over whatever the cameras drew
        // outside the canvas, and before the UI so that canvases allowed in the margin can draw on
        // top of them.
        var box = Letterbox.Fit(width, height);
        DrawBars(box, width, height);
        DrawUi(frame, runtime, box);
        _textures.EndFrame();
    }

    /// <summary>
    /// The renderer takes ownership of the textures passed to its constructor and releases them
    /// here.
    /// </summary>
    public void Dispose() => _textures.Dispose();

    private void DrawCamera(Runtime runtime, Camera camera, ReadOnlySpan<SpriteRenderer> sprites, int width, int height)
    {
        var view = CameraView.Of(camera, width, height);
        var area = view.Area;
        // A viewport under one pixel in either direction has nothing to show, so its sprites are
        // neither drawn nor looked up.
        if (area.Width < 1 || area.Height < 1)
        {
            return;
        }

        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
        // Alpha only switches the background on or off: above zero it is filled fully opaque, and
        // at zero the viewport keeps what was drawn there before.
        if (camera.BackgroundColor.A > 0)
        {
            Raylib.DrawRectangleRec(ToRaylib(area), ToRaylib(camera.BackgroundColor.WithAlpha(1f)));
        }

        foreach (var sprite in sprites)
        {
            DrawSprite(runtime, sprite, view);
        }

        Raylib.EndScissorMode();
    }

    private void DrawSprite(Runtime runtime, SpriteRenderer sprite, CameraView view)
    {
        var (rect, mirrorX, mirrorY) = view.SpriteRect(sprite);
        var dest = ToRaylib(rect);
        var texture = sprite.Sprite is null ? null : _textures.Sprite(sprite.Sprite.AssetPath, dest.Width, dest.Height);
        // Runs whether or not the sprite's own texture was found, at the same pixel size as the
        // sprite.
        SpritePrefetch.RequestSets(sprite.GameObject, dest.Width, dest.Height);
        if (texture is not { } art)
        {
            DrawPlaceholder(runtime, dest, sprite.PlaceholderLabel ?? LabelOf(sprite.Sprite) ?? sprite.Name, sprite.Material.Color);
            return;
        }

        // A negative source size makes Raylib flip the picture: 64-pixel-wide art that is mirrored
        // gets a source width of -64, while the destination stays the same.
        var source = new Rectangle(0, 0, mirrorX ? -art.Width : art.Width, mirrorY ? -art.Height : art.Height);
        Raylib.DrawTexturePro(art, source, dest, Vector2.Zero, 0f, ToRaylib(sprite.Material.Color));
    }

    private static void DrawBars(Letterbox box, int width, int height)
    {
        var canvas = box.ScreenRect;
        // For a canvas spanning x 100 to 1100 in a 1200-pixel window, this bar covers 0 to 100 and
        // the next one 1100 to 1200. A side where the canvas meets the window edge gets a bar of
        // zero size.
        Raylib.DrawRectangleRec(new Rectangle(0, 0, canvas.Left, height), RlColor.Black);
        Raylib.DrawRectangleRec(new Rectangle(canvas.Right, 0, width - canvas.Right, height), RlColor.Black);
        Raylib.DrawRectangleRec(new Rectangle(0, 0, width, canvas.Top), RlColor.Black);
        Raylib.DrawRectangleRec(new Rectangle(0, canvas.Bottom, width, height - canvas.Bottom), RlColor.Black);
    }

    private void DrawUi(DrawList frame, Runtime runtime, Letterbox box)
    {
        var area = box.ScreenRect;
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
        // Lets mesh triangles show whichever way they are wound; it is switched back on after the
        // last canvas.
        Rlgl.DisableBackfaceCulling();
        for (var c = 0; c < frame.Canvases.Length; c++)
        {
            var canvas = frame.Canvases[c];
            // A canvas that may draw in the margin has the clip lifted for its own graphics only;
            // it is put back afterwards, so the next canvas is clipped and the closing
            // EndScissorMode has a matching begin.
            if (canvas.DrawsInMargin)
            {
                Raylib.EndScissorMode();
            }

            foreach (var graphic in frame.GraphicsOf(c))
            {
                DrawGraphic(runtime, graphic, box);
            }

            if (canvas.DrawsInMargin)
            {
                Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
            }
        }

        Rlgl.EnableBackfaceCulling();
        Raylib.EndScissorMode();
    }

    private void DrawGraphic(Runtime runtime, Graphic graphic, Letterbox box)
    {
        var tint = graphic.Material.Color;
        tint = tint.WithAlpha(tint.A * CanvasGroup.EffectiveAlpha(graphic.GameObject));
        // A fully transparent graphic leaves before any texture lookup, so it neither requests its
        // picture nor marks it as used.
        if (tint.A <= 0f)
        {
            return;
        }

        var texture = _textures.White;
        if (graphic is Engine.UI.Text text)
        {
            texture = _textures.Atlas(text.Atlas);
        }
        else if (graphic is RawImage { Texture: { } picture })
        {
            texture = _textures.Picture(picture);
        }
        else if (graphic is UiImage { Sprite: { } sprite } image)
        {
            var rect = image.GetComponent<UiRect>()?.CanvasRect ?? default;
            SpritePrefetch.RequestSets(image.GameObject, rect.Width * box.Scale, rect.Height * box.Scale);
            // The picture is asked for in screen pixels, not canvas units: 100 units at scale 1.5
            // ask for 150 pixels, which the store rounds up to 160 for an SVG.
            if (_textures.Sprite(sprite.AssetPath, rect.Width * box.Scale, rect.Height * box.Scale) is not { } art)
            {
                var screen = box.ToScreen(new Vector2(rect.X, rect.Y));
                // The graphic's mesh is not used on this path, so the position is converted to the
                // screen and the image's own colour is multiplied in by hand.
                DrawPlaceholder(runtime, new Rectangle(screen.X, screen.Y, rect.Width * box.Scale, rect.Height * box.Scale), LabelOf(sprite)!, tint.Multiply(image.Color));
                return;
            }

            texture = art;
        }

        DrawMesh(graphic.GetMesh(), texture, tint, box.Scale, box.Offset);
    }

    // Rlgl keeps a draw's texture right only in quads mode (the mode its own sprites use), so
    // triangles go out as quads: a mesh quad as one, any other triangle with its last corner doubled.
    private static void DrawMesh(IReadOnlyList<UiVertex> mesh, Texture2D texture, EngineColor tint, float scale, Vector2 offset)
    {
        var paint = new Paint(Clamp01(tint.R), Clamp01(tint.G), Clamp01(tint.B), Clamp01(tint.A), scale, offset);
        // Drops one or two trailing vertices that do not complete a triangle.
        var whole = mesh.Count - (mesh.Count % 3);
        for (var start = 0; start < whole; start += _verticesPerBatch)
        {
            var end = Math.Min(start + _verticesPerBatch, whole);
            // Reserves for the worst case, where each triangle sends four vertices: 6000 mesh
            // vertices need 8000. This comes before Begin so the batch is not flushed partway
            // through.
            Rlgl.CheckRenderBatchLimit((end - start) * 4 / 3);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(_quadsMode);
            var i = start;
            while (i < end)
            {
                // Recognises two triangles sharing a diagonal, a b c then a c d, and sends a b c
                // d. The bounds test comes first because the comparisons read ahead; a pair that
                // does not fit goes out as separate triangles.
                if (i + 6 <= end && mesh[i + 3] == mesh[i] && mesh[i + 4] == mesh[i + 2])
                {
                    Emit(mesh[i], paint);
                    Emit(mesh[i + 1], paint);
                    Emit(mesh[i + 2], paint);
                    Emit(mesh[i + 5], paint);
                    i += 6;
                    continue;
                }

                Emit(mesh[i], paint);
                Emit(mesh[i + 1], paint);
                Emit(mesh[i + 2], paint);
                Emit(mesh[i + 2], paint);
                i += 3;
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    private static void Emit(in UiVertex v, in Paint paint)
    {
        // The casts drop fractions; with the tint clamped to 0..1 it can darken or fade a vertex
        // colour but not push it past its own value.
        Rlgl.Color4ub((byte)(v.R * paint.R), (byte)(v.G * paint.G), (byte)(v.B * paint.B), (byte)(v.A * paint.A));
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(paint.Offset.X + (v.Position.X * paint.Scale), paint.Offset.Y + (v.Position.Y * paint.Scale));
    }

    private void DrawPlaceholder(Runtime runtime, Rectangle dest, string label, EngineColor tint)
    {
        var color = ToRaylib(tint);
        Raylib.DrawRectangleRec(dest, Multiply(_placeholderFill, color));
        Raylib.DrawRectangleLinesEx(dest, 2f, Multiply(_placeholderEdge, color));
        var atlas = runtime.Fonts.Main;
        // A quarter of the box height within 8 to 22: a 64-pixel box gets 16, a 200-pixel box 22.
        var fontSize = Math.Clamp(dest.Height / 4f, 8f, 22f);
        _labelMesh.Clear();
        // Insets the label by 4 pixels on each side, keeping at least one pixel for very small
        // boxes.
        var rect = new System.Drawing.RectangleF(dest.X + 4, dest.Y + 4, Math.Max(dest.Width - 8, 1), Math.Max(dest.Height - 8, 1));
        _labelLayout.Build(label, atlas, new TextStyle(fontSize, 1f, TextAlign.MiddleCenter, true, EngineColor.White), rect, _labelMesh);
        // The label was laid out in screen pixels already, hence scale 1 and no offset. It takes
        // the tint's colour at full alpha, so it does not fade with the box.
        DrawMesh(_labelMesh, _textures.Atlas(atlas), tint.WithAlpha(1f), 1f, Vector2.Zero);
    }

    private static Rectangle ToRaylib(System.Drawing.RectangleF rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    // Placeholders are drawn every frame; their file-name labels are made once.
    private string? LabelOf(Sprite? sprite)
    {
        // Null lets DrawSprite fall back to the sprite renderer's name.
        if (sprite is null)
        {
            return null;
        }

        if (!_labels.TryGetValue(sprite.AssetPath, out var label))
        {
            // For example, "icons/gear.svg" gives "gear".
            label = Path.GetFileNameWithoutExtension(sprite.AssetPath);
            _labels[sprite.AssetPath] = label;
        }

        return label;
    }

    private static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    private static RlColor ToRaylib(EngineColor color) =>
        new(UiQuad.ToByte(color.R), UiQuad.ToByte(color.G), UiQuad.ToByte(color.B), UiQuad.ToByte(color.A));

    /// <summary>
    /// Treats 255 as one, so white leaves the other colour unchanged; 58 times 128 gives 29,
    /// rounded down.
    /// </summary>
    private static RlColor Multiply(RlColor a, RlColor b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
