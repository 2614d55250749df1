using Game.Story;

namespace Game.Tests.Story.Checking;

/// <summary>
/// A bare table laid out like the house: the prologue, the room rows, every find's scene with its
/// back word, the ending and the replay closing on "Title" rows, and the fixed rows filled; every
/// text row over a backdrop but the dark rows the game lists. It passes the checker; each test
/// breaks one thing in it. The scene list is the house layout as
/// written for the authors, kept apart from the checker's own table on purpose.
/// </summary>
internal static class HouseFixture
{
    public const int Size = 629;

    private static readonly (int First, int Last, string Back)[] _scenes =
    [
        (73, 80, "Back16"), (82, 92, "Back31"), (94, 103, "Back44"), (105, 113, "Back49"), (114, 124, "Back63"),
        (126, 131, "Back71"), (132, 142, "Back78"), (143, 153, "Back94"), (154, 164, "Back103"), (165, 177, "Back119"),
        (180, 188, "Back9"), (189, 209, "Back31"), (220, 230, "Back172"), (232, 241, "Back63"), (242, 249, "Back71"),
        (250, 256, "Back197"), (257, 265, "Back205"), (266, 271, "Back211"), (272, 310, "Back246"),
    ];

    private static readonly (int Row, string Room, string Music)[] _rooms =
    [
        (59, "リビング", "Clock-Second_Hand01-1L"), (60, "キッチン", "Room"), (61, "廊下１", "Room"), (62, "廊下２", "Room"),
        (64, "きりはのへや", "akaifuusen"), (65, "物置小屋", "sakka"), (66, "庭", "sakka"), (178, "物置小屋", "sakka"), (179, "庭", "sakka"),
    ];

    public static List<Param> Build()
    {
        var rows = Enumerable.Range(0, Size).Select(i => new Param { Index = i }).ToList();
        Text(rows, 0, 58);
        foreach (var (row, room, music) in _rooms)
        {
            (rows[row].Haikei, rows[row].BGM) = (room, music);
        }

        foreach (var (first, last, back) in _scenes)
        {
            Text(rows, first, last);
            rows[last].Else3 = back;
        }

        Text(rows, 311, 446);
        rows[447].ManageScene = "EndGame";
        rows[448].ManageScene = "Title";
        Text(rows, 449, 585);
        rows[585].ManageScene = "Title";
        foreach (var dark in DarkRows.Reasons.Keys)
        {
            rows[dark].Haikei = string.Empty;
        }

        foreach (var row in rows.Skip(586).Where(r => r.Index != 626))
        {
            row.Else1 = row.Else2 = row.Else3 = row.Else4 = "文字";
        }

        return rows;
    }

    public static void Text(List<Param> rows, int first, int last)
    {
        for (var row = first; row <= last; row++)
        {
            rows[row].MainText = $"第{row}行。";
            rows[row].Else1 = "下文章";
            rows[row].Haikei = "リビング ソファ";
        }
    }
}
