using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Game.Desktop;

/// <summary>What the host's own messages are drawn with: a canvas over every scene that outlives scene loads, and plain boxes and lines on it.</summary>
internal static class DesktopOverlay
{
    public static GameObject Root(Runtime runtime, string name, int sortOrder)
    {
        var root = runtime.CreateObject(name);
        runtime.Scenes.DontDestroyOnLoad(root);
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        root.AddComponent(new UiRect { Size = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight) });
        return root;
    }

    /// <summary>A filled box; <paramref name="takesPresses"/> lets it be hit, as a button's face must.</summary>
    public static GameObject Box(Runtime runtime, string name, GameObject parent, Vector2 position, Vector2 size, Color color, bool takesPresses = false)
    {
        var box = runtime.CreateObject(name, parent.Transform);
        box.AddComponent(new UiRect { Position = position, Size = size });
        box.AddComponent(new Image { Color = color, RaycastTarget = takesPresses });
        return box;
    }

    public static Text Line(Runtime runtime, string name, GameObject parent, Vector2 position, Vector2 size, string value, float fontSize, Color color, TextAlign align = TextAlign.UpperLeft)
    {
        var line = runtime.CreateObject(name, parent.Transform);
        line.AddComponent(new UiRect { Position = position, Size = size });
        return line.AddComponent(new Text { Value = value, FontSize = fontSize, Alignment = align, Color = color, RaycastTarget = false });
    }
}
