namespace SoundSynth;

/// <summary>Note names and MIDI numbers to frequencies, equal temperament at A4 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly Dictionary<char, int> _steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>"C4", "F#3", "Bb5" to a MIDI number.</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2 || !_steps.TryGetValue(char.ToUpperInvariant(name[0]), out var step))
        {
            throw new FormatException($"'{name}' is not a note name.");
        }

        var rest = name[1..];
        var accidental = rest[0] switch { '#' => 1, 'b' => -1, _ => 0 };
        var octave = int.Parse(accidental == 0 ? rest : rest[1..], System.Globalization.CultureInfo.InvariantCulture);
        return ((octave + 1) * 12) + step + accidental;
    }

    public static double Hz(string name) => Hz(Midi(name));

    /// <summary>Cents to a frequency ratio.</summary>
    public static double Cents(double cents) => Math.Pow(2, cents / 1200);
}
