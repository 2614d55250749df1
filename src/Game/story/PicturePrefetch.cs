using Engine.Drawing;
using Game.Frontend;

namespace Game.Story;

/// <summary>
/// Asks ahead for the pictures the current row can lead to, so the next row finds them
/// ready: every picture of the scene's interface (text boxes, plates, buttons, hidden ones
/// too), the backgrounds and portraits that the script table names for the rows a page turn,
/// a jump word, an answer or Back reaches, and on a row in a room to explore the walker's
/// frames, the other such rooms, which its doors open onto, and the backgrounds of the scenes
/// its finds open. The pictures are the layout's own objects, at the size they are drawn.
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
            RequestRow(kiMain, table, next);
        }

        if (Rooms.ByBackground.ContainsKey(current.Haikei))
        {
            SpritePrefetch.Request(kiMain.Mataro);
            foreach (var room in Rooms.ByBackground.Keys)
            {
                Request(kiMain, Stage.Rooms, room);
            }

            foreach (var move in HouseMap.RoomAt(row) is { } here ? HouseMap.MovesFrom(here) : [])
            {
                RequestRow(kiMain, table, move.Target(row));
            }
        }
    }

    private static void RequestRow(KiMain kiMain, Entity_Sheet1 table, int row)
    {
        if (row < 0 || row >= table.Rows.Count)
        {
            return;
        }

        var background = table.Rows[row].Haikei;
        Request(kiMain, Stage.Pictures, background);
        Request(kiMain, Stage.Cards, background);
        Request(kiMain, Stage.Rooms, background);
        if (Backdrops.ByWord.TryGetValue(background, out var backdrop))
        {
            SpritePrefetch.Request(kiMain.StageObjects[backdrop.Name]);
        }

        Request(kiMain, Stage.Portraits, table.Rows[row].Kyara);
        var text = table.Rows[row];
        (text.Else1 switch
        {
            RowPresenter.CenterBox => kiMain.CenterFit,
            RowPresenter.DiaryBox => kiMain.DailyFit,
            _ => null,
        })?.Prefetch(text.MainText);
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
