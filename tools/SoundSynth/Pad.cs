/*
 * Builds new oscillators and a new filter for each note, so notes share only the constructor's
 * settings.
 */
namespace SoundSynth;

/// <summary>Three detuned band-limited saws under a low-pass: a soft, slowly breathing chord tone.</summary>
public sealed class Pad(Envelope envelope, double cutoffRatio = 3, double detuneCents = 7, Waveform waveform = Waveform.Saw) : IInstrument
{
    public float[] Play(double hz, double gate, double velocity, int sampleRate)
    {
        var length = (int)(envelope.Length(gate) * sampleRate);
        // At 440 Hz the default 7 cents gives about 438.2, 440 and 441.8 Hz, so neighbours beat
        // nearly twice a second.
        var oscillators = new[] { -detuneCents, 0, detuneCents }.Select((c, k) => (Osc: new Oscillator(waveform, sampleRate, k / 3.0), Ratio: Pitch.Cents(c))).ToArray();
        // The cutoff follows the pitch, which keeps low and high notes similarly bright.
        var filter = Filters.LowPass(sampleRate, hz * cutoffRatio, 0.6);
        var result = new float[length];
        for (var i = 0; i < length; i++)
        {
            var sum = oscillators.Sum(o => o.Osc.Next(hz * o.Ratio)) / 3;
            result[i] = (float)(velocity * envelope.At(i / (double)sampleRate, gate) * filter.Process((float)sum));
        }

        return result;
    }
}
