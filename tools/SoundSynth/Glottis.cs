namespace SoundSynth;

/// <summary>
/// The voice's source: a glottal pulse (a smooth opening, a quicker closing, then shut), its
/// slope taken as the lips radiate it. Each period is a little longer or shorter and louder or
/// softer than the last (jitter and shimmer), which a steady saw never is.
/// </summary>
public sealed class Glottis(int sampleRate, Rng rng)
{
    private const double _opening = 0.42;
    private const double _closing = 0.16;
    private const double _jitter = 0.012;
    private const double _shimmer = 0.08;

    private double _phase;
    private double _periodHz;
    private double _periodLevel = 1;
    private double _previous;

    /// <summary>Whether the folds are apart now: breath passes mostly then.</summary>
    public bool Open => _phase < _opening + _closing;

    public double Next(double hz)
    {
        if (_periodHz == 0)
        {
            _periodHz = hz;
        }

        _phase += _periodHz / sampleRate;
        if (_phase >= 1)
        {
            _phase -= 1;
            _periodHz = hz * (1 + (_jitter * rng.Bipolar()));
            _periodLevel = 1 + (_shimmer * rng.Bipolar());
        }

        var flow = _phase < _opening ? 0.5 * (1 - Math.Cos(Math.PI * _phase / _opening))
            : _phase < _opening + _closing ? Math.Cos(Math.PI * (_phase - _opening) / (2 * _closing))
            : 0;
        var slope = (flow - _previous) * sampleRate / (_periodHz * 4);
        _previous = flow;
        return slope * _periodLevel;
    }
}
