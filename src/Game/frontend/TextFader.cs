using Engine.Hosting;
using Engine.UI;

namespace Game.Frontend;

/// <summary>
/// Reveals a wrapped text letter by letter, each letter fading in over
/// <see cref="CharFadeDuration"/>. Enabled means the reveal is still running; it disables
/// itself at the end, and disabling it from outside shows the whole text at once. The player's
/// text speed sets the letter's time each time it is enabled; the instant speed ends the reveal
/// in its first frame, since a reveal advances at most one letter a frame.
/// </summary>
public sealed class TextFader : Behaviour
{
    /// <summary>Texts longer than this end their reveal one letter early; the last letter comes with the rest.</summary>
    public const int ShortTextLength = 20;

    /// <summary>Seconds each letter takes to fade in.</summary>
    public const float LetterSeconds = 0.1f;

    public float CharFadeDuration = LetterSeconds;

    public int currentLetterIndex;

    public float currentCharFadeTime;

    private readonly LetterReveal _reveal = new();
    private WrappedText? _label;

    /// <summary>How many letters the reveal of a text of <paramref name="length"/> characters steps through before it ends.</summary>
    public static int RevealLetters(int length) => length > ShortTextLength ? length - 1 : length;

    /// <summary>Starts the reveal again from the first letter on the next frame.</summary>
    public void PerformAnimation()
    {
        currentLetterIndex = 0;
        currentCharFadeTime = 0;
    }

    protected override void OnEnable()
    {
        _reveal.Start(this);
        _label = GetComponent<WrappedText>();
        CharFadeDuration = PlayerSettings.Current.InstantText ? LetterSeconds : PlayerSettings.Current.LetterSeconds;
    }

    protected override void OnDisable() => _reveal.Stop();

    protected override void Update()
    {
        if (PlayerSettings.Current.InstantText)
        {
            Enabled = false;
            return;
        }

        if (!_reveal.Fade(currentLetterIndex, ref currentCharFadeTime, CharFadeDuration, Runtime.Time.DeltaTime))
        {
            return;
        }

        currentLetterIndex++;
        if (currentLetterIndex >= RevealLetters(_label?.SourceText.Length ?? 0))
        {
            Enabled = false;
        }
    }
}
