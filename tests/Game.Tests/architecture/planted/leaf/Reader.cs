namespace Game.Tests.Architecture.Planted.Leaf;

/// <summary>A leaf with one planted reference back up to its composer, which the arrow test must catch.</summary>
internal static class Reader
{
    public static int Read() => 1;

    public static int Planted() => Top.Composer.Wire();
}
