/*
 * Compares two ways of breaking the same line in the same box: between any two characters, and at
 * the word breaks CheckerFont finds. Each sample must be cut inside its word by the first way and
 * left whole by the second, and WordCuts.Avoidable must agree both times. Cuts and Lines work only
 * from the layout's line starts, which are indexes into the text.
 */
using Engine.Text;
using Game.Story;
using Game.Story.Checking;

namespace Game.Tests.Story.Checking;

/// <summary>Lines of the shipped table that today's breaking between any two characters cuts inside a word, in the boxes the game shows them in.</summary>
public sealed class WordCutTests
{
    public static TheoryData<string, string, string> CutLines => new()
    {
        // row 9, 33, 160: the bottom box
        { "雪丸撑开一把黄色的伞。伞柄上挂着田径队的小吊坠，叮叮当当地晃。", "bottom", "田径队" },
        { "学姐撑开一把黑色的旧伞，走进雨里。伞柄上缠着一圈褪了色的胶布。", "bottom", "伞柄" },
        { "窗外的雨幕里，有一个黄色的东西，一闪而过。", "bottom", "一闪而过" },
        { "“好孩子”。她在日记里，就是这样叫雪丸的。", "bottom", "雪丸" },
        { "厨房里一点声音也没有。我喊了一声“学姐”，没有人回答。", "bottom", "学姐" },

        // row 266, 127: her diary page
        { "好孩子要乖乖待在里面。\n等又太郎君读完最后一页，我们三个人就——", "diary", "我们" },
        { "他们说，要搬家。离开这个镇子。离开他。\n\n——下一页，在兔子先生那里。它什么都知道。", "diary", "镇子" },

        // row 445: the centred box, balanced
        { "临走前，学姐把落地钟拨快了七分钟。\n窗外，雨停了。", "centre", "落地钟" },
    };

    [Theory]
    [MemberData(nameof(CutLines))]
    public void A_line_cut_inside_a_word_by_the_characters_breaks_between_words(string text, string boxName, string word)
    {
        var box = Box(boxName);
        var words = CheckerFont.WordBreaks(text);
        var byCharacters = CheckerFont.Layout(text, box, CharacterBreaks.Instance);
        var byWords = CheckerFont.Layout(text, box);

        // Guards the sample itself: if breaking by characters no longer cut the word, the checks
        // on word breaking would prove nothing.
        Assert.True(Cuts(text, byCharacters, word), $"{word} is whole today: {Lines(text, byCharacters)}");
        Assert.NotEmpty(WordCuts.Avoidable(text, byCharacters.Advances, words, byCharacters.LineStarts, box.Width));
        Assert.False(Cuts(text, byWords, word), Lines(text, byWords));
        Assert.Empty(WordCuts.Avoidable(text, byWords.Advances, words, byWords.LineStarts, box.Width));
        // Keeping words whole may push text down, but by one extra line at most.
        Assert.True(byWords.LineStarts.Count <= byCharacters.LineStarts.Count + 1, Lines(text, byWords));
    }

    // Where no boundary fits the line, the word is cut, and that is no finding.
    [Fact]
    public void A_word_longer_than_its_line_is_cut_and_is_no_finding()
    {
        // At 30 a letter the width of 90 holds three. 学姐 ends at a boundary, but 一闪而过 needs 120
        // and has to be cut even on a line of its own.
        const string text = "学姐一闪而过";
        var narrow = new TextBox("a box three letters wide", 90, 400, 30);

        var layout = CheckerFont.Layout(text, narrow);

        Assert.Equal("学姐|一闪|而过", Lines(text, layout));
        Assert.Empty(WordCuts.Avoidable(text, layout.Advances, CheckerFont.WordBreaks(text), layout.LineStarts, narrow.Width));
    }

    private static TextBox Box(string name) => name switch
    {
        "bottom" => StoryTextBoxes.Standard.Bottom,
        "diary" => StoryTextBoxes.Standard.Diary,
        _ => StoryTextBoxes.Standard.Centre,
    };

    private static bool Cuts(string text, TextLayout layout, string word)
    {
        // Looks at each occurrence of the word, since a sample can hold it twice, as 伞柄 or 雪丸
        // might appear in two places.
        for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
        {
            // Both bounds are strict: for a three-letter word at 5, a line starting at 6 or 7 cuts
            // it, while one starting at 5 or 8 falls on its edge.
            if (layout.LineStarts.Any(start => start > at && start < at + word.Length))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Each line runs to the start of the next and the last to the end of the text: starts 0, 2 and
    /// 4 in a text of six give three pairs.
    /// </summary>
    private static string Lines(string text, TextLayout layout) =>
        string.Join("|", layout.LineStarts.Select((start, i) => text[start..(i + 1 < layout.LineStarts.Count ? layout.LineStarts[i + 1] : text.Length)]));
}
