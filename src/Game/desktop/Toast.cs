using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Desktop;

/// <summary>A short message near the bottom of the screen that goes away by itself, also while the game is paused.</summary>
public sealed class Toast : Component
{
    public const string ObjectName = "TSToast";
    public const float Seconds = 2f;

    private float _shownFor;

    public string Message { get; private set; } = string.Empty;

    public static Toast Show(Runtime runtime, string message)
    {
        var root = runtime.CreateObject(ObjectName);
        runtime.Scenes.DontDestroyOnLoad(root);
        root.AddComponent(new Canvas { SortOrder = 950 });
        root.AddComponent(new UiRect { Size = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight) });

        var box = runtime.CreateObject("Box", root.Transform);
        box.AddComponent(new UiRect { Position = new Vector2(120, 960), Size = new Vector2(400, 64) });
        box.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.75f), RaycastTarget = false });
        var line = runtime.CreateObject("Message", box.Transform);
        line.AddComponent(new UiRect { Size = new Vector2(400, 64) });
        line.AddComponent(new Text { Value = message, FontSize = 24, Alignment = TextAlign.MiddleCenter, Color = Color.White, RaycastTarget = false });

        var toast = root.AddComponent<Toast>();
        toast.Message = message;
        return toast;
    }

    protected override void Update()
    {
        _shownFor += Runtime.Time.UnscaledDeltaTime;
        if (_shownFor >= Seconds)
        {
            Runtime.Scenes.Destroy(GameObject);
        }
    }
}
