using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Keeps its box over the whole window, the letterbox bars included, on a canvas that draws in
/// them: a dialog's shade then dims the promotion strip too where the strip sits in a bar.
/// </summary>
public sealed class WindowShade : Behaviour
{
    private UiRect _rect = null!;

    protected override void Awake() => _rect = GetComponent<UiRect>()!;

    protected override void LateUpdate()
    {
        var window = Runtime.Backend.ScreenSize;
        var box = Letterbox.Fit(window.Width, window.Height);
        if (box.Scale > 0)
        {
            _rect.Position = -box.Offset / box.Scale;
            _rect.Size = new Vector2(window.Width, window.Height) / box.Scale;
        }
    }
}
