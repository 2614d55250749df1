using System.Numerics;

namespace Engine.Input;

/// <summary>One queued input happening; the fields that matter depend on the kind (the wheel's movement is the point's Y).</summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Point, string? Text);
