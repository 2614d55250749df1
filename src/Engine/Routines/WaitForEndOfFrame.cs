namespace Engine.Routines;

/// <summary>Yielded by a routine: resume at the end of this frame, after drawing. (Yield null to resume next frame.)</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
