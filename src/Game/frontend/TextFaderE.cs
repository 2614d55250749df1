using Engine.Core;
using Engine.UI;

namespace Game.Frontend;

/// <summary>The letter-by-letter reveal for a plain text; it can skip spaces and starts over whenever it is enabled.</summary>
public sealed class TextFaderE : Component
{
    public bool IgnoreWhiteSpaces = true;

    public bool StartOnEnable = true;

    public float CharFadeDuration = 0.1f;

    public int currentLetterIndex;

    public float currentCharFadeTime;

    private LetterLimiter? _limiter;
    private LetterAlpha? _fader;
    private Text? _text;

    public void PerformAnimation()
    {
        currentLetterIndex = 0;
        currentCharFadeTime = 0;
    }

    protected override void OnEnable()
    {
        _limiter ??= GetComponent<LetterLimiter>() ?? GameObject.AddComponent<LetterLimiter>();
        _fader ??= GetComponent<LetterAlpha>() ?? GameObject.AddComponent<LetterAlpha>();
        _limiter.Enabled = true;
        _fader.Enabled = true;
        _text = GetComponent<Text>();
        if (StartOnEnable)
        {
            PerformAnimation();
        }
    }

    protected override void OnDisable()
    {
        _limiter?.Enabled = false;
        _fader?.Enabled = false;
    }

    protected override void Update()
    {
        var value = _text?.Value ?? string.Empty;
        if (IgnoreWhiteSpaces)
        {
            while (currentLetterIndex < value.Length && value[currentLetterIndex] == ' ')
            {
                currentLetterIndex++;
            }

            // Trailing spaces leave nothing to fade: the reveal waits here, still enabled.
            if (currentLetterIndex >= value.Length)
            {
                return;
            }
        }

        _limiter!.Count = currentLetterIndex + 1;
        currentCharFadeTime += Runtime.Time.DeltaTime;
        var progress = currentCharFadeTime / CharFadeDuration;
        if (progress < 1)
        {
            _fader!.Set(currentLetterIndex, (byte)(int)(progress * 255));
            return;
        }

        _fader!.Set(currentLetterIndex, 255);
        currentLetterIndex++;
        currentCharFadeTime = 0;
        if (currentLetterIndex >= value.Length)
        {
            Enabled = false;
        }
    }
}
