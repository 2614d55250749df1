namespace SoundSynth;

/// <summary>Plays scores onto a tape at a tempo.</summary>
public sealed class Band(Tape tape, double bpm)
{
    public Tape Tape => tape;

    public double Beat => 60 / bpm;

    /// <summary>Plays <paramref name="score"/> from <paramref name="offsetBeats"/>, each note transposed by <paramref name="transpose"/> semitones, placed at <paramref name="pan"/>.</summary>
    public void Play(IInstrument instrument, string score, double gain, double offsetBeats = 0, int transpose = 0, double legato = 1, double pan = 0)
    {
        foreach (var note in Score.Parse(score))
        {
            var sound = instrument.Play(Pitch.Hz(note.Midi + transpose), note.Beats * Beat * legato, note.Velocity, tape.SampleRate);
            tape.Add((note.Start + offsetBeats) * Beat, sound, gain, pan);
        }
    }

    /// <summary>Seconds that <paramref name="beats"/> take at this tempo.</summary>
    public static double Seconds(double beats, double bpm) => beats * 60 / bpm;
}
