namespace Game.Story;

/// <summary>
/// The backdrop words of the background column, ours beside the rooms, cards and pictures: each
/// shows its picture behind the text and nothing else (no walker, no walking controls, no
/// exploration). Where a scene happens in a room, its backdrop is that room seen where it happens.
/// </summary>
public static class Backdrops
{
    public static readonly IReadOnlyDictionary<string, Backdrop> ByWord = new Dictionary<string, Backdrop>(StringComparer.Ordinal)
    {
        ["リビング ソファ"] = new("LivingSofa", RoomNames.Living),
        ["リビング 本棚"] = new("LivingHondana", RoomNames.Living),
        ["リビング 写真"] = new("LivingSyasin", RoomNames.Living),
        ["リビング 窓"] = new("LivingMado", RoomNames.Living),
        ["玄関"] = new("Genkan", RoomNames.Roka1),
        ["廊下 鏡"] = new("RokaKagami", RoomNames.Roka1),
        ["廊下 窓"] = new("RokaMado", RoomNames.Roka1),
        ["キッチン テーブル"] = new("KitchenTable", RoomNames.Kitchen),
        ["キッチン 裏口"] = new("KitchenUraguti", RoomNames.Kitchen),
        ["きりはのへや ベッド"] = new("KirihaBed", RoomNames.KirihaRoom),
        ["きりはのへや 棚"] = new("KirihaTana", RoomNames.KirihaRoom),
        ["きりはのへや 衣装だんす"] = new("KirihaTansu", RoomNames.KirihaRoom),
        ["きりはのへや 机"] = new("KirihaTukue", RoomNames.KirihaRoom),
        ["きりはのへや 窓"] = new("KirihaMado", RoomNames.KirihaRoom),
        ["物置小屋 棚"] = new("KoyaTana", RoomNames.Koya),
        ["物置小屋 鳥かご"] = new("KoyaTorikago", RoomNames.Koya),
        ["庭 紫陽花"] = new("GardenAjisai", RoomNames.Garden),
        ["学校 廊下"] = new("Gakko"),
        ["坂の上の門"] = new("Mon"),
        ["玄関先"] = new("Genkansaki"),
        ["階段"] = new("Kaidan"),
        ["裏の廊下"] = new("UraRoka"),
        ["裏の廊下 貼り紙"] = new("UraRokaHarigami"),
        ["小部屋"] = new("Koheya"),
        ["夜明けの道"] = new("Yoake"),
        ["病院"] = new("Byoin"),
        ["病院の庭"] = new("ByoinNiwa"),
        ["病院の庭 雨"] = new("ByoinNiwaAme"),
    };

    /// <summary>The backdrops that are pictures of their own, not a room seen at a place.</summary>
    public static IEnumerable<Backdrop> OwnPictures => ByWord.Values.Where(b => b.Room is null);
}
