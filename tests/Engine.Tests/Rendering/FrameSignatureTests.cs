/*
 * Checks that a signature taken straight from the runtime and a window size is stable for a
 * resting scene and differs after each listed visible change. The constructor builds the scene and
 * steps it once; each test then takes a signature, steps the runtime and takes another from the
 * same FrameSignature object.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Rendering;

/// <summary>What tells the window a frame would look like the last one, on a small scene of a camera, a sprite and a canvas.</summary>
public sealed class FrameSignatureTests : IDisposable
{
    private readonly UiFixture _ui = new();
    /// <summary>
    /// One instance serves both calls of a test, so anything it keeps between calls must not alter
    /// the result for an unchanged scene.
    /// </summary>
    private readonly FrameSignature _signature = new();
    private readonly SpriteRenderer _sprite;
    private readonly Engine.UI.Text _line;
    private readonly CanvasGroup _group;

    public FrameSignatureTests()
    {
        _ui.Runtime.CreateObject("Camera").AddComponent<Camera>();
        _sprite = _ui.Runtime.CreateObject("Room").AddComponent<SpriteRenderer>();
        var panel = _ui.Create("Panel", 0, 800, 640, 300);
        _group = panel.AddComponent<CanvasGroup>();
        _line = _ui.Create("Line", 20, 20, 600, 200, panel).AddComponent<Engine.UI.Text>();
        _line.Value = "我去泡茶。";
        _ui.Step();
    }

    /// <summary>
    /// Pairs a failure message with one change. The cases are independent, because xUnit runs each
    /// on a new instance with its own scene.
    /// </summary>
    public static TheoryData<string, Action<FrameSignatureTests>> Changes => new()
    {
        { "a line revealing one more character", t => t._line.Value = "我去泡茶。你" },
        { "a panel fading", t => t._group.Alpha = 0.9f },
        { "a sprite walking", t => t._sprite.Transform.Position += new Vector3(0.01f, 0, 0) },
        { "a sprite tinted", t => t._sprite.Material.Color = new Color(1, 1, 1, 0.5f) },
        { "a picture arriving for a sprite", t => t._sprite.Sprite = new Sprite("art/room.svg") },
        { "a panel hidden", t => t._group.GameObject.SetActive(false) },
    };

    [Fact]
    public void A_scene_at_rest_keeps_its_signature_from_frame_to_frame()
    {
        var first = _signature.Of(_ui.Runtime, 540, 960);
        _ui.Step();
        _ui.Step();

        Assert.Equal(first, _signature.Of(_ui.Runtime, 540, 960));
        // Only the width differs here, so the size must take part in the result.
        Assert.NotEqual(first, _signature.Of(_ui.Runtime, 600, 960));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_that_moves_on_screen_changes_the_signature(string change, Action<FrameSignatureTests> apply)
    {
        var before = _signature.Of(_ui.Runtime, 540, 960);
        apply(this);
        // The change is followed by a frame before the second signature, as it would be in a
        // running game.
        _ui.Step();

        Assert.True(before != _signature.Of(_ui.Runtime, 540, 960), change);
    }

    public void Dispose() => _ui.Dispose();
}
