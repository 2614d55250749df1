using Engine.Hosting;
using Engine.UI;

namespace Game.Frontend;

/// <summary>
/// The letter-by-letter reveal for a plain text; it can skip spaces and starts over whenever it
/// is enabled. No layout places it: every revealed text of the game is a wrapped label, which
/// <see cref="TextFader"/> reveals.
/// </summary>
public sealed class TextFaderE : Behaviour
{
    public bool IgnoreWhiteSpaces = true;

    public bool StartOnEnable = true;

    public float CharFadeDuration = 0.1f;

    public int currentLetterIndex;

    public float currentCharFadeTime;

    private readonly LetterReveal _reveal = new();
    private Text? _text;

    public void PerformAnimation()
    {
        currentLetterIndex = 0;
        currentCharFadeTime = 0;
    }

    protected override void OnEnable()
    {
        _reveal.Start(this);
        _text = GetComponent<Text>();
        if (StartOnEnable)
        {
            PerformAnimation();
        }
    }

    protected override void OnDisable() => _reveal.Stop();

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

        if (!_reveal.Fade(currentLetterIndex, ref currentCharFadeTime, CharFadeDuration, Runtime.Time.DeltaTime))
        {
            return;
        }

        currentLetterIndex++;
        if (currentLetterIndex >= value.Length)
        {
            Enabled = false;
        }
    }
}
