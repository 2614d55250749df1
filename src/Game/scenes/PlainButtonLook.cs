using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Shows the hover and pressed looks of a button that draws none of its own (the dialogs' plain
/// buttons, whose face is a flat fill), as the drawn buttons switch to their own pictures: a
/// drawn look on the button itself, over its face and under its caption. The dialogs outlive
/// the screen, so the look is found on the button again by its picture, not remembered here.
/// </summary>
public sealed class PlainButtonLook : Behaviour, IPictureSet
{
    private InputSystem? _input;
    private Image? _shown;

    public IReadOnlyList<Sprite> Pictures { get; } = [Art.PlainHovered, Art.PlainPressed];

    public static void Build(SceneBuilder builder) => builder.Create("PlainButtonLook").AddComponent(new PlainButtonLook());

    protected override void Start() => _input = Runtime.Input;

    protected override void LateUpdate()
    {
        var button = Plain(_input?.Held) ?? Plain(_input?.Hovered);
        var look = button is null ? null : LookOn(button.GameObject);
        if (_shown != look)
        {
            Hide();
        }

        if (button is not null && look is not null)
        {
            look.Sprite = button.IsPressed ? Art.PlainPressed : Art.PlainHovered;
            look.Enabled = true;
            _shown = look;
        }
    }

    protected override void OnDestroy() => Hide();

    private void Hide()
    {
        _shown?.Enabled = false;
        _shown = null;
    }

    // Graphics draw in the order they were added, before the object's children: added after the
    // face, the look lies over it and under the caption.
    private static Image LookOn(GameObject button)
    {
        foreach (var component in button.Components)
        {
            if (component is Image { Sprite: { } sprite } image && (sprite == Art.PlainHovered || sprite == Art.PlainPressed))
            {
                return image;
            }
        }

        return button.AddComponent(new Image { Color = Color.White, RaycastTarget = false, Sprite = Art.PlainHovered, Enabled = false });
    }

    // A face of flat colour that takes presses now; clear tap areas and drawn buttons are not plain.
    private static Button? Plain(Button? button) =>
        button is { AcceptsInput: true }
        && button.GetComponent<ButtonLook>() is null
        && button.GetComponent<UiRect>() is not null
        && button.GetComponent<Image>() is { Sprite: null, Color.A: > 0 }
            ? button
            : null;
}
