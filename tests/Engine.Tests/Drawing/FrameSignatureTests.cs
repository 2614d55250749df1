/*
 * Checks that the number computed from a built draw list and a window size stays equal while the
 * scene rests and differs after each listed visible change. The constructor builds one small scene
 * and steps it once, and xUnit makes a new instance per case, so changes do not add up. Signature
 * refills the shared draw list from the runtime's scenes and reduces it to an int; the tests
 * compare two such results around a step. The last test reads the order of the sprites from the
 * same list directly.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Drawing;

/// <summary>What tells the window a frame would look like the last one, on a small scene of a camera, two sprites and a canvas.</summary>
public sealed class FrameSignatureTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly DrawList _frame = new();
    private readonly SpriteRenderer _sprite;
    private readonly SpriteRenderer _door;
    private readonly Engine.UI.Text _line;
    private readonly CanvasGroup _group;
    private readonly RawImage _poster;

    public FrameSignatureTests()
    {
        _ui.Runtime.CreateObject("Camera").AddComponent<Camera>();
        _sprite = _ui.Runtime.CreateObject("Room").AddComponent<SpriteRenderer>();
        _door = _ui.Runtime.CreateObject("Door").AddComponent<SpriteRenderer>();
        // Puts the door above the room, so the case that raises the room from 0 to 2 really
        // reverses the two.
        _door.SortingOrder = 1;
        var panel = _ui.Create("Panel", 0, 800, 640, 300);
        _group = panel.AddComponent<CanvasGroup>();
        _line = _ui.Create("Line", 20, 20, 600, 200, panel).AddComponent<Engine.UI.Text>();
        _line.Value = "我去泡茶。";
        _poster = _ui.Create("Poster", 0, 0, 100, 100).AddComponent<RawImage>();
        // Runs one frame before anything is measured, so a later difference comes from the change
        // under test and not from a first frame.
        _ui.Step();
    }

    /// <summary>
    /// Each case is a label, used as the failure message, and one change applied to the test's own
    /// instance.
    /// </summary>
    public static TheoryData<string, Action<FrameSignatureTests>> Changes => new()
    {
        { "a line revealing one more character", t => t._line.Value = "我去泡茶。你" },
        { "a panel fading", t => t._group.Alpha = 0.9f },
        { "a sprite walking", t => t._sprite.Transform.Position += new Vector3(0.01f, 0, 0) },
        { "a sprite tinted", t => t._sprite.Material.Color = new Color(1, 1, 1, 0.5f) },
        { "a picture arriving for a sprite", t => t._sprite.Sprite = new Sprite("art/room.svg") },
        { "two sprites trading places in the draw order", t => t._sprite.SortingOrder = 2 },
        { "a picture arriving for a raw image", t => t._poster.Texture = new SpriteImage(1, 1, [255, 255, 255, 255]) },
        { "a canvas drawn into the margin", t => t._ui.Canvas.GetComponent<Canvas>()!.DrawsInMargin = true },
        { "a panel hidden", t => t._group.GameObject.SetActive(false) },
    };

    [Fact]
    public void A_scene_at_rest_keeps_its_signature_from_frame_to_frame()
    {
        var first = Signature(540, 960);
        _ui.Step();
        _ui.Step();

        Assert.Equal(first, Signature(540, 960));
        // The window size is part of the signature: the same scene at width 600 instead of 540
        // must count as a new frame.
        Assert.NotEqual(first, Signature(600, 960));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_that_moves_on_screen_changes_the_signature(string change, Action<FrameSignatureTests> apply)
    {
        var before = Signature(540, 960);
        apply(this);
        _ui.Step();

        Assert.True(before != Signature(540, 960), change);
    }

    [Fact]
    public void Sprites_are_drawn_by_sorting_order_then_farther_first_then_in_creation_order()
    {
        // Levels the door with the room, so that four sprites tie at order 0. Of these, far at z =
        // 5 comes first and the rest keep creation order; front comes last through its order of 1.
        _door.SortingOrder = 0;
        var near = _ui.Runtime.CreateObject("Near").AddComponent<SpriteRenderer>();
        var far = _ui.Runtime.CreateObject("Far").AddComponent<SpriteRenderer>();
        far.Transform.Position = new Vector3(0, 0, 5);
        var front = _ui.Runtime.CreateObject("Front").AddComponent<SpriteRenderer>();
        front.SortingOrder = 1;

        _frame.Build(_ui.Runtime.Scenes);

        Assert.Equal([far, _sprite, _door, near, front], _frame.Sprites.ToArray());
    }

    public void Dispose() => _ui.Dispose();

    private int Signature(int width, int height)
    {
        _frame.Build(_ui.Runtime.Scenes);
        return FrameSignature.Of(_frame, width, height);
    }
}
