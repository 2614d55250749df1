/*
 * Draws a border of four thin boxes round the focused button when that button has no ButtonLook.
 * Build makes the canvas, the hidden frame and its sides; from then on LateUpdate reads the focus
 * each frame, switches the frame on or off and has Surround fit it to the button.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Shows the keyboard's focus on a button that draws no focus look of its own (the dialogs'
/// plain buttons): four threads of lamplight round it, over every canvas.
/// </summary>
public sealed class FocusFrame : Behaviour
{
    private const float _margin = 5;
    private const float _thread = 5;

    private InputSystem? _input;

    public GameObject Frame { get; set; } = null!;

    public static void Build(SceneBuilder builder)
    {
        var canvas = LayoutKit.Canvas(builder, "FocusFrameCanvas", 10000);
        var frame = LayoutKit.Box(builder, "FocusFrame", canvas, 0, 0, 0, 0, active: false);
        // Surround finds the sides by child index, so this order must match the order it places
        // them in.
        foreach (var side in new[] { "Top", "Bottom", "Left", "Right" })
        {
            LayoutKit.Box(builder, "FocusFrame" + side, frame, 0, 0, 0, 0, LayoutParts.Lamp);
        }

        // The component sits on the canvas, not on the frame it hides, so hiding the frame does
        // not stop LateUpdate.
        canvas.AddComponent(new FocusFrame { Frame = frame });
    }

    protected override void Start() => _input = Runtime.Input;

    protected override void LateUpdate()
    {
        var focused = _input?.Focused;
        var shows = focused is not null && focused.GetComponent<ButtonLook>() is null && focused.GetComponent<UiRect>() is not null;
        if (Frame.ActiveSelf != shows)
        {
            Frame.SetActive(shows);
        }

        if (shows)
        {
            Surround(focused!.GetComponent<UiRect>()!.CanvasRect);
        }
    }

    private void Surround(System.Drawing.RectangleF box)
    {
        // A 100 by 40 button gives a 110 by 50 frame, whose bottom thread starts at y = 45, just
        // where the button ends.
        var (w, h) = (box.Width + (2 * _margin), box.Height + (2 * _margin));
        var frame = Frame.GetComponent<UiRect>()!;
        (frame.Position, frame.Size) = (new Vector2(box.X - _margin, box.Y - _margin), new Vector2(w, h));
        var sides = Frame.Transform.Children;
        Place(sides[0], 0, 0, w, _thread);
        Place(sides[1], 0, h - _thread, w, _thread);
        Place(sides[2], 0, 0, _thread, h);
        Place(sides[3], w - _thread, 0, _thread, h);
    }

    private static void Place(Transform side, float x, float y, float w, float h)
    {
        var rect = side.GameObject.GetComponent<UiRect>()!;
        (rect.Position, rect.Size) = (new Vector2(x, y), new Vector2(w, h));
    }
}
