using System.Globalization;

namespace SoundSynth;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: SoundSynth <sound folder>");
            return 2;
        }

        Console.WriteLine($"{"clip",-28} {"sec",5} {"loud dB",7} {"peak dB",7} {"centroid",8} {"zcr/s",6} {"seam",7} {"step99",7} {"over dB",7}");
        foreach (var clip in Catalogue.Clips)
        {
            var tape = clip.Render();
            var over = Mastering.OvershootDb(tape.Samples, tape.SampleRate, clip.Loop, clip.TargetDb);
            var samples = Mastering.Master(tape.Samples, tape.SampleRate, clip.Loop, clip.TargetDb);
            if (clip.Loop)
            {
                samples = Seam.StartQuietly(samples, tape.SampleRate);
            }
            else
            {
                Fade(samples, tape.SampleRate);
            }

            WavFile.Write(Path.Combine(args[0], clip.Path), samples, tape.SampleRate);
            Console.WriteLine(Row(clip.Path, Analysis.Of(samples, tape.SampleRate, clip.Loop), over));
        }

        return 0;
    }

    // A one-shot begins and ends at rest, whatever its last reverb sample was.
    private static void Fade(float[] samples, int sampleRate)
    {
        var head = sampleRate / 1000;
        var tail = Math.Min(samples.Length / 4, sampleRate / 10);
        for (var i = 0; i < head; i++)
        {
            samples[i] *= i / (float)head;
        }

        for (var i = 0; i < tail; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)tail;
        }
    }

    private static string Row(string path, Analysis a, double overDb) => string.Format(
        CultureInfo.InvariantCulture,
        "{0,-28} {1,5:0.0} {2,7:0.0} {3,7:0.0} {4,8:0} {5,6:0} {6,7:0.0000} {7,7:0.0000} {8,7:0.0}",
        path, a.Seconds, a.LoudnessDb, a.PeakDb, a.CentroidHz, a.ZeroCrossingsPerSecond, a.SeamStep, a.TypicalStep, overDb);
}
