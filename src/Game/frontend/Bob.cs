using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Frontend;

/// <summary>Moves a UI picture gently up and down around its layout place, in real time so it keeps moving while the game waits.</summary>
public sealed class Bob : Component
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
            _rect.Position = _home + new Vector2(0, Amplitude * MathF.Sin(Runtime.Time.UnscaledTime * MathF.Tau / Period));
        }
    }
}
