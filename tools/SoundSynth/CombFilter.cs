namespace SoundSynth;

/// <summary>A feedback comb whose loop is low-passed, so the tail darkens as it dies like a room's.</summary>
public sealed class CombFilter(int delay, double feedback, double damping)
{
    private readonly double[] _line = new double[delay];
    private int _index;
    private double _store;

    public double Process(double x)
    {
        var y = _line[_index];
        _store = (y * (1 - damping)) + (_store * damping);
        _line[_index] = x + (_store * feedback);
        _index = (_index + 1) % _line.Length;
        return y;
    }
}
