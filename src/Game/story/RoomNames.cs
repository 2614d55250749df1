/*
 * Spells the room words as the script table's Haikei column has them; Rooms looks them up
 * ordinally, so even the full-width digits must match.
 */
namespace Game.Story;

/// <summary>The background words of the rooms.</summary>
public static class RoomNames
{
    public const string Kitchen = "キッチン";
    public const string Living = "リビング";
    public const string Roka1 = "廊下１";
    public const string Roka2 = "廊下２";
    public const string Koya = "物置小屋";
    public const string Garden = "庭";
    public const string Kotei = "校庭";
    public const string KirihaRoom = "きりはのへや";
    public const string Closet = "クローゼット";
}
