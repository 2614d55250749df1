namespace SoundSynth;

/// <summary>A Schroeder all-pass: smears echoes in time without colouring them.</summary>
public sealed class AllPassFilter(int delay, double gain = 0.5)
{
    private readonly double[] _line = new double[delay];
    private int _index;

    public double Process(double x)
    {
        var delayed = _line[_index];
        var y = delayed - (gain * x);
        _line[_index] = x + (gain * delayed);
        _index = (_index + 1) % _line.Length;
        return y;
    }
}
