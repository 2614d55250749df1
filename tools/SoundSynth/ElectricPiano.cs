/*
 * Renders a note by phase-modulating a sine with another at the same frequency, under an envelope
 * that decays to zero even while the gate is open.
 */
namespace SoundSynth;

/// <summary>A two-operator FM piano: the brightness of the strike fades faster than the note.</summary>
public sealed class ElectricPiano(double decay = 2.5, double brightness = 1.2) : IInstrument
{
    public float[] Play(double hz, double gate, double velocity, int sampleRate)
    {
        var envelope = new Envelope(0.003, decay, 0, Math.Min(0.6, decay));
        var length = (int)(envelope.Length(gate) * sampleRate);
        var result = new float[length];
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)sampleRate;
            // Velocity raises brightness as well as level; after one second the index is down to
            // about 5%.
            var index = brightness * velocity * Math.Exp(-3 * t);
            var modulator = Math.Sin(2 * Math.PI * hz * t);
            result[i] = (float)(velocity * envelope.At(t, gate) * Math.Sin((2 * Math.PI * hz * t) + (index * modulator)));
        }

        return result;
    }
}
