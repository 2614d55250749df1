namespace Engine.Timing;

/// <summary>
/// Frame time of one runtime. Scaled values stop when <see cref="TimeScale"/> is 0;
/// unscaled values and real time go on.
/// </summary>
public sealed class GameTime
{
    /// <summary>A frame never counts for more than this, so a stall does not fast-forward the game.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private readonly IClock _clock;
    private double _lastReal;
    private double _time;
    private double _unscaledTime;
    private float _timeScale = 1f;

    public GameTime(IClock clock)
    {
        _clock = clock;
        _lastReal = clock.Now;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The game clock: scaled seconds since start, as of the current frame.</summary>
    public float Time => (float)_time;

    public double TimeAsDouble => _time;

    /// <summary>Unscaled seconds since start, as of the current frame.</summary>
    public float UnscaledTime => (float)_unscaledTime;

    public double UnscaledTimeAsDouble => _unscaledTime;

    /// <summary>Real seconds since start, read from the clock at the moment of asking.</summary>
    public float RealtimeSinceStartup => (float)_clock.Now;

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            }

            _timeScale = value;
        }
    }

    internal void BeginFrame()
    {
        var now = _clock.Now;
        var unscaled = (float)Math.Min(now - _lastReal, MaximumDeltaTime);
        _lastReal = now;
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * _timeScale;
        _unscaledTime += unscaled;
        _time += DeltaTime;
        FrameCount++;
    }
}
