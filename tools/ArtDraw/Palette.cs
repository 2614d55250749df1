namespace ArtDraw;

/// <summary>The game's five values and its story accents; every picture is drawn from these.</summary>
internal static class Palette
{
    public const string Night = "#0d1320";
    public const string Shadow = "#1c2a40";
    public const string Dusk = "#3a4a66";
    public const string Lamp = "#e8a95b";
    public const string Paper = "#e9e1cf";

    public const string Umbrella = "#e6c230";
    public const string Blood = "#7a1414";
    public const string HydrangeaBlue = "#4d6fa8";
    public const string HydrangeaViolet = "#6a5796";
    public const string HydrangeaRed = "#a3303c";
    public const string Soil = "#2a2018";
}
