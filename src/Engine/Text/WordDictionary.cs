using System.Globalization;
using Engine.Assets;
using Engine.Logging;

namespace Engine.Text;

/// <summary>
/// Words and how often each is seen, for cutting a run of Chinese into its likeliest words. Its text
/// entries hold a word a line, "word frequency", perhaps followed by a tag that is ignored; a line
/// starting with '#' is a comment. "@total N" gives the sum of the frequencies of the whole dictionary
/// an entry was cut from, so each word is as likely as it was there; without one, the sum of the lines.
/// </summary>
public sealed class WordDictionary
{
    private const string _totalMark = "@total";

    private readonly Dictionary<string, double> _logChances;
    private readonly Dictionary<string, double>.AlternateLookup<ReadOnlySpan<char>> _lookup;

    private WordDictionary(Dictionary<string, long> frequencies, long total)
    {
        var logTotal = Math.Log(total);
        _logChances = new Dictionary<string, double>(frequencies.Count);
        foreach (var (word, frequency) in frequencies)
        {
            _logChances[word] = Math.Log(frequency) - logTotal;
            LongestWord = Math.Max(LongestWord, word.Length);
        }

        _lookup = _logChances.GetAlternateLookup<ReadOnlySpan<char>>();
        UnknownCharacter = -logTotal;
    }

    /// <summary>The length of the longest word, in UTF-16 characters.</summary>
    public int LongestWord { get; }

    public int Count => _logChances.Count;

    /// <summary>The log-likelihood of a character that is no word here, as if seen once.</summary>
    public double UnknownCharacter { get; }

    /// <summary>The log-likelihood of a word of the dictionary.</summary>
    public bool TryGetLogChance(ReadOnlySpan<char> word, out double logChance) => _lookup.TryGetValue(word, out logChance);

    /// <summary>One dictionary of the entries' texts, a later entry's frequency replacing an earlier one's; throws <see cref="InvalidDataException"/> naming the first damaged line.</summary>
    public static WordDictionary Parse(IEnumerable<(string Name, string Text)> entries)
    {
        var frequencies = new Dictionary<string, long>();
        long? total = null;
        var sum = 0L;
        foreach (var (name, text) in entries)
        {
            var number = 0;
            foreach (var line in text.AsSpan().EnumerateLines())
            {
                number++;
                var trimmed = line.Trim();
                if (trimmed.IsEmpty || trimmed[0] == '#')
                {
                    continue;
                }

                var (word, frequency) = ReadLine(trimmed) ?? throw new InvalidDataException($"{name}, line {number}: \"{trimmed}\" is no \"word frequency\" line");
                if (word == _totalMark)
                {
                    total = frequency;
                    continue;
                }

                frequencies[word] = frequency;
                sum += frequency;
            }
        }

        if (frequencies.Count == 0)
        {
            throw new InvalidDataException("it holds no words");
        }

        return new WordDictionary(frequencies, Math.Max(total ?? sum, sum));
    }

    /// <summary>The dictionary of the packaged entries, or null, with one line in the log, when one is missing or damaged.</summary>
    public static WordDictionary? Load(IAssetSource assets, IReadOnlyList<string> entries, Log log)
    {
        var library = new AssetLibrary(assets, log);
        try
        {
            return Parse(entries.Select(entry => (entry, library.ReadAllText(entry))).ToArray());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
        {
            log.Warning($"The word dictionary ({string.Join(", ", entries)}) cannot be read ({exception.Message}); lines break between any two characters.");
            return null;
        }
    }

    private static (string Word, long Frequency)? ReadLine(ReadOnlySpan<char> line)
    {
        Span<Range> fields = stackalloc Range[4];
        var count = line.SplitAny(fields, " \t", StringSplitOptions.RemoveEmptyEntries);
        if (count is < 2 or > 3
            || !long.TryParse(line[fields[1]], NumberStyles.None, CultureInfo.InvariantCulture, out var frequency)
            || frequency <= 0)
        {
            return null;
        }

        return (line[fields[0]].ToString(), frequency);
    }
}
