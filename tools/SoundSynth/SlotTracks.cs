namespace SoundSynth;

/// <summary>
/// The hub's short tracks for the collection's other stories (slots 2 to 10); each has its own
/// instrument and mode so the hub tells them apart at once.
/// </summary>
public static class SlotTracks
{
    public static Tape Other(int slot) => slot switch
    {
        2 => Waltz(),
        3 => Temple(),
        4 => Strings(),
        5 => Dusk(),
        6 => Clockwork(),
        7 => Lullaby(),
        8 => Wind(),
        9 => March(),
        10 => Glass(),
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "Slots 2 to 10 have their own tracks."),
    };

    // A slow piano waltz in E minor.
    private static Tape Waltz() => Scored(90, 18, band =>
    {
        band.Play(new ElectricPiano(2, 0.8), "E2:1 G3+B3:1 G3+B3:1 C3:1 G3+E4:1 G3+E4:1 A2:1 C4+E4:1 C4+E4:1 B2:1 D#4+F#4:1 D#4+F#4:1 E2:1 G3+B3:1 G3+B3:1 B2:1 D#4+A4:1 D#4+A4:1", 0.3);
        band.Play(new ElectricPiano(2.5, 1), "B4:2 G4:1 E5:2 B4:1 C5:1.5 B4:0.5 A4:1 F#4:3 G4:2 E4:1 F#4:3", 0.4);
    });

    // A low drone and a temple bell struck now and then.
    private static Tape Temple() => Scored(60, 12, band =>
    {
        band.Play(StruckBody.Bell(5, 301), "D3:6@0.9 A2:6@0.7", 0.4);
        band.Play(new Pad(new Envelope(3, 2, 0.9, 3), 1.5, 4), "D2+A2:12@0.6", 0.2);
    });

    // Plucked strings turning over in D dorian.
    private static Tape Strings() => Scored(100, 20, band =>
    {
        band.Play(new Pluck(new Rng(401)), "D3:0.5 A3:0.5 C4:0.5 E4:0.5 F4:0.5 E4:0.5 C4:0.5 A3:0.5 | C3:0.5 G3:0.5 B3:0.5 E4:0.5 G4:0.5 E4:0.5 B3:0.5 G3:0.5 | D3:0.5 A3:0.5 C4:0.5 E4:0.5 F4:0.5 E4:0.5 C4:0.5 A3:0.5 | G2:0.5 D3:0.5 F3:0.5 B3:0.5 D4:0.5 B3:0.5 F3:0.5 D3:0.5 | A2:4@0.6", 0.4);
    });

    // Warm chords at dusk, nothing moving fast.
    private static Tape Dusk() => Scored(60, 12, band =>
        band.Play(new Pad(new Envelope(1.5, 1, 0.8, 1.5), 3, 8), "Ab2+Eb3+G3+C4:3 F2+C3+Eb3+Ab3:3 Db3+Ab3+C4+F4:3 Eb3+Bb3+Db4+G4:3", 0.3));

    // A ticking high figure over a walking minor bass.
    private static Tape Clockwork() => Scored(120, 24, band =>
    {
        band.Play(StruckBody.MusicBox(2, 601), string.Concat(Enumerable.Repeat("E6:0.5@0.5 B5:0.5@0.4 ", 24)), 0.25);
        band.Play(new Pluck(new Rng(602), 0.995), "A2:2 G2:2 F2:2 E2:2 A2:2 C3:2 B2:2 E2:2 A2:2 G2:2 F2:2 E2:2", 0.5);
    });

    // A bright little lullaby in G major.
    private static Tape Lullaby() => Scored(80, 16, band =>
    {
        band.Play(StruckBody.Bell(1.5, 701), "B5:1 D6:1 G5:2 A5:1 B5:1 A5:2 G5:1 B5:1 E5:2 F#5:1 A5:1 G5:2", 0.35);
        band.Play(new Pad(new Envelope(1, 1, 0.7, 1.5), 2.5), "G3+B3+D4:4 D3+F#3+A3:4 C3+E3+G3:4 D3+G3+B3:4", 0.15);
    });

    // Wind over open ground and a lone whistled line.
    private static Tape Wind() => Scored(60, 12, band =>
    {
        Beds.Rain(band.Tape, new Rng(801), 0.12, 900, 0);
        band.Play(new Pad(new Envelope(0.3, 0.5, 0.8, 0.8), 1.5, 3, Waveform.Sine), "A5:2 C6:1 B5:1 G5:3 -:1 E5:2 G5:1 A5:1", 0.3);
    });

    // Low drums in step and a tight string chord.
    private static Tape March() => Scored(80, 16, band =>
    {
        band.Play(new Pluck(new Rng(901), 0.97), string.Concat(Enumerable.Repeat("C2:1@0.9 C2:0.5@0.6 C2:0.5@0.5 ", 8)), 0.6);
        band.Play(new Pad(new Envelope(0.5, 1, 0.8, 1), 4, 12), "C3+Eb3+G3:8@0.5 Ab2+C3+Eb3:4@0.5 G2+B2+D3:4@0.5", 0.16);
    });

    // Glass chords that ring and overlap.
    private static Tape Glass() => Scored(60, 12, band =>
        band.Play(StruckBody.Bell(4, 1001), "E5+B5:3@0.6 C#5+G#5:3@0.6 A4+E5:3@0.6 B4+F#5:3@0.6", 0.3));

    private static Tape Scored(double bpm, double beats, Action<Band> arrange)
    {
        var tape = new Tape(Catalogue.SampleRate, Band.Seconds(beats, bpm), loop: true);
        arrange(new Band(tape, bpm));
        tape.Apply(new Reverb(tape.SampleRate, 1.5, 0.3).Process);
        return tape;
    }
}
