using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Game.Story.Playthrough;

/// <summary>
/// The playthrough's one finger: it goes down at a button's place on the canvas through the
/// input system, so a hidden or covered button is not reached, and comes up there after a set
/// time, or when let go for a held walk arrow. It holds one thing at a time.
/// </summary>
internal sealed class Hand(Runtime runtime)
{
    private Button? _held;
    private Vector2 _place;
    private double _heldFor;
    private double _releaseAfter;

    public bool IsBusy => _held is not null;

    /// <summary>A timed press is under way (not a held arrow).</summary>
    public bool IsPressing => IsBusy && double.IsFinite(_releaseAfter);

    private InputSystem Input => runtime.Input;

    /// <summary>Presses for <paramref name="seconds"/>; false when the finger is busy or a press at the button's place would reach something else.</summary>
    public bool Press(Button button, double seconds) => !IsBusy && Down(button, seconds);

    /// <summary>Keeps a button pressed until <see cref="LetGo"/>, leaving any other held button first; a timed press is finished first.</summary>
    public void HoldDown(Button button)
    {
        if (_held == button || IsPressing)
        {
            return;
        }

        Up();
        Down(button, double.PositiveInfinity);
    }

    public void LetGo(Button button)
    {
        if (_held == button)
        {
            Up();
        }
    }

    /// <summary>Counts a frame of <paramref name="seconds"/> that ran with the finger down; true when a timed press just came up.</summary>
    public bool Tick(double seconds)
    {
        if (!IsBusy || (_heldFor += seconds) < _releaseAfter - 1e-9)
        {
            return false;
        }

        Up();
        return true;
    }

    private bool Down(Button button, double seconds)
    {
        var place = button.GetComponent<UiRect>()?.CanvasCentre ?? default;
        if (Input.ButtonAt(place) != button)
        {
            return false;
        }

        (_held, _place, _heldFor, _releaseAfter) = (button, place, 0, seconds);
        Input.PointerDown(place);
        return true;
    }

    private void Up()
    {
        if (_held is not null)
        {
            Input.PointerUp(_place);
            _held = null;
        }
    }
}
