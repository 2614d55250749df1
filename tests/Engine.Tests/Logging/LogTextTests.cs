/*
 * Checks that quoting text for the log escapes line breaks, escape codes, direction marks and
 * inner quotes, so that one value cannot pass for a second log line, and that long text is
 * shortened.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("https://a.example/x.png", "\"https://a.example/x.png\"")]
    [InlineData("x\n12:00:00.000 [error] forged", "\"x\\u000a12:00:00.000 [error] forged\"")]
    [InlineData("\u001b[2Jgone", "\"\\u001b[2Jgone\"")]
    [InlineData("abc\u202edcba", "\"abc\\u202edcba\"")]
    [InlineData("say \"hi\"", "\"say \\u0022hi\\u0022\"")]
    public void Text_from_outside_is_quoted_with_every_control_character_escaped(string text, string logged) =>
        Assert.Equal(logged, LogText.Quoted(text));

    [Fact]
    public void A_long_text_is_cut_and_says_how_much_was_left_out()
    {
        var quoted = LogText.Quoted(new string('a', 5000));

        // The reported rest fixes the limit: 5000 characters less 4800 left out means that
        // LongestQuote is 200.
        Assert.Equal($"\"{new string('a', LogText.LongestQuote)}\"… (4800 more characters)", quoted);
    }
}
