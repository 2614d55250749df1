namespace SoundSynth;

/// <summary>The story's scored cues: the schoolyard, the endings, and the three that tighten around him.</summary>
public static class StoryMusic
{
    /// <summary>"mati": the schoolyard after the bell, wet and empty; again in the after-story.</summary>
    public static Tape Town()
    {
        const double bpm = 72;
        var tape = new Tape(Catalogue.MusicRate, Band.Seconds(24, bpm), loop: true);
        var band = new Band(tape, bpm);
        band.Play(new ElectricPiano(3, 0.9), "A3+C4+E4+G4:4@0.45 F3+A3+C4+E4:4@0.45 C3+G3+C4+E4:4@0.45 G2+D3+G3+B3:4@0.45 D3+F3+A3+C4:4@0.45 E3+G#3+B3+D4:4@0.45", 0.22);
        band.Play(new ElectricPiano(2.5, 1.1), "E5:1.5 D5:0.5 C5:1 -:1 | A4:2 C5:1 E5:1 | G5:2 E5:1 D5:1 | D5:3 -:1 | F5:1.5 E5:0.5 D5:1 C5:1 | B4:3 -:1", 0.35);
        band.Play(new Pad(new Envelope(1, 1, 0.7, 1.5), 2), "A2:4 F2:4 C2:4 G2:4 D2:4 E2:4", 0.2);
        tape.Apply(new Reverb(tape.SampleRate, 1.4, 0.3).Process);
        Beds.Rain(tape, new Rng(51), 0.035, 2600, 10);
        return tape;
    }

    /// <summary>"kokoro_kizu": dawn after the true endings, the rain stopped; tender, not quite resolved.</summary>
    public static Tape Wound()
    {
        const double bpm = 63;
        var tape = new Tape(Catalogue.MusicRate, Band.Seconds(24, bpm), loop: true);
        var band = new Band(tape, bpm);
        band.Play(new Pad(new Envelope(1.5, 1, 0.8, 2), 2.5), "D3+F#3+A3+C#4:4@0.5 B2+D3+F#3+A3:4@0.5 G2+B2+D3+F#3:4@0.5 F#2+A2+C#3+E3:4@0.5 E2+G2+B2+D3:4@0.5 A2+D3+E3+G3:4@0.5", 0.16);
        band.Play(new ElectricPiano(3, 0.8), "F#5:2 E5:1 D5:1 | D5:1.5 C#5:0.5 B4:2 | B4:1 D5:1 G5:1.5 F#5:0.5 | F#5:2 E5:1 C#5:1 | B4:1 D5:1 E5:1 G5:1 | F#5:2 E5:2", 0.35);
        band.Play(StruckBody.MusicBox(4, 61), "-:20 A5:1@0.4 C6:1@0.4 A5:1@0.4 -:1", 0.18, transpose: 1);
        tape.Apply(new Reverb(tape.SampleRate, 1.6, 0.32).Process);
        return tape;
    }

    /// <summary>"Trace": out the back door and along the narrow way to the shed; something keeps pace.</summary>
    public static Tape Trace()
    {
        const double bpm = 60;
        var tape = new Tape(Catalogue.MusicRate, Band.Seconds(16, bpm), loop: true);
        var band = new Band(tape, bpm);
        band.Play(new Pluck(new Rng(71), 0.994), "D2:1@0.8 -:1 Eb2:1@0.6 -:1 D2:1@0.8 -:0.5 D2:0.5@0.5 Eb2:1@0.6 -:1 D2:1@0.8 -:1 Eb2:1@0.6 -:1 A1:1@0.8 -:1 Ab1:2@0.6", 0.45);
        band.Play(new Pad(new Envelope(4, 2, 0.8, 4), 1.5, 11), "D3+Ab3:8@0.5 D3+A3:8@0.5", 0.1);
        Beds.Drone(tape, 0.05, Pitch.Hz("D1"));
        Beds.Air(tape, new Rng(72), 0.3, 500);
        tape.Apply(new Reverb(tape.SampleRate, 1.8, 0.35, 0.5).Process);
        return tape;
    }

    /// <summary>"Dice": she is in front of him, "good evening"; a slow heart and a chord that will not settle.</summary>
    public static Tape Dice()
    {
        const double bpm = 56;
        var tape = new Tape(Catalogue.MusicRate, Band.Seconds(16, bpm), loop: true);
        for (var beat = 0; beat < 16; beat++)
        {
            tape.Add(Band.Seconds(beat, bpm), Heartbeat(tape.SampleRate), 0.35);
        }

        var band = new Band(tape, bpm);
        band.Play(new Pad(new Envelope(3, 2, 0.8, 3), 2, 9), "C#3+D3+G#3:8@0.5 C3+C#3+G3:8@0.5", 0.14);
        band.Play(StruckBody.MusicBox(30, 81), "-:3 A5:1@0.4 -:3 C6:1@0.4 -:4 Ab5:1@0.3 -:3", 0.2);
        tape.Apply(new Reverb(tape.SampleRate, 1.6, 0.3).Process);
        return tape;
    }

    /// <summary>"Lost_Chair": the wardrobe, and her breath behind him; close, airless, no pulse at all.</summary>
    public static Tape LostChair()
    {
        var tape = new Tape(Catalogue.MusicRate, 16, loop: true);
        var band = new Band(tape, 60);
        band.Play(new Pad(new Envelope(5, 3, 0.9, 5), 1.4, 14), "B1+C2+F2:8@0.6 Bb1+B1+E2:8@0.6", 0.2);
        Beds.Drone(tape, 0.02, 1760, 1864.7);
        var voice = new VoiceSynth(tape.SampleRate, new Rng(91));
        for (var k = 0; k < 4; k++)
        {
            var breath = voice.Speak([new Syllable(Vowel.A, 1.3, 200, 190, 1, 0.8), new Syllable(Vowel.U, 1.7, 190, 180, 1, 0.5)]);
            tape.Add(k * 4 + 0.5, breath, 0.25);
        }

        tape.Apply(new Reverb(tape.SampleRate, 0.8, 0.2).Process);
        return tape;
    }

    // Lub-dub: two soft low thumps.
    private static float[] Heartbeat(int sampleRate)
    {
        var sound = new float[(int)(0.6 * sampleRate)];
        foreach (var (at, level) in new[] { (0.0, 1.0), (0.22, 0.6) })
        {
            var start = (int)(at * sampleRate);
            for (var i = 0; start + i < sound.Length && i < 0.25 * sampleRate; i++)
            {
                var t = i / (double)sampleRate;
                var attack = Math.Min(1, t / 0.004);
                sound[start + i] += (float)(level * attack * Math.Exp(-t / 0.05) * Math.Sin(2 * Math.PI * (58 + (35 * Math.Exp(-t / 0.03))) * t));
            }
        }

        return sound;
    }
}
