namespace SoundSynth;

/// <summary>The story's scored cues: the schoolyard, the endings, and the three that tighten around him.</summary>
public static class StoryMusic
{
    /// <summary>"mati": the schoolyard after the bell, wet and empty; again in the after-story. The tune, then its echo an octave down, then the turn back.</summary>
    public static Tape Town()
    {
        const double bpm = 72;
        const string chords = "A3+C4+E4+G4:4@0.45 F3+A3+C4+E4:4@0.45 C3+G3+C4+E4:4@0.45 G2+D3+G3+B3:4@0.45 D3+F3+A3+C4:4@0.45 E3+G#3+B3+D4:4@0.45";
        const string tune = "E5:1.5 D5:0.5 C5:1 -:1 | A4:2 C5:1 E5:1 | G5:2 E5:1 D5:1 | D5:3 -:1 | F5:1.5 E5:0.5 D5:1 C5:1 | B4:3 -:1";
        const string bass = "A2:4 F2:4 C2:4 G2:4 D2:4 E2:4";
        var tape = new Tape(Catalogue.SampleRate, Band.Seconds(56, bpm), loop: true, Catalogue.Stereo);
        var band = new Band(tape, bpm);
        var keys = new ElectricPiano(3, 0.9);
        var lead = new ElectricPiano(2.5, 1.1);
        var pad = new Pad(new Envelope(1, 1, 0.7, 1.5), 2);
        foreach (var pass in new[] { 0, 24 })
        {
            band.Play(keys, chords, 0.22, offsetBeats: pass, pan: 0.2);
            band.Play(pad, bass, 0.2, offsetBeats: pass);
        }

        band.Play(lead, tune, 0.35, pan: -0.2);
        band.Play(lead, tune, 0.3, offsetBeats: 24, transpose: -12, pan: -0.35);
        band.Play(keys, "A3+C4+E4+G4:4@0.4 E3+G#3+B3+D4:4@0.4", 0.2, offsetBeats: 48, pan: 0.2);
        band.Play(pad, "A2:4 E2:4", 0.18, offsetBeats: 48);
        tape.Apply(new Reverb(tape.SampleRate, 1.4, 0.3).Process);
        Beds.Rain(tape, new Rng(51), 0.035, 2600, 10);
        return tape;
    }

    /// <summary>"kokoro_kizu": dawn after the true endings, the rain stopped; tender, not quite resolved. Twice through, the second lower and nearer.</summary>
    public static Tape Wound()
    {
        const double bpm = 63;
        const string chords = "D3+F#3+A3+C#4:4@0.5 B2+D3+F#3+A3:4@0.5 G2+B2+D3+F#3:4@0.5 F#2+A2+C#3+E3:4@0.5 E2+G2+B2+D3:4@0.5 A2+D3+E3+G3:4@0.5";
        const string tune = "F#5:2 E5:1 D5:1 | D5:1.5 C#5:0.5 B4:2 | B4:1 D5:1 G5:1.5 F#5:0.5 | F#5:2 E5:1 C#5:1 | B4:1 D5:1 E5:1 G5:1 | F#5:2 E5:2";
        var tape = new Tape(Catalogue.SampleRate, Band.Seconds(48, bpm), loop: true, Catalogue.Stereo);
        var band = new Band(tape, bpm);
        var pad = new Pad(new Envelope(1.5, 1, 0.8, 2), 2.5);
        var keys = new ElectricPiano(3, 0.8);
        band.Play(pad, chords, 0.16);
        band.Play(pad, chords, 0.16, offsetBeats: 24);
        band.Play(keys, tune, 0.35, pan: 0.2);
        band.Play(keys, tune, 0.32, offsetBeats: 24, transpose: -12, pan: -0.15);
        band.Play(StruckBody.MusicBox(4, 61), "-:20 A5:1@0.4 C6:1@0.4 A5:1@0.4 -:1", 0.18, transpose: 1, pan: -0.4);
        band.Play(StruckBody.MusicBox(4, 62), "-:12 A5:1@0.35 C6:1@0.35 A5:1@0.35 -:9", 0.16, offsetBeats: 24, transpose: 1, pan: 0.4);
        tape.Apply(new Reverb(tape.SampleRate, 1.6, 0.32).Process);
        return tape;
    }

    /// <summary>"Trace": out the back door and along the narrow way to the shed; something keeps pace. The third time the figure climbs a step.</summary>
    public static Tape Trace()
    {
        const double bpm = 60;
        const string figure = "D2:1@0.8 -:1 Eb2:1@0.6 -:1 D2:1@0.8 -:0.5 D2:0.5@0.5 Eb2:1@0.6 -:1 D2:1@0.8 -:1 Eb2:1@0.6 -:1 A1:1@0.8 -:1 Ab1:2@0.6";
        var tape = new Tape(Catalogue.SampleRate, Band.Seconds(48, bpm), loop: true);
        var band = new Band(tape, bpm);
        var strings = new Pluck(new Rng(71), 0.994);
        band.Play(strings, figure, 0.45);
        band.Play(strings, figure, 0.45, offsetBeats: 16);
        band.Play(strings, figure, 0.42, offsetBeats: 32, transpose: 1);
        band.Play(new Pad(new Envelope(4, 2, 0.8, 4), 1.5, 11), "D3+Ab3:8@0.5 D3+A3:8@0.5 D3+Ab3:8@0.5 D3+A3:8@0.5 Eb3+A3:8@0.5 D3+Ab3:8@0.5", 0.1);
        Beds.Drone(tape, 0.05, Pitch.Hz("D1"));
        Beds.Air(tape, new Rng(72), 0.3, 500);
        tape.Apply(new Reverb(tape.SampleRate, 1.8, 0.35, 0.5).Process);
        return tape;
    }

    /// <summary>"Dice": she is in front of him, "good evening"; a slow heart and a chord that will not settle.</summary>
    public static Tape Dice()
    {
        const double bpm = 56;
        var tape = new Tape(Catalogue.SampleRate, Band.Seconds(48, bpm), loop: true);
        for (var beat = 0; beat < 48; beat++)
        {
            tape.Add(Band.Seconds(beat, bpm), Heartbeat(tape.SampleRate), 0.35);
        }

        var band = new Band(tape, bpm);
        band.Play(new Pad(new Envelope(3, 2, 0.8, 3), 2, 9), "C#3+D3+G#3:8@0.5 C3+C#3+G3:8@0.5 C#3+D3+G#3:8@0.5 B2+C3+F#3:8@0.5 C#3+D3+G#3:8@0.5 C3+C#3+G3:8@0.5", 0.14);
        band.Play(StruckBody.MusicBox(30, 81), "-:3 A5:1@0.4 -:3 C6:1@0.4 -:4 Ab5:1@0.3 -:3 | -:8 A5:1@0.35 -:7 | -:2 C6:1@0.4 -:2 A5:1@0.35 -:5 Ab5:1@0.3 -:5", 0.2);
        tape.Apply(new Reverb(tape.SampleRate, 1.6, 0.3).Process);
        return tape;
    }

    /// <summary>
    /// "Lost_Chair": the wardrobe, and her breath behind him; close, airless, no pulse at all. Her
    /// breaths come unevenly; the clothes around him stir, and nothing high is held long enough for
    /// the ear to settle on it.
    /// </summary>
    public static Tape LostChair()
    {
        var tape = new Tape(Catalogue.SampleRate, 48, loop: true);
        var band = new Band(tape, 60);
        band.Play(new Pad(new Envelope(5, 3, 0.9, 5), 1.4, 14), "B1+C2+F2:8@0.6 Bb1+B1+E2:8@0.6 B1+C2+F2:8@0.6 A1+Bb1+Eb2:8@0.6 B1+C2+F2:8@0.6 Bb1+B1+E2:8@0.6", 0.2);
        Beds.Air(tape, new Rng(92), 0.3, 400);
        Stirrings(tape, new Rng(93));
        var voice = new VoiceSynth(tape.SampleRate, new Rng(91));
        foreach (var at in new[] { 0.5, 4.5, 8.2, 12.5, 17.0, 20.4, 24.6, 29.5, 32.8, 36.5, 41.0, 44.2 })
        {
            var breath = voice.Speak([new Syllable(Vowel.A, 1.3, 200, 190, 1, 0.8), new Syllable(Vowel.U, 1.7, 190, 180, 1, 0.5)]);
            tape.Add(at, breath, 0.35);
        }

        tape.Apply(new Reverb(tape.SampleRate, 0.8, 0.2).Process);
        return tape;
    }

    // Cloth and air moving in the dark: bands of noise that swell and fade while their centre
    // slides, never at one pitch for long.
    private static void Stirrings(Tape tape, Rng rng)
    {
        for (var at = 2.0; at < tape.Seconds; at += rng.Range(5, 9))
        {
            var seconds = rng.Range(3, 6);
            var (from, to) = (rng.Range(500, 1400), rng.Range(900, 2400));
            var band = Filters.BandPass(tape.SampleRate, from, 3);
            var sound = new float[(int)(seconds * tape.SampleRate)];
            for (var i = 0; i < sound.Length; i++)
            {
                var t = i / (double)sound.Length;
                band.Retune(tape.SampleRate, from + ((to - from) * t), 3);
                sound[i] = (float)(band.Process((float)rng.Bipolar()) * Math.Pow(Math.Sin(Math.PI * t), 2));
            }

            tape.Add(at, sound, 0.08 * rng.Range(0.6, 1));
        }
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
