/*
 * Shows the in-game alert over the hub and drives its OK button with pointer and key events,
 * stepping the host after them so the button's look can follow. The look is an extra Image on the
 * button object, found by the Look property and compared by AssertLook, which also checks where it
 * is drawn. The constructor prepares the alert and the place of its button for both tests.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Desktop;
using Game.Tests.Support;

namespace Game.Tests.Frontend;

/// <summary>The in-game alert's plain OK button over the hub, under the pointer and the keys as a player uses them.</summary>
public sealed class PlainButtonLookTests : IDisposable
{
    private static readonly Vector2 _offTheButton = new(320, 400);

    private readonly FrontendHost _host = new();
    private readonly NativeAlertDialog _alert;
    private readonly Vector2 _ok;

    public PlainButtonLookTests()
    {
        _host.Load(SceneNames.SelectGame);
        _alert = NativeAlertDialog.Show(_host.Runtime, "提示", "网络不可用。");
        _host.Step();
        // The place is read once, after a step with the alert on screen, and reused by both tests,
        // so the alert must not move during them.
        _ok = Finger.PlaceOf(_alert.OkButton.GameObject);
    }

    public void Dispose() => _host.Dispose();

    private InputSystem Input => _host.Runtime.Input;

    // The look the OK button draws now besides its face, if any.
    private Sprite? Look => _alert.OkButton.GameObject.Components.OfType<Image>().Skip(1).SingleOrDefault(image => image.Enabled)?.Sprite;

    [Fact]
    public void The_ok_button_warms_under_the_pointer_and_sinks_while_held_by_the_pointer_or_its_key()
    {
        Input.PointerMove(_ok);
        _host.Step();
        AssertLook(Game.Scenes.Art.PlainHovered);

        Input.PointerDown(_ok);
        _host.Step();
        AssertLook(Game.Scenes.Art.PlainPressed);

        // Slid off while held it stays pressed; let go there, it is no click and the look goes.
        Input.PointerMove(_offTheButton);
        _host.Step();
        AssertLook(Game.Scenes.Art.PlainPressed);
        Input.PointerUp(_offTheButton);
        _host.Step();
        Assert.Null(Look);
        // The alert still being there proves that letting go off the button was no click.
        Assert.NotNull(_host.Runtime.Scenes.Find(NativeAlertDialog.ObjectName));

        // The pointer is away from the button here, so the pressed look can only come from the
        // key.
        Input.KeyDown(Key.Enter);
        _host.Step();
        AssertLook(Game.Scenes.Art.PlainPressed);
        Input.KeyUp(Key.Enter);
        _host.Step();
        // The click comes with the release of the key, and two steps are allowed before the alert
        // must be gone.
        _host.Step();
        Assert.Null(_host.Runtime.Scenes.Find(NativeAlertDialog.ObjectName));
        Assert.Null(Look);
    }

    [Fact]
    public void The_look_over_the_button_lets_the_click_through_and_a_drawn_button_gets_none()
    {
        Input.PointerMove(_ok);
        _host.Step();
        // The pointer hovers first so that the look already covers the button when the press
        // lands. The alert closing shows that the look does not take the click.
        _host.Finger.PressAt(_ok);
        Assert.Null(_host.Runtime.Scenes.Find(NativeAlertDialog.ObjectName));

        var start = Finger.PlaceOf(_host.Find("Start"));
        Input.PointerMove(start);
        _host.Step();
        Assert.True(_host.Find("Start").GetComponent<Button>()!.IsHovered);
        Assert.Null(Look);
    }

    private void AssertLook(Sprite expected)
    {
        Assert.Equal(expected, Look);

        // Over the face, under the caption.
        var drawn = new List<Graphic>();
        UiTree.CollectGraphics(_host.Find(NativeAlertDialog.ObjectName).GetComponent<Canvas>()!, drawn);
        var ok = _alert.OkButton.GameObject;
        // The kinds are told apart by content: an Image with a sprite is the look, a Text is the
        // caption and anything else, such as an Image without a sprite, is the face. Exactly one
        // of each must be drawn.
        var order = drawn.Where(g => g.GameObject == ok || g.GameObject.Transform.Parent == ok.Transform).Select(g => g is Image { Sprite: not null } ? "look" : g is Text ? "caption" : "face");
        Assert.Equal(["face", "look", "caption"], order);
    }
}
