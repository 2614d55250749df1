using Engine.UI;

namespace Engine.Input;

/// <summary>
/// The buttons held down and what holds each. A press outlives its button being hidden and shown
/// again: what counts is the release, and a button held by two sources comes up with the last.
/// </summary>
internal sealed class PressHolds
{
    private readonly List<(Button Button, InputSource Source)> _holds = [];

    /// <summary>The button pressed last and still held, or null.</summary>
    public Button? Last => _holds.Count > 0 ? _holds[^1].Button : null;

    public void Hold(Button button, InputSource source)
    {
        _holds.Add((button, source));
        button.Press();
    }

    /// <summary>Lets go of what <paramref name="source"/> holds; a button it alone held comes up, clicked if <paramref name="clicks"/> says so.</summary>
    public void Release(InputSource source, Func<Button, bool> clicks)
    {
        for (var i = _holds.Count - 1; i >= 0; i--)
        {
            var (button, holder) = _holds[i];
            if (holder != source)
            {
                continue;
            }

            _holds.RemoveAt(i);
            if (!IsHeld(button))
            {
                button.Release(clicks(button));
            }
        }
    }

    private bool IsHeld(Button button)
    {
        foreach (var (held, _) in _holds)
        {
            if (held == button)
            {
                return true;
            }
        }

        return false;
    }
}
