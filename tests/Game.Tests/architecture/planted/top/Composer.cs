namespace Game.Tests.Architecture.Planted.Top;

/// <summary>A composer that reads its leaf, as the game's composition reads the run.</summary>
internal static class Composer
{
    public static int Wire() => Leaf.Reader.Read();
}
