namespace Engine.Tweening;

/// <summary>The curves of <see cref="Ease"/> as functions of progress.</summary>
public static class Easing
{
    /// <summary>Maps progress 0..1 through the curve.</summary>
    public static float Apply(Ease ease, float p) => ease switch
    {
        Ease.InCubic => p * p * p,
        Ease.OutCubic => 1 - ((1 - p) * (1 - p) * (1 - p)),
        Ease.InOutCubic => p < 0.5f ? 4 * p * p * p : 1 - (MathF.Pow((-2 * p) + 2, 3) / 2),
        _ => p,
    };
}
