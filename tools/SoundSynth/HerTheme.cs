namespace SoundSynth;

/// <summary>
/// Her music box lullaby, in three guises: warm when she welcomes him, wound-down and wrong in
/// her dark room, and far off in the rain on the title.
/// </summary>
public static class HerTheme
{
    private const string _melody = """
        A5:1 C6:1 A5:1 | G5:2 F5:1 | E5:1 G5:1 C5:1 | F5:3
        D5:1 F5:1 A5:1 | G5:1.5 F5:0.5 E5:1 | D5:1 E5:1 G5:1 | F5:3
        """;

    private const string _comb = """
        F3:1@0.5 C4:1@0.4 A4:1@0.4 | C3:1@0.5 G3:1@0.4 E4:1@0.4 | C3:1@0.5 G3:1@0.4 Bb3:1@0.4 | F3:1@0.5 C4:1@0.4 A4:1@0.4
        D3:1@0.5 A3:1@0.4 F4:1@0.4 | Bb2:1@0.5 F3:1@0.4 D4:1@0.4 | C3:1@0.5 G3:1@0.4 E4:1@0.4 | F3:1@0.5 C4:1@0.4 A4:1@0.4
        """;

    private const string _chords = "F3+A3+C4:6@0.5 C3+E3+G3:6@0.5 D3+F3+A3:3@0.5 Bb2+D3+F3:3@0.5 C3+E3+G3:3@0.5 F3+A3+C4:3@0.5";

    // The same tune in the minor, its third and sixth fallen; the leading tone stays and grates.
    private static string Darken(string score) => score.Replace("A5", "Ab5").Replace("A4", "Ab4").Replace("A3", "Ab3").Replace("D5", "Db5").Replace("D4", "Db4").Replace("D3", "Db3");

    /// <summary>
    /// "Meeting": she opens the door and smiles. Three times through: the tune with its comb,
    /// then the tune down an octave as if she hummed it, then the tune alone, bare.
    /// </summary>
    public static Tape Meeting()
    {
        const double bpm = 84;
        var tape = Loop(bpm, passes: 3);
        var band = new Band(tape, bpm);
        var box = StruckBody.MusicBox(5, 11);
        var comb = StruckBody.MusicBox(5, 12);
        var pad = new Pad(new Envelope(1.5, 1, 0.8, 2));
        band.Play(box, _melody, 0.5, pan: -0.25);
        band.Play(comb, _comb, 0.35, pan: 0.3);
        band.Play(pad, _chords, 0.12);
        band.Play(box, _melody, 0.42, offsetBeats: 24, transpose: -12, pan: -0.1);
        band.Play(comb, _comb, 0.3, offsetBeats: 24, pan: 0.35);
        band.Play(pad, _chords, 0.14, offsetBeats: 24);
        band.Play(box, _melody, 0.5, offsetBeats: 48, pan: -0.25);
        band.Play(pad, _chords, 0.08, offsetBeats: 48);
        tape.Apply(new Reverb(tape.SampleRate, 1.3, 0.3).Process);
        return tape;
    }

    /// <summary>
    /// "akaifuusen": in the dark of her room the box plays by itself, sharp in places, and
    /// unwinding: the second time round it runs slower than the first.
    /// </summary>
    public static Tape RedBalloon()
    {
        const double bpm = 64, slower = 56;
        var first = Band.Seconds(24, bpm);
        var tape = new Tape(Catalogue.SampleRate, first + Band.Seconds(24, slower), loop: true, Catalogue.Stereo);
        new Band(tape, bpm).Play(StruckBody.MusicBox(22, 21), Darken(_melody), 0.5, pan: -0.2);
        new Band(tape, bpm).Play(StruckBody.MusicBox(22, 22), Darken(_comb), 0.3, pan: 0.25);
        var unwound = new Band(tape, slower);
        var offset = first / unwound.Beat;
        unwound.Play(StruckBody.MusicBox(28, 23), Darken(_melody), 0.5, offsetBeats: offset, pan: -0.2);
        unwound.Play(StruckBody.MusicBox(28, 24), Darken(_comb), 0.26, offsetBeats: offset, pan: 0.25);
        Beds.Drone(tape, 0.05, Pitch.Hz("F1"), Pitch.Hz("C2"));
        var sway = Periodic.Lfo(tape.Seconds, 11);
        tape.Apply(new Wow(tape.SampleRate, 0.007, sway).Process);
        tape.Apply(new Reverb(tape.SampleRate, 2.2, 0.45, 0.6).Process);
        return tape;
    }

    /// <summary>The title: the two halves of the tune, far away and far apart, under rain.</summary>
    public static Tape Title()
    {
        const double bpm = 72;
        var lines = _melody.Split('\n');
        var tape = new Tape(Catalogue.SampleRate, Band.Seconds(56, bpm), loop: true, Catalogue.Stereo);
        var band = new Band(tape, bpm);
        band.Play(StruckBody.MusicBox(8, 31), lines[0], 0.35, pan: -0.3);
        band.Play(StruckBody.MusicBox(8, 33), lines[1], 0.32, offsetBeats: 28, pan: 0.3);
        band.Play(new Pad(new Envelope(3, 2, 0.8, 3)), "D3+F3+A3:8@0.5 Bb2+D3+F3:8@0.5 C3+E3+G3:8@0.5 A2+C3+E3:8@0.5 D3+F3+A3:8@0.5 G2+Bb2+D3:8@0.5 A2+C#3+E3:8@0.5", 0.14);
        tape.Apply(new Reverb(tape.SampleRate, 2.0, 0.4, 0.5).Process);
        Beds.Rain(tape, new Rng(32), 0.05, 2200, 10);
        return tape;
    }

    /// <summary>The hub's track for this story: the tune's opening over rain, short.</summary>
    public static Tape Slot()
    {
        var tape = new Tape(Catalogue.SampleRate, Band.Seconds(12, 60), loop: true);
        var band = new Band(tape, 60);
        band.Play(StruckBody.MusicBox(7, 41), _melody.Split('\n')[0], 0.4);
        band.Play(new Pad(new Envelope(2, 1, 0.8, 2)), "F3+A3+C4:6@0.5 C3+E3+G3:6@0.5", 0.12);
        tape.Apply(new Reverb(tape.SampleRate, 1.6, 0.35).Process);
        Beds.Rain(tape, new Rng(42), 0.04, 2200, 8);
        return tape;
    }

    private static Tape Loop(double bpm, int passes) => new(Catalogue.SampleRate, Band.Seconds(passes * Score.Beats(_melody), bpm), loop: true, Catalogue.Stereo);
}
