using Engine.Hosting;
using Engine.UI;

namespace Game.Frontend;

/// <summary>
/// The settings screen's level bar as a slider: a click on it sets the setting to the share of
/// the bar where it landed, and dragging along it follows the pointer, in the setting's steps.
/// </summary>
public sealed class LevelSlider : Behaviour
{
    public NumberSetting Setting { get; set; } = null!;

    /// <summary>The drawn bar, whose width is the whole range.</summary>
    public UiRect Track { get; set; } = null!;

    public Button Button { get; set; } = null!;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (!Button.IsPressed || !input.Frame.PointerHeld)
        {
            return;
        }

        var bar = Track.CanvasRect;
        var share = Math.Clamp((input.Frame.PointerPosition.X - bar.X) / bar.Width, 0f, 1f);
        var steps = MathF.Round(share * (Setting.Max - Setting.Min) / Setting.Step);
        var value = Setting.Min + (steps * Setting.Step);
        if (PlayerSettings.Current[Setting] != value)
        {
            PlayerSettings.Current.Set(Setting, value);
        }
    }
}
