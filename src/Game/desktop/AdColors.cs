using Engine.Rendering;

namespace Game.Desktop;

/// <summary>The desktop ads' colours: the collection's night, dusk and lamp light.</summary>
internal static class AdColors
{
    public static readonly Color Night = Color.FromHex("#0d1322");
    public static readonly Color Dusk = Color.FromHex("#1c2740");
    public static readonly Color Lamp = Color.FromHex("#f2c36b");
    public static readonly Color Ink = Color.FromHex("#efe6d2");
}
