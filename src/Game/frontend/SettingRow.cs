using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Languages;

namespace Game.Frontend;

/// <summary>
/// Shows one of the player's settings on the settings screen as it is now: its value in words,
/// the share of its range as a lit level, or its switch's lamp. It reads the setting every frame,
/// so a press, a reset or another run's value shows at once.
/// </summary>
public sealed class SettingRow : Component
{
    public NumberSetting Setting { get; set; } = null!;

    /// <summary>Turns the value into the words shown.</summary>
    public Func<float, string> Words { get; set; } = null!;

    public Text? Value { get; set; }

    /// <summary>The lit part of the level, stretched across <see cref="LevelWidth"/> by the value's share.</summary>
    public UiRect? LevelFill { get; set; }

    public float LevelWidth { get; set; }

    /// <summary>The switch's lamp, lit while the setting is on.</summary>
    public Image? Lamp { get; set; }

    public Sprite? LampOn { get; set; }

    public Sprite? LampOff { get; set; }

    /// <summary>The step buttons; each is drawn disabled at its end of the range, where it can go no further.</summary>
    public Button? Down { get; set; }

    public Button? Up { get; set; }

    private float? _shown;

    // Reading is cheap; showing lays the text out again, so only a changed value is shown.
    protected override void LateUpdate()
    {
        var value = PlayerSettings.Current[Setting];
        if (value == _shown)
        {
            return;
        }

        _shown = value;
        // The words are found again in a new language.
        if (Value is { } label)
        {
            ShownText.On(label).Show(_ => Words(value));
        }
        if (LevelFill is { } fill)
        {
            fill.Size = new Vector2(LevelWidth * (value - Setting.Min) / (Setting.Max - Setting.Min), fill.Size.Y);
        }

        if (Lamp is { } lamp)
        {
            lamp.Sprite = value > 0 ? LampOn : LampOff;
        }

        Down?.Interactable = value > Setting.Min;
        Up?.Interactable = value < Setting.Max;
    }
}
