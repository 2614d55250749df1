/*
 * Plays the demo's lines as a small state machine whose state is whether the limiter is enabled.
 * Show resets the counters and starts a line, Update reveals it, and Finish disables both effects.
 * A click on the parent's button reaches Advance, which finishes a running line or shows the next.
 * Start needs a WrappedText on this object and a Button on its parent.
 */
using Engine.Core;
using Engine.UI;

namespace App.Demo;

/// <summary>Reveals the demo's lines letter by letter with the two letter effects; a press skips or turns the page.</summary>
internal sealed class DemoReveal : Component
{
    private const float _letterSeconds = 0.04f;

    private WrappedText _text = null!;
    private LetterLimiter _limiter = null!;
    private LetterAlpha _fader = null!;
    private int _line;
    private int _letter;
    private float _time;

    protected override void Start()
    {
        _text = GetComponent<WrappedText>()!;
        _limiter = GameObject.AddComponent<LetterLimiter>();
        _fader = GameObject.AddComponent<LetterAlpha>();
        Transform.Parent!.GameObject.GetComponent<Button>()!.Clicked += Advance;
        Show(0);
    }

    protected override void Update()
    {
        if (!_limiter.Enabled)
        {
            return;
        }

        _limiter.Count = _letter + 1;
        _time += Runtime.Time.DeltaTime;
        var ratio = _time / _letterSeconds;
        // At 0.02 s the ratio is 0.5 and the alpha 127; the cap keeps a long frame within a byte.
        _fader.Set(_letter, (byte)(Math.Min(ratio, 1f) * 255));
        if (ratio < 1f)
        {
            return;
        }

        _letter++;
        // Leftover time is dropped, so a frame completes at most one letter.
        _time = 0;
        if (_letter >= _text.SourceText.Length)
        {
            Finish();
        }
    }

    private void Advance()
    {
        if (_limiter.Enabled)
        {
            Finish();
            return;
        }

        // Wraps from the last line to the first.
        Show((_line + 1) % DemoScene.Lines.Length);
    }

    private void Show(int line)
    {
        _line = line;
        _letter = 0;
        _time = 0;
        _text.SourceText = DemoScene.Lines[line];
        _limiter.Enabled = true;
        _fader.Enabled = true;
    }

    private void Finish()
    {
        _limiter.Enabled = false;
        _fader.Enabled = false;
    }
}
