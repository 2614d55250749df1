using System.Numerics;

namespace Engine.Input;

/// <summary>One queued input happening; the fields that matter depend on the kind (the wheel's movement is the point's Y).</summary>
internal readonly record struct InputEvent(InputEventKind Kind, InputSource Source = default, Vector2 Point = default, int Codepoint = 0, string? Text = null);
