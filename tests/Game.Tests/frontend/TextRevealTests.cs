/*
 * Times the two letter-by-letter reveals, TextFader on wrapped text and TextFaderE on plain text.
 * The Reveal helper builds a label with one of them and runs a zero-length frame; the tests then
 * advance the clock and read the letter index, the LetterLimiter's count and the LetterAlpha on
 * the same object. With untouched settings a letter takes 0.1 s, which the frame lengths below are
 * chosen around.
 */
using Engine.UI;
using Game.Frontend;
using Game.Tests.Support;

namespace Game.Tests.Frontend;

public sealed class TextRevealTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(20, 20)]
    [InlineData(21, 20)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void Each_letter_fades_in_and_long_texts_end_one_letter_early(int length, int letters)
    {
        // Lengths 20 and 21 both end at 20, so the longer text stops one letter early, and an
        // empty text still takes the time of one letter.
        var (fader, text) = Reveal<TextFader, WrappedText>(new string('夜', length));
        var alpha = text.GetComponent<LetterAlpha>()!;

        _host.Step(0.05);
        // Half of a letter's 0.1 s gives half of 255, 127.5, cut to 127.
        Assert.Equal((0, 127), (alpha.Index, (int)alpha.Alpha));
        Assert.Equal(1, text.GetComponent<LetterLimiter>()!.Count);

        // Together with the first step this makes 0.1 s a letter, so 20 letters end at 2.0 s.
        _host.Run(0.1 * (letters - 1) + 0.05, frame: 0.05);
        Assert.False(fader.Enabled);
        Assert.Equal(letters, fader.currentLetterIndex);
        Assert.False(text.GetComponent<LetterLimiter>()!.Enabled || alpha.Enabled);
    }

    [Fact]
    public void A_frame_longer_than_a_letter_advances_exactly_one_letter()
    {
        var (fader, _) = Reveal<TextFader, WrappedText>("一二三四五");

        // Each frame has time for three letters, but the surplus is dropped: two frames, two
        // letters.
        _host.Step(0.3);
        _host.Step(0.3);

        Assert.Equal(2, fader.currentLetterIndex);
        Assert.True(fader.Enabled);
    }

    [Fact]
    public void Disabling_mid_letter_shows_the_whole_text_and_enabling_resumes_where_it_stopped()
    {
        var (fader, text) = Reveal<TextFader, WrappedText>("一二三四五六");
        // Two letters are complete and the third is half faded in when the reveal is switched off.
        _host.Run(0.25, frame: 0.05);
        fader.Enabled = false;
        // Six letters of six vertices each: the limiter no longer holds any back, and none stays
        // partly transparent.
        Assert.Equal(6 * 6, text.GetMesh().Count);
        Assert.All(text.GetMesh(), v => Assert.Equal(255, v.A));

        fader.Enabled = true;
        _host.Step(0);
        Assert.Equal(2, fader.currentLetterIndex);
        // Unlike enabling, this starts from the first letter; 0.01 s is too short to finish it.
        fader.PerformAnimation();
        _host.Step(0.01);
        Assert.Equal(0, fader.currentLetterIndex);
    }

    [Fact]
    public void The_plain_reveal_skips_spaces_and_waits_at_trailing_spaces()
    {
        var (fader, text) = Reveal<TextFaderE, Text>("a b  ");

        // Two letter times cover a and b; the space between them takes none, so the index is
        // already 3.
        _host.Run(0.2, frame: 0.1);
        Assert.Equal(3, fader.currentLetterIndex);
        _host.Run(1, frame: 0.1);

        // The index runs past the two trailing spaces to 5, but the reveal does not end and the
        // limiter stays at the third character.
        Assert.True(fader.Enabled);
        Assert.Equal(5, fader.currentLetterIndex);
        Assert.Equal(3, text.GetComponent<LetterLimiter>()!.Count);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_plain_reveal_of_an_empty_text_waits_unless_it_counts_spaces(bool ignoreSpaces, bool staysEnabled)
    {
        var (fader, _) = Reveal<TextFaderE, Text>(string.Empty, f => f.IgnoreWhiteSpaces = ignoreSpaces);

        _host.Run(0.5, frame: 0.1);

        Assert.Equal(staysEnabled, fader.Enabled);
    }

    [Fact]
    public void The_plain_reveal_starts_over_when_enabled_again()
    {
        var (fader, _) = Reveal<TextFaderE, Text>("一二三四");
        _host.Run(0.2, frame: 0.1);
        fader.Enabled = false;
        // The index is back at 0 without a frame in between, where TextFader would carry on from
        // its old letter.
        fader.Enabled = true;

        Assert.Equal(0, fader.currentLetterIndex);
    }

    /// <summary>
    /// Builds a canvas, a label of 600 by 200 and the fader. The text and the setUp options are in
    /// place before the fader is added, so it finds them when it starts.
    /// </summary>
    private (TFader Fader, TText Text) Reveal<TFader, TText>(string value, Action<TFader>? setUp = null)
        where TFader : Engine.Core.Component, new()
        where TText : Text, new()
    {
        var canvas = _host.Runtime.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var gameObject = _host.Runtime.CreateObject("Label", canvas.Transform);
        gameObject.AddComponent(new UiRect { Size = new System.Numerics.Vector2(600, 200) });
        var text = gameObject.AddComponent(new TText());
        if (text is WrappedText wrapped)
        {
            // Wrapped text is given through SourceText, not Value.
            wrapped.SourceText = value;
        }
        else
        {
            text.Value = value;
        }

        var fader = new TFader();
        setUp?.Invoke(fader);
        gameObject.AddComponent(fader);
        _host.Step(0);
        return (fader, text);
    }
}
