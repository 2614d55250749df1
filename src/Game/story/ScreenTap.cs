using Engine.Core;
using Engine.UI;

namespace Game.Story;

/// <summary>
/// A clear area under every other control of the story screen. While a text row waits for a
/// tap, a click that reaches no control (on the picture, beside the centred box, on her portrait)
/// presses the shown box's own tap, so it does exactly what a click on the box does: a player
/// clicks wherever the mouse happens to be. In the rooms a click is no page turn, and a question
/// or a timed row has no tap to press.
/// </summary>
public sealed class ScreenTap : Component
{
    public KiMain KiMain = null!;

    private Button _button = null!;

    protected override void Awake()
    {
        _button = GetComponent<Button>()!;
        _button.Clicked += PressShownBox;
    }

    // Taking no input where it would do nothing, it neither shows as hovered nor holds a press.
    protected override void Update() => _button.Interactable = WaitingTap() is not null;

    private void PressShownBox() => WaitingTap()?.Click();

    private Button? WaitingTap() =>
        !KiMain.IdoObj.ActiveSelf && KiMain.ShownTextBox() is { } box && box.Tap.GetComponent<Button>() is { AcceptsInput: true } tap
            ? tap
            : null;
}
