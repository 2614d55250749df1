using System.Globalization;
using System.Text;

namespace AssetPacker;

/// <summary>
/// Cuts the word dictionary (lines of "word frequency tag") to the words found inside runs of wide
/// letters of the texts (ideographs and kana: the runs the game cuts into words), keeping each kept line as it
/// is, and first a line "@total N" with the sum of the whole dictionary's frequencies, so every word
/// keeps its likelihood.
/// </summary>
public static class WordCutter
{
    private static readonly UTF8Encoding _utf8 = new(false);

    /// <summary>The dictionary among the sources cut to the words of <see cref="Words.Texts"/>, or null when it is not among them.</summary>
    public static WordCut? Plan(IReadOnlyList<PackSource> sources, string assetsFolder)
    {
        var dictionary = sources.FirstOrDefault(s => s.EntryName == Words.Dictionary);
        if (dictionary is null)
        {
            return null;
        }

        var repository = FaceSubsetter.Repository(assetsFolder);
        return new WordCut(dictionary.EntryName, CutTo(File.ReadAllText(dictionary.FilePath), Words.Texts.SelectMany(texts => texts.Read(repository))));
    }

    /// <summary>The lines of <paramref name="dictionary"/> whose words occur in <paramref name="texts"/>, after the whole one's total.</summary>
    public static string CutTo(string dictionary, IEnumerable<string> texts)
    {
        var lines = new Dictionary<string, string>();
        var total = 0L;
        foreach (var line in dictionary.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0))
        {
            var fields = line.Split(' ');
            lines[fields[0]] = line;
            total += long.Parse(fields[1], CultureInfo.InvariantCulture);
        }

        var found = Found(lines.Keys, texts);
        var cut = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"@total {total}\n"));
        foreach (var (word, line) in lines.Where(pair => found.Contains(pair.Key)))
        {
            cut.Append(line).Append('\n');
        }

        return cut.ToString();
    }

    /// <summary>Writes the cut dictionary into the folder and gives the sources with it in place of the whole one.</summary>
    public static IReadOnlyList<PackSource> Cut(IReadOnlyList<PackSource> sources, WordCut? cut, string folder)
    {
        if (cut is null)
        {
            return sources;
        }

        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, Path.GetFileName(cut.EntryName));
        File.WriteAllText(file, cut.Text, _utf8);
        return sources.Select(s => s.EntryName == cut.EntryName ? s with { FilePath = file } : s).ToArray();
    }

    private static HashSet<string> Found(IEnumerable<string> words, IEnumerable<string> texts)
    {
        var all = words.ToHashSet();
        var lookup = all.GetAlternateLookup<ReadOnlySpan<char>>();
        var longest = all.Max(word => word.Length);
        var found = new HashSet<string>();
        foreach (var text in texts)
        {
            for (var start = 0; start < text.Length; start++)
            {
                for (var end = start + 1; end <= Math.Min(text.Length, start + longest) && IsRunLetter(text[end - 1]); end++)
                {
                    if (lookup.TryGetValue(text.AsSpan(start, end - start), out var word))
                    {
                        found.Add(word);
                    }
                }
            }
        }

        return found;
    }

    // Every letter the game's line breaker counts as wide (ideographs, kana, full-width forms) lies above U+2E80.
    private static bool IsRunLetter(char c) => c >= '\u2E80' && char.IsLetter(c);
}
