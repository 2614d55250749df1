/*
 * Show builds a dark box with one centred line on an overlay root and attaches this component
 * there. Update adds up the time shown and destroys the root after the limit, which removes box
 * and text together.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;

namespace Game.Desktop;

/// <summary>A short message near the bottom of the screen that goes away by itself, also while the game is paused.</summary>
public sealed class Toast : Behaviour
{
    public const string ObjectName = "TSToast";
    public const float Seconds = 2f;

    private float _shownFor;

    public string Message { get; private set; } = string.Empty;

    public static Toast Show(Runtime runtime, string message)
    {
        var root = DesktopOverlay.Root(runtime, ObjectName, 950);
        var box = DesktopOverlay.Box(runtime, "Box", root, new Vector2(120, 960), new Vector2(400, 64), new Color(0f, 0f, 0f, 0.75f));
        // The line has the box's own size and starts at its corner, so centring the text in the
        // line centres it in the box.
        DesktopOverlay.Line(runtime, "Message", box, Vector2.Zero, new Vector2(400, 64), message, 24, Color.White, TextAlign.MiddleCenter);

        var toast = root.AddComponent<Toast>();
        toast.Message = message;
        return toast;
    }

    protected override void Update()
    {
        // Unscaled time still advances at time scale zero.
        _shownFor += Runtime.Time.UnscaledDeltaTime;
        if (_shownFor >= Seconds)
        {
            Runtime.Scenes.Destroy(GameObject);
        }
    }
}
