namespace Game.Framework.Events;

/// <summary>The bus's layers; each spans <see cref="maxEventCount"/> identifiers.</summary>
public static class TEventLayer
{
    public const int maxEventCount = 65536;

    public enum LayerEnum
    {
        KERNEL_EVT = 0,
        UI_EVT = 1,
        AUDIO_EVT = 2,
        GAMEPLAY_EVT = 3,
        TESSERA_INTERNAL = 4,
    }
}
