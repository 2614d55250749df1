using Engine.Drawing;
using Game.Frontend;

namespace Game.Story;

/// <summary>
/// Asks ahead for the pictures the current row can lead to, so the next row finds them
/// ready: every picture of the scene's interface (text boxes, plates, buttons, hidden ones
/// too), the backgrounds and portraits that the script table names for the rows a page turn,
/// a jump word, an answer or Back reaches, and on a row in a room to explore the walker's
/// frames and the other such rooms, which its doors open onto. The pictures are the layout's own objects, at the size they are drawn.
/// </summary>
internal static class PicturePrefetch
{
    public static void RequestAhead(KiMain kiMain, Entity_Sheet1 table)
    {
        SpritePrefetch.Request(Root(kiMain.MainTextObj.Transform).GameObject);
        var row = Select.I;
        var current = table.Row(row);
        int[] reachable = [row + 1, row + JumpTable.Lookup(current.Else3).Offset, row - 1];
        foreach (var next in reachable)
        {
            if (next >= 0 && next < table.Rows.Count)
            {
                Request(kiMain, Stage.Pictures, table.Rows[next].Haikei);
                Request(kiMain, Stage.Cards, table.Rows[next].Haikei);
                Request(kiMain, Stage.Rooms, table.Rows[next].Haikei);
                Request(kiMain, Stage.Portraits, table.Rows[next].Kyara);
            }
        }

        if (Rooms.ByBackground.ContainsKey(current.Haikei))
        {
            SpritePrefetch.Request(kiMain.Mataro);
            foreach (var room in Rooms.ByBackground.Keys)
            {
                Request(kiMain, Stage.Rooms, room);
            }
        }
    }

    private static Engine.Core.Transform Root(Engine.Core.Transform transform) => transform.Parent is null ? transform : Root(transform.Parent);

    private static void Request(KiMain kiMain, IReadOnlyDictionary<string, string> stage, string word)
    {
        if (stage.TryGetValue(word, out var name) && kiMain.StageObjects.TryGetValue(name, out var shown))
        {
            SpritePrefetch.Request(shown);
        }
    }
}
