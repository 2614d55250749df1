/*
 * Show builds an overlay with a title line and a message line, then attaches this component to the
 * overlay's root. From then on Update adds up the time shown and destroys that root once the limit
 * is reached, so the caller has nothing to close.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Desktop;

/// <summary>A reminder shown inside the game for a few seconds, over every scene.</summary>
public sealed class NotificationBanner : Behaviour
{
    public const float Seconds = 6f;

    private float _shownFor;

    public static NotificationBanner Show(Runtime runtime, string title, string message)
    {
        var root = DesktopOverlay.Root(runtime, "NotificationBanner", 1000);
        var box = DesktopOverlay.Box(runtime, "Box", root, new Vector2(40, 40), new Vector2(560, 150), new Color(0.08f, 0.1f, 0.18f, 0.92f));
        AddText(runtime, box, "Title", title, 30, 20);
        AddText(runtime, box, "Message", message, 26, 80);
        return root.AddComponent<NotificationBanner>();
    }

    protected override void Update()
    {
        // Unscaled time keeps counting when the game's time scale is zero, so a pause cannot hold
        // the banner on screen.
        _shownFor += Runtime.Time.UnscaledDeltaTime;
        if (_shownFor >= Seconds)
        {
            Runtime.Scenes.Destroy(GameObject);
        }
    }

    private static void AddText(Runtime runtime, GameObject box, string name, string value, float size, float top) =>
        DesktopOverlay.Line(runtime, name, box, new Vector2(24, top), new Vector2(512, size + 16), value, size, new Color(1f, 0.86f, 0.6f));
}
