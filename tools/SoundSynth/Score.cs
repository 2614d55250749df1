using System.Globalization;

namespace SoundSynth;

/// <summary>
/// A small text note format. Tokens are <c>pitches:beats</c>, optionally <c>@velocity</c>:
/// "E5:1", "A3+C4+E4:4@0.6", a rest "-:2". Bar lines "|" are only for the reader.
/// </summary>
public static class Score
{
    public static IReadOnlyList<Note> Parse(string text)
    {
        var notes = new List<Note>();
        var beat = 0.0;
        foreach (var token in text.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var (pitches, beats, velocity) = Token(token);
            notes.AddRange(pitches.Select(p => new Note(beat, p, beats, velocity)));
            beat += beats;
        }

        return notes;
    }

    /// <summary>The total length of a score in beats, rests included.</summary>
    public static double Beats(string text) =>
        text.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries).Sum(t => Token(t).Beats);

    private static (int[] Pitches, double Beats, double Velocity) Token(string token)
    {
        var colon = token.IndexOf(':', StringComparison.Ordinal);
        if (colon < 1)
        {
            throw new FormatException($"'{token}' is not pitches:beats.");
        }

        var timing = token[(colon + 1)..].Split('@');
        var beats = double.Parse(timing[0], CultureInfo.InvariantCulture);
        var velocity = timing.Length > 1 ? double.Parse(timing[1], CultureInfo.InvariantCulture) : 0.8;
        var names = token[..colon];
        var pitches = names == "-" ? [] : names.Split('+').Select(Pitch.Midi).ToArray();
        return (pitches, beats, velocity);
    }
}
