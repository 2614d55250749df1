using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Desktop;

/// <summary>A reminder shown inside the game for a few seconds, over every scene.</summary>
public sealed class NotificationBanner : Component
{
    public const float Seconds = 6f;

    private float _shownFor;

    public static NotificationBanner Show(Runtime runtime, string title, string message)
    {
        var root = runtime.CreateObject("NotificationBanner");
        runtime.Scenes.DontDestroyOnLoad(root);
        root.AddComponent(new Canvas { SortOrder = 1000 });
        root.AddComponent(new UiRect { Size = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight) });

        var box = runtime.CreateObject("Box", root.Transform);
        box.AddComponent(new UiRect { Position = new Vector2(40, 40), Size = new Vector2(560, 150) });
        box.AddComponent(new Image { Color = new Color(0.08f, 0.1f, 0.18f, 0.92f), RaycastTarget = false });
        AddText(runtime, box, "Title", title, 30, 20);
        AddText(runtime, box, "Message", message, 26, 80);
        return root.AddComponent<NotificationBanner>();
    }

    protected override void Update()
    {
        _shownFor += Runtime.Time.UnscaledDeltaTime;
        if (_shownFor >= Seconds)
        {
            Runtime.Scenes.Destroy(GameObject);
        }
    }

    private static void AddText(Runtime runtime, GameObject box, string name, string value, float size, float top)
    {
        var line = runtime.CreateObject(name, box.Transform);
        line.AddComponent(new UiRect { Position = new Vector2(24, top), Size = new Vector2(512, size + 16) });
        line.AddComponent(new Text { Value = value, FontSize = size, Color = new Color(1f, 0.86f, 0.6f), RaycastTarget = false });
    }
}
