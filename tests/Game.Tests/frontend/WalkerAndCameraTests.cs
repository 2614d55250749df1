/*
 * Checks parts that work without a full screen: the walking character, the camera that follows it,
 * two components fitting the view to the screen's shape, and the outline around text. Most tests
 * build bare objects in the host's runtime and step it by hand; the outline is called directly on
 * a vertex list. KiMain.Ido and PlayerController.MigiF are statics read by the walker, so they are
 * set as part of each walker scenario.
 */
using System.Drawing;
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Frontend;

public sealed class WalkerAndCameraTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Entering_from_the_right_gives_one_push_left_and_clears_held_arrows()
    {
        KiMain.Ido = 2;
        PlayerController.MigiF = true;
        var (walker, body, _) = Walker();

        // A step of no length runs the walker's logic while leaving the push in PendingForce,
        // where it can be read before any time passes.
        _host.Step(0);
        Assert.False(PlayerController.MigiF);
        Assert.Equal(new Vector3(-2, 2, 2), walker.Transform.LocalScale);
        Assert.Equal(-60f, body.PendingForce.X);

        _host.Step(0.02f);
        _host.Step(0.02f);
        // After two timed steps the key is back to zero, so the push is not repeated, yet the
        // walker keeps facing left.
        Assert.Equal(0f, walker.key);
        Assert.Equal(-2f, walker.Transform.LocalScale.X);
    }

    [Fact]
    public void No_force_at_walking_speed_and_the_animation_follows_the_speed()
    {
        var (walker, body, animator) = Walker();
        _host.Step(0);
        body.Velocity = new Vector2(-2.5f, 0);
        // Set after the first step, because that step can clear an arrow already held.
        PlayerController.MigiF = true;

        _host.Step(0);

        Assert.Equal(0f, body.PendingForce.X);
        Assert.Equal(2f, walker.Transform.LocalScale.X);
        // The speed counts without its sign: 2.5 to the left is fast enough to stop further
        // pushing, and halved it gives 1.25. The facing follows the held arrow, not the movement.
        Assert.Equal(1.25f, animator.Speed, 4);
    }

    [Fact]
    public void The_camera_stays_one_unit_right_of_the_player_at_its_own_height()
    {
        var player = _host.Runtime.CreateObject("Player");
        var camera = _host.Runtime.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0, 0.5f, -10);
        camera.AddComponent(new CameraController { player = player });
        player.Transform.Position = new Vector3(3.25f, -2, 0);

        _host.Step();

        // X is the player's 3.25 plus 1; Y and Z stay the camera's own, so the player's -2 has no
        // effect.
        Assert.Equal(new Vector3(4.25f, 0.5f, -10), camera.Transform.Position);
    }

    [Theory]
    [InlineData(1080, 2340, 0f, 0.09f, 1f, 0.82f)]
    [InlineData(1080, 1920, 0f, 0f, 1f, 1f)]
    [InlineData(1920, 1080, 0.34f, 0f, 0.32f, 1f)]
    public void The_viewport_is_letterboxed_to_the_design_and_the_component_goes(float width, float height, float x, float y, float w, float h)
    {
        ((HeadlessBackend)_host.Runtime.Backend).ScreenSize = new Size((int)width, (int)height);
        var camera = _host.Runtime.CreateObject("Camera");
        var view = camera.AddComponent(new Camera());
        camera.AddComponent(new CameraAspectComponents());
        _host.Step(0);

        // The design is 9:16. On 1080 × 2340 it needs a height of 1920, or 0.82 of the screen,
        // leaving 0.09 above and below; on 1920 × 1080 it needs a width of 607.5, or 0.32, leaving
        // 0.34 at each side. The shares are rounded to two decimals.
        Assert.Equal(new RectangleF(x, y, w, h), view.Viewport);
        Assert.Null(camera.GetComponent<CameraAspectComponents>());
    }

    [Theory]
    [InlineData(1080, 2340, 693.33f, true)]
    [InlineData(1080, 1920, 5f, false)]
    [InlineData(1920, 1080, 5f, false)]
    public void A_screen_narrower_than_9_16_widens_the_view(float width, float height, float size, bool tinted)
    {
        ((HeadlessBackend)_host.Runtime.Backend).ScreenSize = new Size((int)width, (int)height);
        var camera = _host.Runtime.CreateObject("Camera");
        var view = camera.AddComponent(new Camera { OrthographicSize = 3 });
        camera.AddComponent(new CameraAspectComponents2());

        // No step is made before this check: the component acts as soon as it is added. The
        // starting size of 3 is replaced even on screens that are not narrower.
        Assert.Equal(size, view.OrthographicSize, 2);
        Assert.Equal(tinted, view.BackgroundColor == new Engine.Rendering.Color(0, 0, 0, 0.1f));
    }

    [Fact]
    public void The_outline_draws_copies_around_the_mesh_under_it()
    {
        // The colour channels are 1 to 4, so a copy that kept the source's colour or alpha would
        // be noticed.
        var source = new List<UiVertex> { new(new Vector2(10, 10), 1, 2, 3, 4, Vector2.One) };
        var outline = new MultiOutline { _amount = 4, _offset = 2, _color = new Engine.Rendering.Color(1, 0, 0) };

        var mesh = new List<UiVertex>(source);
        outline.ModifyMesh(mesh);

        Assert.Equal(5, mesh.Count);
        // The original comes last, so it is drawn over its copies. With four copies at distance 2
        // the first three lie right, at +Y and left: (12, 10), (10, 12) and (8, 10).
        Assert.Equal(source[0], mesh[4]);
        Assert.Equal(new Vector2(12, 10), mesh[0].Position);
        Assert.Equal(10, mesh[1].Position.X, 3);
        Assert.Equal(12, mesh[1].Position.Y, 3);
        Assert.Equal(8, mesh[2].Position.X, 3);
        Assert.All(mesh.Take(4), v => Assert.Equal((255, 0, 0, 255, Vector2.One), (v.R, v.G, v.B, v.A, v.Uv)));

        var unchanged = new List<UiVertex>(source);
        new MultiOutline { _amount = 0 }.ModifyMesh(unchanged);
        Assert.Equal(source, unchanged);
    }

    /// <summary>
    /// Builds the least a walker needs, and hands back the body and animator so that tests can set
    /// the speed and read the results.
    /// </summary>
    private (PlayerController Walker, Rigidbody2D Body, Animator Animator) Walker()
    {
        var gameObject = _host.Runtime.CreateObject("Walker");
        gameObject.AddComponent(new SpriteRenderer());
        var body = gameObject.AddComponent(new Rigidbody2D());
        var animator = gameObject.AddComponent(new Animator());
        var walker = gameObject.AddComponent(new PlayerController { rigid2D = body, animator = animator });
        return (walker, body, animator);
    }
}
