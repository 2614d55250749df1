/*
 * Checks how CameraView turns world units into window pixels. Each test sets up the shared camera,
 * asks CameraView.Of for a view at a window size, and compares areas, points or sprite rectangles.
 * The orthographic size of 5 is half the visible height, so a 960 pixel high window gives 96
 * pixels per unit.
 */
using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.UI;

namespace Engine.Tests.Rendering;

public sealed class CameraViewTests : IDisposable
{
    private readonly UiFixture _world = new();
    private readonly Camera _camera;

    public CameraViewTests()
    {
        _camera = _world.Runtime.CreateObject("Main Camera").AddComponent<Camera>();
        _camera.OrthographicSize = 5;
    }

    [Fact]
    public void A_viewport_counts_from_the_bottom_left_and_lands_in_window_pixels_from_the_top_left()
    {
        _camera.Viewport = new RectangleF(0, 0.09f, 1, 0.82f);

        var view = CameraView.Of(_camera, 1000, 1000);

        // The top edge is 1 - 0.09 - 0.82 = 0.09 of the height, or 90 pixels. The 820 pixels left
        // show 10 units, hence 82 per unit.
        Assert.Equal(new RectangleF(0, 90, 1000, 820), view.Area, new RectComparer());
        Assert.Equal(82f, view.PixelsPerUnit, 0.01f);
    }

    [Fact]
    public void World_y_grows_up_the_screen_and_the_camera_position_is_the_centre()
    {
        _camera.Transform.LocalPosition = new Vector3(3, 1, -10);
        var view = CameraView.Of(_camera, 540, 960);

        Assert.Equal(new Vector2(270, 480), view.ToScreen(new Vector2(3, 1)));
        // One unit right and one up from the camera moves 96 pixels right and 96 less in y, since
        // window y grows downwards.
        Assert.Equal(new Vector2(270 + 96, 480 - 96), view.ToScreen(new Vector2(4, 2)));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(-2f, true)]
    public void A_sprite_is_centred_on_its_object_sized_by_its_scale_and_mirrored_by_a_negative_x_scale(float scaleX, bool mirrored)
    {
        var walker = _world.Runtime.CreateObject("Player");
        walker.Transform.LocalPosition = new Vector3(1, 0, 0);
        walker.Transform.LocalScale = new Vector3(scaleX, 2, 1);
        var sprite = walker.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(0.5f, 1f);

        var (rect, mirrorX, mirrorY) = CameraView.Of(_camera, 540, 960).SpriteRect(sprite);

        // With scale -2 the width is 0.5 * 2 * 96 = 96 and the left edge 366 - 48 = 318. The sign
        // only sets the mirror flag, so the width stays positive.
        var width = 0.5f * MathF.Abs(scaleX) * 96;
        Assert.Equal(new RectangleF(270 + 96 - (width / 2), 480 - 96, width, 192), rect, new RectComparer());
        Assert.Equal((mirrored, false), (mirrorX, mirrorY));
    }

    public void Dispose() => _world.Dispose();

    private sealed class RectComparer : IEqualityComparer<RectangleF>
    {
        public bool Equals(RectangleF a, RectangleF b) =>
            Math.Abs(a.X - b.X) < 0.01f && Math.Abs(a.Y - b.Y) < 0.01f && Math.Abs(a.Width - b.Width) < 0.01f && Math.Abs(a.Height - b.Height) < 0.01f;

        /// <summary>
        /// Equality within a tolerance cannot agree with a computed hash, so one constant keeps
        /// near-equal rectangles in the same bucket.
        /// </summary>
        public int GetHashCode(RectangleF obj) => 0;
    }
}
