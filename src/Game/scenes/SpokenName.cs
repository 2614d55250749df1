using Engine.Core;

namespace Game.Scenes;

/// <summary>What reading aloud says when the focus comes to a button whose own caption does not say what it does: a settings row's arrow, or its switch's 开 alone.</summary>
public sealed class SpokenName : Component
{
    public Func<string> Words { get; set; } = null!;
}
