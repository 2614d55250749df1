namespace SoundSynth;

/// <summary>The house itself: its drone, the living-room clock, rain on the shed roof, running in the corridor.</summary>
public static class HouseAmbience
{
    /// <summary>"Room": kitchen and corridors; a low hum of the house, the rain on the roof above and on the windows either side.</summary>
    public static Tape Room()
    {
        var tape = new Tape(Catalogue.SampleRate, 32, loop: true, Catalogue.Stereo);
        Beds.Drone(tape, 0.1, 41.2, 61.7, 87.3, 164.8);
        Beds.Air(tape, new Rng(101), 0.25, 250);
        // The roof's rain comes through the ceiling with its top dulled; the windows' drops are
        // near and bright, each side its own.
        Beds.Rain(tape, new Rng(102), 0.12, 4000, 0);
        Beds.Rain(tape, new Rng(103), 0.06, 7000, 30);
        return tape;
    }

    /// <summary>"Clock-Second_Hand": the living room's clock, a dry tick and a duller tock, in a still room.</summary>
    public static Tape Clock()
    {
        var tape = new Tape(Catalogue.SampleRate, 32, loop: true);
        var rng = new Rng(111);
        for (var second = 0; second < 32; second++)
        {
            tape.Add(second, Tick(tape.SampleRate, rng, second % 2 == 0 ? 3100 : 2300), 0.5);
        }

        tape.Apply(new Reverb(tape.SampleRate, 0.5, 0.12, 0.6).Process);
        Beds.Air(tape, new Rng(112), 0.15, 200);
        Beds.Drone(tape, 0.008, 55);
        return tape;
    }

    /// <summary>"sakka": the shed in the yard, rain loud on its roof, a hollow low note under it.</summary>
    public static Tape Shed()
    {
        var tape = new Tape(Catalogue.SampleRate, 32, loop: true, Catalogue.Stereo);
        var rng = new Rng(121);
        Beds.Rain(tape, rng, 0.25, 3200, 40);
        // Heavier drops from the eaves land on the boards of the roof.
        for (var k = 0; k < 48; k++)
        {
            tape.Add(rng.Next() * tape.Seconds, Hit.Knock(tape.SampleRate, rng, rng.Range(260, 520), 0.02), rng.Range(0.05, 0.12), rng.Range(-0.7, 0.7));
        }

        Beds.Drone(tape, 0.06, 49, 73.4);
        tape.Apply(new Reverb(tape.SampleRate, 0.7, 0.15).Process);
        return tape;
    }

    /// <summary>"走る音": running, the corridor never ending; steps, breath, a pulse underneath.</summary>
    public static Tape Running()
    {
        const double step = 0.3;
        var tape = new Tape(Catalogue.SampleRate, 30, loop: true);
        var rng = new Rng(131);
        var voice = new VoiceSynth(tape.SampleRate, rng);
        for (var k = 0; k < 100; k++)
        {
            // Not a machine: each step lands a little early or late.
            tape.Add((k * step) + (rng.Bipolar() * 0.015), Footstep(tape.SampleRate, rng, k % 2 == 0 ? 1 : 0.8), rng.Range(0.5, 0.65));
        }

        for (var k = 0; k < 50; k++)
        {
            var vowel = k % 2 == 0 ? Vowel.A : Vowel.U;
            tape.Add(k * step * 2 + 0.05, voice.Speak([new Syllable(vowel, 0.35, 180, 170, 0.95, 1)]), 0.12);
        }

        Beds.Drone(tape, 0.08, 55, 58.3);
        tape.Apply(new Reverb(tape.SampleRate, 1.2, 0.25, 0.5).Process);
        return tape;
    }

    // A tick: a click through two narrow resonances, gone in 30 ms.
    private static float[] Tick(int sampleRate, Rng rng, double hz)
    {
        var length = (int)(0.04 * sampleRate);
        var click = new float[length];
        for (var i = 0; i < sampleRate / 1000; i++)
        {
            click[i] = (float)rng.Bipolar();
        }

        var high = Filters.BandPass(sampleRate, hz * 1.9, 12).Run(click);
        var body = Filters.BandPass(sampleRate, hz, 18).Run(click);
        return [.. body.Zip(high, (a, b) => (a * 2) + b).Select((s, i) => s * (float)Math.Exp(-i / (0.007 * sampleRate)))];
    }

    // A shoe on old boards: a low thud and a scuff.
    private static float[] Footstep(int sampleRate, Rng rng, double level)
    {
        var length = (int)(0.12 * sampleRate);
        var noise = Noise.White(rng, length);
        var scuff = Filters.BandPass(sampleRate, rng.Range(900, 1400), 1.5).Run(noise);
        var sound = new float[length];
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)sampleRate;
            var attack = Math.Min(1, t / 0.002);
            var thud = Math.Sin(2 * Math.PI * (70 + (60 * Math.Exp(-t / 0.01))) * t) * Math.Exp(-t / 0.025);
            sound[i] = (float)(level * attack * ((thud * 0.9) + (0.6 * scuff[i] * Math.Exp(-t / 0.02))));
        }

        return sound;
    }
}
