/*
 * Renders each clip in the catalogue, masters it to its target loudness, settles its ends, writes
 * it under the folder given as the sole argument and prints a row of measurements. The ends are
 * treated after mastering, and the row is measured on the samples that were written, except for
 * the overshoot.
 */
using System.Globalization;
using Raylib_cs;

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

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Console.WriteLine($"{"clip",-28} {"ch",2} {"sec",5} {"loud dB",7} {"peak dB",7} {"centroid",8} {"zcr/s",6} {"width",5} {"seam",7} {"step99",7} {"over dB",7} {">2k %",5} {"held s",6}");
        foreach (var clip in Catalogue.Clips)
        {
            var tape = clip.Render();
            // Taken from the raw render, because mastering bends peaks under the ceiling and would
            // hide how far they had to come down.
            var over = Mastering.OvershootDb(tape.Channels, tape.SampleRate, clip.Loop, clip.TargetDb);
            var channels = Mastering.Master(tape.Channels, tape.SampleRate, clip.Loop, clip.TargetDb);
            if (clip.Loop)
            {
                channels = Seam.StartQuietly(channels, tape.SampleRate);
            }
            else
            {
                // Fades in place, on one-shots only: in a loop the same ramps would be heard as a
                // dip at every repeat.
                foreach (var samples in channels)
                {
                    Fade(samples, tape.SampleRate);
                }
            }

            QoaFile.Write(Path.Combine(args[0], clip.Path), channels, tape.SampleRate);
            Console.WriteLine(Row(clip.Path, channels.Length, Analysis.Of(channels, tape.SampleRate, clip.Loop), over));
        }

        return 0;
    }

    // A one-shot begins and ends at rest, whatever its last reverb sample was.
    private static void Fade(float[] samples, int sampleRate)
    {
        var head = sampleRate / 1000;
        // A tenth of a second, but never over a quarter of the clip: 0.2 s fades over its last
        // 0.05 s.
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

    /// <summary>
    /// Column order and widths mirror the header printed in Main, so change both together.
    /// </summary>
    private static string Row(string path, int channels, Analysis a, double overDb) => string.Format(
        CultureInfo.InvariantCulture,
        "{0,-28} {1,2} {2,5:0.0} {3,7:0.0} {4,7:0.0} {5,8:0} {6,6:0} {7,5:0.00} {8,7:0.0000} {9,7:0.0000} {10,7:0.0} {11,5:0.0} {12,6:0.0}",
        path, channels, a.Seconds, a.LoudnessDb, a.PeakDb, a.CentroidHz, a.ZeroCrossingsPerSecond, a.Width, a.SeamStep, a.TypicalStep, overDb, 100 * a.ShareAbove2k, a.HeldToneSeconds);
}
