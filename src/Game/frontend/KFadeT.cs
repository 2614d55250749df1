using Engine.Core;

namespace Game.Frontend;

/// <summary>The portrait fade.</summary>
public sealed class KFadeT : Component
{
    public static bool FadeOutF { get; set; }

    public static bool FadeInF { get; set; }
}
