namespace SoundSynth;

/// <summary>
/// A two-pole formant resonator of unity gain at 0 Hz, retuned every sample. A vowel is several
/// of them in series, so the formants keep the levels a throat gives them and the valleys
/// between them stay shallow. The library's band-pass peaks every band at 0 dB and has zeros at
/// both ends: in parallel, its bands leave deep valleys, and the voice reads as a murmur of
/// separate whistles.
/// </summary>
public sealed class Resonator(int sampleRate)
{
    private double _y1;
    private double _y2;

    public double Process(double x, double hz, double bandwidth)
    {
        var r = Math.Exp(-Math.PI * bandwidth / sampleRate);
        var b = 2 * r * Math.Cos(2 * Math.PI * Math.Min(hz, sampleRate * 0.45) / sampleRate);
        var c = -r * r;
        var y = ((1 - b - c) * x) + (b * _y1) + (c * _y2);
        (_y2, _y1) = (_y1, y);
        return y;
    }
}
