using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>Shows a drawn button's pressed picture while it is held and its disabled picture while it takes no presses.</summary>
public sealed class ButtonLook : Component, IPictureSet
{
    private Button? _button;
    private Image? _image;

    private Sprite[]? _pictures;

    public ButtonArt Art { get; set; } = null!;

    public IReadOnlyList<Sprite> Pictures => _pictures ??= [Art.Normal, Art.Pressed, Art.Disabled];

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
            : Art.Normal;
        if (_image.Sprite != sprite)
        {
            _image.Sprite = sprite;
        }
    }
}
