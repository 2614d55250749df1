namespace SoundSynth;

/// <summary>The continuous layers under the cues: rain, the house's drone, the air of a room.</summary>
public static class Beds
{
    /// <summary>Rain as band-limited hiss that swells slowly, with single drops ticking on top; on a stereo tape each side has its own.</summary>
    public static void Rain(Tape tape, Rng rng, double gain, double cutoff = 2500, double dropsPerSecond = 14)
    {
        var hiss = new Tape(tape.SampleRate, tape.Seconds, tape.Loop, tape.Channels.Length);
        for (var c = 0; c < hiss.Channels.Length; c++)
        {
            hiss.AddToChannel(c, 0, Noise.White(rng, tape.Length));
        }

        hiss.Apply(s => Filters.LowPass(tape.SampleRate, cutoff, 0.5).Run(s));
        hiss.Apply(s => Filters.HighPass(tape.SampleRate, 250, 0.5).Run(s));
        var swell = Periodic.Lfo(tape.Seconds, 2, rng.Next());
        hiss.Shape(t => 0.75 + (0.25 * swell(t)));
        tape.Add(hiss, gain);
        var count = (int)(dropsPerSecond * tape.Seconds);
        for (var k = 0; k < count; k++)
        {
            tape.Add(rng.Next() * tape.Seconds, Drop(tape.SampleRate, rng), gain * rng.Range(0.2, 0.7), rng.Bipolar());
        }
    }

    /// <summary>Sines held through the loop, each a whole number of cycles long, with a slow beat between pairs.</summary>
    public static void Drone(Tape tape, double gain, params double[] hz)
    {
        var loop = tape.Seconds;
        foreach (var (f, k) in hz.Select((f, k) => (f, k)))
        {
            var a = Periodic.Snap(f, loop);
            var b = Periodic.Snap(f * 1.004, loop);
            var breathe = Periodic.Lfo(loop, 1 + k, k * 0.3);
            var level = gain / (1 + k);
            var sound = new float[tape.Length];
            for (var i = 0; i < sound.Length; i++)
            {
                var t = i / (double)tape.SampleRate;
                sound[i] = (float)(level * (0.6 + (0.4 * breathe(t))) * (Math.Sin(2 * Math.PI * a * t) + (0.7 * Math.Sin(2 * Math.PI * b * t))));
            }

            tape.Add(0, sound);
        }
    }

    /// <summary>Low, dark noise: the air of a closed room, unrelated from side to side.</summary>
    public static void Air(Tape tape, Rng rng, double gain, double cutoff = 300)
    {
        var air = new Tape(tape.SampleRate, tape.Seconds, tape.Loop, tape.Channels.Length);
        for (var c = 0; c < air.Channels.Length; c++)
        {
            air.AddToChannel(c, 0, Noise.Brown(rng, tape.Length));
        }

        air.Apply(s => Filters.LowPass(tape.SampleRate, cutoff, 0.5).Run(s));
        air.Apply(s => Filters.HighPass(tape.SampleRate, 30, 0.5).Run(s));
        tape.Add(air, gain);
    }

    // A drop on a roof or sill: a very short falling chirp.
    private static float[] Drop(int sampleRate, Rng rng)
    {
        var hz = rng.Range(1800, 4200);
        var length = (int)(rng.Range(0.006, 0.018) * sampleRate);
        var sound = new float[length];
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)length;
            phase += 2 * Math.PI * hz * (1 - (0.4 * t)) / sampleRate;
            sound[i] = (float)(Math.Sin(phase) * Math.Sin(Math.PI * t) * (1 - t));
        }

        return sound;
    }
}
