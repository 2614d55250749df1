using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Shows a drawn button's look: disabled while it takes no presses, else pressed while held,
/// focused while the keyboard's focus is on it, hovered while the pointer rests over it.
/// </summary>
public sealed class ButtonLook : Component, IPictureSet
{
    private Button? _button;
    private Image? _image;

    private Sprite[]? _pictures;

    public ButtonArt Art { get; set; } = null!;

    public IReadOnlyList<Sprite> Pictures => _pictures ??= [Art.Normal, Art.Hovered, Art.Focused, Art.Pressed, Art.Disabled];

    protected override void Start()
    {
        _button = GetComponent<Button>();
        _image = GetComponent<Image>();
    }

    protected override void LateUpdate()
    {
        if (_button is null || _image is null)
        {
            return;
        }

        var sprite = !_button.Interactable || !CanvasGroup.AllowInteraction(GameObject) ? Art.Disabled
            : _button.IsPressed ? Art.Pressed
            : _button.IsFocused ? Art.Focused
            : _button.IsHovered ? Art.Hovered
            : Art.Normal;
        if (_image.Sprite != sprite)
        {
            _image.Sprite = sprite;
        }
    }
}
