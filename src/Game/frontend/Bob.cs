using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Game.Frontend;

/// <summary>
/// Moves a UI picture gently up and down around its layout place, in real time so it keeps
/// moving while the game waits. It steps in whole screen pixels: the window draws a frame only
/// when something on it changes, and a move of less than a pixel is not worth one.
/// </summary>
public sealed class Bob : Behaviour
{
    private UiRect? _rect;
    private Vector2 _home;

    /// <summary>How far it travels each way, in canvas pixels.</summary>
    public float Amplitude { get; set; } = 4f;

    public float Period { get; set; } = 1.2f;

    protected override void Start()
    {
        _rect = GetComponent<UiRect>();
        _home = _rect?.Position ?? Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (_rect is not null)
        {
            var screen = Runtime.Backend.ScreenSize;
            var scale = Letterbox.Fit(screen.Width, screen.Height).Scale;
            var offset = Amplitude * MathF.Sin(Runtime.Time.UnscaledTime * MathF.Tau / Period);
            _rect.Position = _home + new Vector2(0, scale > 0 ? MathF.Round(offset * scale) / scale : offset);
        }
    }
}
