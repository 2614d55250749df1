namespace SoundSynth;

/// <summary>The one-shot sounds: her voice, the doors, the item chime, the sting, the phone.</summary>
public static class StoryEffects
{
    /// <summary>"Koe": her voice close by, half a whisper; a phrase you almost make out, drawn out on its last "o".</summary>
    public static Tape Voice()
    {
        var tape = Shot(2.8);
        Syllable[] phrase =
        [
            new(Vowel.U.Toward(Vowel.O, 0.5), 0.16, 250, 255, 0.45), new(Vowel.I, 0.14, 258, 250, 0.45), new(Vowel.I, 0.2, 252, 238, 0.5, Consonant: 3300),
            new(Vowel.A, 0.12, 230, 230, 0, 0),
            new(Vowel.O, 0.16, 246, 240, 0.45, Consonant: 4200), new(Vowel.A.Toward(Vowel.I, 0.5), 0.17, 244, 236, 0.5, Consonant: 5600),
            new(Vowel.N, 0.06, 236, 234, 0.4), new(Vowel.I, 0.14, 236, 230, 0.45), new(Vowel.E.Toward(Vowel.N, 0.4), 0.18, 232, 222, 0.5, Consonant: 3000),
            new(Vowel.I.Toward(Vowel.A, 0.6), 0.17, 226, 220, 0.45, Consonant: 1400), new(Vowel.O, 0.55, 228, 212, 0.55, 0.9),
        ];
        var voice = new VoiceSynth(tape.SampleRate, new Rng(201)).Speak(phrase);
        tape.Add(0.1, Filters.LowPass(tape.SampleRate, 6000, 0.6).Run(voice));
        tape.Apply(new Reverb(tape.SampleRate, 0.9, 0.18).Process);
        return tape;
    }

    /// <summary>"voice011": she calls his name from somewhere in the house, sing-song.</summary>
    public static Tape Call()
    {
        var tape = Shot(2.8);
        // Ma-ta-ro-o-ku-n: the lips close on the m, the tongue flaps the r, the n hums away.
        Syllable[] name =
        [
            new(Vowel.N, 0.06, 285, 290, 0.2), new(Vowel.A, 0.16, 292, 300, 0.25), new(Vowel.A, 0.2, 318, 330, 0.25, Consonant: 4300),
            new(Vowel.N, 0.03, 345, 345, 0.2), new(Vowel.O, 0.2, 350, 360, 0.25), new(Vowel.O.Toward(Vowel.U, 0.5), 0.14, 360, 350, 0.3),
            new(Vowel.U, 0.28, 400, 350, 0.3, Consonant: 2100), new(Vowel.N, 0.4, 345, 285, 0.25),
        ];
        tape.Add(0.1, Distant(tape.SampleRate, new VoiceSynth(tape.SampleRate, new Rng(211)).Speak(name)));
        tape.Apply(new Reverb(tape.SampleRate, 2, 0.5, 0.6).Process);
        return tape;
    }

    /// <summary>"voice023_c": a soft laugh at the far end of the corridor.</summary>
    public static Tape Laugh()
    {
        var tape = Shot(2.2);
        // U-fu-fu-fu: each laugh opened by the breath of an f, falling and fading.
        Syllable[] laugh =
        [
            new(Vowel.U, 0.14, 330, 325, 0.4),
            .. Enumerable.Range(0, 3).Select(k => new Syllable(Vowel.U.Toward(Vowel.A, 0.25), 0.17, 335 - (k * 18), 310 - (k * 18), 0.55, 1 - (k * 0.2), 2600)),
        ];
        tape.Add(0.08, Distant(tape.SampleRate, new VoiceSynth(tape.SampleRate, new Rng(221)).Speak(laugh)));
        tape.Apply(new Reverb(tape.SampleRate, 2.2, 0.55, 0.6).Process);
        return tape;
    }

    /// <summary>"入手": a page or an item found; two bright bell notes rising, brief.</summary>
    public static Tape Item()
    {
        var tape = Shot(1.3);
        var bell = StruckBody.Bell(0.9, 231);
        tape.Add(0.01, bell.Play(Pitch.Hz("E6"), 0.1, 0.8, tape.SampleRate));
        tape.Add(0.11, bell.Play(Pitch.Hz("B6"), 0.1, 0.9, tape.SampleRate));
        tape.Apply(new Reverb(tape.SampleRate, 0.9, 0.2).Process);
        return tape;
    }

    /// <summary>"Suspicion": the sting under a sudden picture; a stabbed cluster, a low blow, gone fast.</summary>
    public static Tape Sting()
    {
        var tape = Shot(1.8);
        var strings = new Pad(new Envelope(0.005, 0.25, 0.35, 0.6), 10, 25);
        foreach (var note in new[] { "F5", "F#5", "C6", "B6" })
        {
            tape.Add(0, strings.Play(Pitch.Hz(note), 0.4, 0.8, tape.SampleRate), 0.7);
        }

        tape.Add(0, Boom(tape.SampleRate, new Rng(241)), 0.5);
        tape.Apply(new Reverb(tape.SampleRate, 1.4, 0.3).Process);
        return tape;
    }

    /// <summary>"door00": a door opening on old hinges; a latch, then a slow pitched creak.</summary>
    public static Tape DoorOpen()
    {
        var tape = Shot(2);
        var rng = new Rng(251);
        tape.Add(0.02, Hit.Knock(tape.SampleRate, rng, 1500, 0.015), 0.3);
        tape.Add(0.05, Hit.Knock(tape.SampleRate, rng, 420, 0.03), 0.3);
        tape.Add(0.15, Creak(tape.SampleRate, rng, 1.4, t => 70 + (120 * Math.Sin(Math.PI * t * 0.9)) + (25 * Math.Sin(2 * Math.PI * 3 * t))));
        tape.Apply(new Reverb(tape.SampleRate, 1, 0.2).Process);
        return tape;
    }

    /// <summary>"door01": a door pulled shut, soft but heavy: the thud the text calls 咚.</summary>
    public static Tape DoorShut()
    {
        var tape = Shot(1.2);
        var rng = new Rng(261);
        tape.Add(0, Creak(tape.SampleRate, rng, 0.25, t => 110 + (60 * t)), 0.15);
        tape.Add(0.25, Boom(tape.SampleRate, rng), 0.8);
        tape.Add(0.25, Hit.Knock(tape.SampleRate, rng, 320, 0.08), 0.5);
        tape.Add(0.28, Hit.Knock(tape.SampleRate, rng, 2400, 0.015), 0.12);
        tape.Apply(new Reverb(tape.SampleRate, 1, 0.2).Process);
        return tape;
    }

    /// <summary>"Door06": the locked door; its handle tried, rattled, tried again.</summary>
    public static Tape Rattle()
    {
        var tape = Shot(1.6);
        var rng = new Rng(271);
        foreach (var at in new[] { 0.0, 0.08, 0.15, 0.23, 0.3, 0.62, 0.69, 0.77, 0.84, 0.92, 0.99 })
        {
            tape.Add(at + (rng.Bipolar() * 0.01), Hit.Knock(tape.SampleRate, rng, rng.Range(1900, 2500), 0.15), rng.Range(0.2, 0.3));
            tape.Add(at + 0.004, Hit.Knock(tape.SampleRate, rng, rng.Range(200, 280), 0.2), rng.Range(0.3, 0.42));
        }

        tape.Apply(new Reverb(tape.SampleRate, 0.8, 0.15).Process);
        return tape;
    }

    /// <summary>"血しぶき": the blood; a wet burst and a few drops, kept short.</summary>
    public static Tape Spatter()
    {
        var tape = Shot(1.2);
        var rng = new Rng(281);
        var burst = Filters.LowPass(tape.SampleRate, 1800, 0.9).Run(Noise.White(rng, (int)(0.25 * tape.SampleRate)));
        tape.Add(0.01, [.. burst.Select((s, i) => s * (float)(Math.Min(1, i / 100.0) * Math.Exp(-i / (0.05 * tape.SampleRate))))], 0.9);
        for (var k = 0; k < 9; k++)
        {
            tape.Add(0.05 + (rng.Next() * 0.6), Droplet(tape.SampleRate, rng), rng.Range(0.2, 0.5));
        }

        tape.Apply(new Reverb(tape.SampleRate, 0.6, 0.12).Process);
        return tape;
    }

    /// <summary>A phone vibrating on a desk in her room: two buzzes, a pause, two again.</summary>
    public static Tape Phone()
    {
        var tape = Shot(2.8);
        var rng = new Rng(291);
        foreach (var at in new[] { 0.0, 0.55, 1.5, 2.05 })
        {
            tape.Add(at + 0.02, Buzz(tape.SampleRate, rng, 0.4));
        }

        tape.Apply(new Reverb(tape.SampleRate, 0.6, 0.12).Process);
        return tape;
    }

    private static Tape Shot(double seconds) => new(Catalogue.SampleRate, seconds, loop: false);

    // Far away: the highs and lows go, only the middle of the voice reaches him.
    private static float[] Distant(int sampleRate, float[] voice) =>
        Filters.HighPass(sampleRate, 250, 0.6).Run(Filters.LowPass(sampleRate, 2200, 0.6).Run(voice));

    // Stick-slip: a pulse each time the hinge lets go, rung through the door's wooden resonances.
    private static float[] Creak(int sampleRate, Rng rng, double seconds, Func<double, double> hz)
    {
        var length = (int)(seconds * sampleRate);
        var pulses = new float[length];
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)length;
            phase += hz(t) * (1 + (0.08 * rng.Bipolar())) / sampleRate;
            if (phase >= 1)
            {
                phase -= 1;
                pulses[i] = (float)rng.Range(0.6, 1);
            }
        }

        var wood = new[] { (380.0, 1.0), (820, 0.7), (1650, 0.45), (2900, 0.2) };
        var sound = new float[length];
        foreach (var (f, level) in wood)
        {
            var rung = Filters.BandPass(sampleRate, f, 9).Run(pulses);
            for (var i = 0; i < length; i++)
            {
                sound[i] += (float)(level * rung[i] * Math.Sin(Math.PI * i / length));
            }
        }

        return Hit.ToUnitPeak(sound);
    }

    // A low blow of air and body: a falling sine under a puff of dark noise.
    private static float[] Boom(int sampleRate, Rng rng)
    {
        var length = (int)(0.7 * sampleRate);
        var puff = Filters.LowPass(sampleRate, 400, 0.7).Run(Noise.White(rng, length));
        var sound = new float[length];
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)sampleRate;
            phase += 2 * Math.PI * (45 + (50 * Math.Exp(-t / 0.05))) / sampleRate;
            var attack = Math.Min(1, t / 0.003);
            sound[i] = (float)(attack * Math.Exp(-t / 0.15) * (Math.Sin(phase) + (0.6 * puff[i])));
        }

        return sound;
    }

    // A drop landing: a falling chirp, wetter and lower than rain.
    private static float[] Droplet(int sampleRate, Rng rng)
    {
        var length = (int)(rng.Range(0.02, 0.05) * sampleRate);
        var hz = rng.Range(600, 1400);
        var sound = new float[length];
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)length;
            phase += 2 * Math.PI * hz * (1 + t) / sampleRate;
            sound[i] = (float)(Math.Sin(phase) * Math.Sin(Math.PI * t) * (1 - t));
        }

        return sound;
    }

    // The motor's buzz, with the desk rattling along at its second harmonic.
    private static float[] Buzz(int sampleRate, Rng rng, double seconds)
    {
        var length = (int)(seconds * sampleRate);
        var motor = new Oscillator(Waveform.Square, sampleRate);
        var body = Filters.BandPass(sampleRate, 320, 3);
        var sound = new float[length];
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)sampleRate;
            var envelope = Math.Min(1, Math.Min(t, seconds - t) / 0.02);
            var hz = 165 * (1 + (0.01 * rng.Bipolar()));
            sound[i] = (float)(envelope * body.Process((float)motor.Next(hz)) * 2);
        }

        return sound;
    }
}
