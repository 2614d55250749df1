using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>How the shipped rows break into lines in their real boxes with the game's font.</summary>
public sealed class LineBreakingTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, "CenterText")]
    [InlineData(2, "CenterText")]
    [InlineData(41, "CenterText")]
    [InlineData(74, "MainText2")]
    public void No_paragraph_ends_in_a_line_of_one_letter(int row, string label)
    {
        var paragraphs = Paragraphs(row, label);

        Assert.DoesNotContain(paragraphs, lines => lines.Count > 1 && Letters(lines[^1]) == 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_lines_of_a_centred_paragraph_are_near_one_length(int row)
    {
        var paragraphs = Paragraphs(row, "CenterText");

        Assert.All(paragraphs, lines => Assert.True(lines.Max(Letters) - lines.Min(Letters) <= 2, string.Join(" | ", lines)));
    }

    // Balanced, these cut a word ("雨声之 | 外", "坡道尽 | 头"); a phrase's end a few letters away reads better.
    [Theory]
    [InlineData(2, "请仔细听——雨声之外， | 还有别的声音。")]
    [InlineData(41, "镇子最北边， | 坡道尽头的那栋老房子。")]
    [InlineData(51, "墙角的落地钟嘀嗒、嘀嗒地走着， | 声音大得有些过分。")]
    [InlineData(397, "学姐把电话线插了回去， | 拨通了爸爸的电话。")]
    public void A_centred_line_ends_with_its_phrase_when_one_ends_close_by(int row, string lines)
    {
        var paragraphs = Paragraphs(row, "CenterText");

        Assert.Equal(lines, string.Join(" | ", paragraphs[1]));
    }

    private static int Letters(string line) => line.Count(c => !char.IsWhiteSpace(c) && !char.IsPunctuation(c));

    // The lines of each paragraph (a part of the source text between line breaks) as laid out.
    private List<List<string>> Paragraphs(int row, string label)
    {
        _host.OpenShippedStory(row);
        var text = _host.Get<WrappedText>(label);
        var source = text.SourceText;
        var paragraphs = new List<List<string>> { new() };
        for (var line = 0; line < text.LineCount; line++)
        {
            var start = text.LineStarts[line];
            var end = line + 1 < text.LineCount ? text.LineStarts[line + 1] : source.Length;
            paragraphs[^1].Add(source[start..end].TrimEnd('\n'));
            if (end < source.Length && source[end - 1] == '\n')
            {
                paragraphs.Add([]);
            }
        }

        return paragraphs;
    }
}
