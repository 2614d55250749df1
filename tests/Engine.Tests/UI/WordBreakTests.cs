/*
 * Tests how lines break when a word dictionary decides where a line may start. The cases go from
 * the word finder alone, through whole lines built by LineBreakTests.Lines, to the loader that
 * reads word lists from an assets folder. The first groups share one dictionary parsed from the
 * fixture text; the loader tests write the same text to a temporary folder and add a second list
 * beside it.
 */
using Engine.Assets;
using Engine.Logging;
using Engine.Text;

namespace Engine.Tests.UI;

/// <summary>
/// xUnit builds a new instance for each test case, so the temporary folder belongs to one case,
/// while the static dictionary is parsed once for all of them.
/// </summary>
public sealed class WordBreakTests : IDisposable
{
    // A few words, with "@total" as the whole dictionary they were cut from would give it.
    private const string _fixture = """
        @total 1000000
        伞柄 500
        田径 400
        田径队 300
        一闪 300
        而过 100
        一闪而过 200
        我们 5000
        学姐 600
        撑开 300
        研究 2000
        研究生 500
        生命 2000
        起源 800
        """;

    /// <summary>
    /// Parse takes pairs of a name and a text; the name is what a parse failure reports.
    /// </summary>
    private static readonly WordBreaks _words = new(WordDictionary.Parse([("fixture", _fixture)]));

    private readonly TempFolder _assets = new();

    // "|" wherever a line may start between words, nothing where it may start only inside one.
    [Theory]
    [InlineData("研究生命起源", "研究|生命|起源")]
    [InlineData("田径队的伞", "田径队|的|伞")]
    [InlineData("桐羽撑开伞柄", "桐|羽|撑开|伞柄")]
    [InlineData("我们，OK了。", "我们，|OK|了。")]
    [InlineData("一闪而过", "一闪而过")]
    public void A_run_falls_into_its_most_probable_words_and_unknown_characters_stand_alone(string text, string expected)
    {
        var breaks = new BreakOpportunity[text.Length];

        _words.Find(text, breaks);

        Assert.Equal(expected, string.Concat(text.Select((c, i) => (breaks[i] == BreakOpportunity.BetweenWords ? "|" : string.Empty) + c)));
    }

    // Each line as today's character rules break it and as the words do, one unit a character.
    [Theory]
    [InlineData("学姐撑开伞柄上", 5, false, "学姐撑开伞|柄上", "学姐撑开|伞柄上")]
    [InlineData("下雨田径队停练了", 4, false, "下雨田径|队停练了", "下雨|田径队停|练了")]
    [InlineData("学姐一闪而过。", 6, false, "学姐一闪|而过。", "学姐|一闪而过。")]
    [InlineData("撑开伞柄学姐走", 6, false, "撑开伞柄学|姐走", "撑开伞柄|学姐走")]
    [InlineData("学姐撑开伞柄", 5, true, "学姐撑|开伞柄", "学姐撑开|伞柄")]
    public void Lines_break_between_words_where_a_boundary_fits(string text, float width, bool balance, string characters, string words)
    {
        // At width 5, 学姐撑开伞柄上 fills its first line by characters and cuts 伞柄; by words it goes
        // back to the boundary at 4. Without a fourth argument, Lines uses the character rules.
        Assert.Equal(characters, LineBreakTests.Lines(text, width, balance));
        Assert.Equal(words, LineBreakTests.Lines(text, width, balance, _words));
    }

    // Where no boundary fits, the line is cut inside the word, by the character rules still.
    [Theory]
    [InlineData("学姐一闪而过", 3, false, "学姐|一闪|而过")]
    [InlineData("一闪而过。", 3, false, "一闪|而过。")]
    [InlineData("研究生命起源", 1, false, "研|究|生|命|起|源")]
    [InlineData("一闪而过学姐", 3, true, "一闪而|过学姐")]
    public void A_word_is_cut_only_where_no_boundary_fits(string text, float width, bool balance, string expected)
    {
        // In 学姐一闪而过 at width 3 the boundary after 学姐 fits and is used, but 一闪而过 needs four units
        // and must be cut inside.
        Assert.Equal(expected, LineBreakTests.Lines(text, width, balance, _words));
    }

    [Theory]
    [InlineData("我们 5000\n伞柄", "words.txt, line 2")]
    [InlineData("我们 5000\n伞柄 五百", "words.txt, line 2")]
    [InlineData("我们 5000\r\n\r\n伞柄 0", "words.txt, line 3")]
    [InlineData("伞柄 -3", "words.txt, line 1")]
    [InlineData("我们 5000 r\n伞柄 500 n extra", "words.txt, line 2")]
    [InlineData("# only a comment\n", "no words")]
    public void A_damaged_dictionary_names_its_line(string text, string named)
    {
        var failure = Assert.Throws<InvalidDataException>(() => WordDictionary.Parse([("words.txt", text)]));

        Assert.Contains(named, failure.Message, StringComparison.Ordinal);
    }

    // The first entry is whole; the second is missing, or damaged: every text breaks by the characters, and the log says so once.
    [Theory]
    [InlineData(null)]
    [InlineData("伞柄 many\n")]
    [InlineData("\0\0\0")]
    public void Without_a_readable_dictionary_lines_break_between_characters_with_one_line_in_the_log(string? second)
    {
        File.WriteAllText(_assets.File("words.txt"), _fixture);
        if (second is not null)
        {
            File.WriteAllText(_assets.File("story.txt"), second);
        }

        var lines = new List<LogEntry>();
        using var log = new Log { WriteToConsole = false };
        log.Written += lines.Add;
        var breaking = new LineBreaking(new FolderAssetSource(_assets.Path), ["words.txt", "story.txt"], log);

        // One bad list discards the good one too: 伞柄 is in words.txt, yet the next assertion sees
        // it cut.
        Assert.Same(CharacterBreaks.Instance, breaking.Opportunities);
        Assert.Equal("学姐撑开伞|柄上", LineBreakTests.Lines("学姐撑开伞柄上", 5, false, breaking.Opportunities));
        // Opportunities has been read twice by now, so a warning repeated on each read would fail
        // here.
        var warning = Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("story.txt", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_readable_dictionary_with_a_story_list_breaks_by_both()
    {
        File.WriteAllText(_assets.File("words.txt"), _fixture);
        File.WriteAllText(_assets.File("story.txt"), "# the story's names\n桐羽 2000\n");
        using var log = new Log { WriteToConsole = false };

        var opportunities = new LineBreaking(new FolderAssetSource(_assets.Path), ["words.txt", "story.txt"], log).Opportunities;

        // 伞柄 comes only from words.txt and 桐羽 only from story.txt. Five characters fit, but the
        // line ends after four because 桐羽 counts as one word.
        Assert.Equal("撑开伞柄|桐羽", LineBreakTests.Lines("撑开伞柄桐羽", 5, false, opportunities));
    }

    public void Dispose() => _assets.Dispose();
}
