using Engine.Core;
using Engine.Drawing;
using Game.Frontend;
using Game.Languages;

namespace Game.Story;

/// <summary>
/// Asks ahead for the pictures the current row can lead to, so the next row finds them
/// ready: every picture of the scene's interface (text boxes, plates, buttons, hidden ones
/// too), the backgrounds and portraits that the script table names for the rows a page turn,
/// a jump word, an answer or Back reaches, and in a room to explore the walker's frames and the
/// backgrounds of the rows its spots move to now: the rooms its doors open onto and the scene
/// its find at this stage opens. Only those: every room held at once would hold tens of
/// megabytes of pictures. The pictures are the layout's own objects, at the size they are drawn.
/// </summary>
internal static class PicturePrefetch
{
    public static void RequestAhead(KiMain kiMain, Entity_Sheet1 table)
    {
        List<GameObject> roots = [Root(kiMain.MainTextObj.Transform).GameObject];
        var row = Select.I;
        if (HouseMap.RoomAt(row) is { } room)
        {
            // A room is left by walking only, and each find opens its scene at its own stage.
            roots.Add(kiMain.Mataro);
            var stage = StoryProgress.GetInt(StoryProgress.DiaryInt);
            foreach (var move in HouseMap.MovesFrom(room).Where(m => m.LiveAt(stage)))
            {
                RequestRow(kiMain, table, move.Target(row), roots);
            }
        }
        else
        {
            int[] reachable = [row + 1, row + JumpTable.Lookup(table.Row(row).Else3).Offset, row - 1];
            foreach (var next in reachable)
            {
                RequestRow(kiMain, table, next, roots);
            }
        }

        SpritePrefetch.Request(roots);
    }

    private static void RequestRow(KiMain kiMain, Entity_Sheet1 table, int row, List<GameObject> roots)
    {
        if (row < 0 || row >= table.Rows.Count)
        {
            return;
        }

        var background = table.Rows[row].Haikei;
        Request(kiMain, Stage.Pictures, background, roots);
        Request(kiMain, Stage.Cards, background, roots);
        Request(kiMain, Stage.Rooms, background, roots);
        if (Backdrops.ByWord.TryGetValue(background, out var backdrop))
        {
            roots.Add(kiMain.StageObjects[backdrop.Name]);
        }

        Request(kiMain, Stage.Portraits, table.Rows[row].Kyara, roots);
        var text = table.Rows[row];
        (text.Else1 switch
        {
            RowPresenter.CenterBox => kiMain.CenterFit,
            RowPresenter.DiaryBox => kiMain.DailyFit,
            _ => null,
        })?.Prefetch(Say.Cell(row, nameof(Param.MainText), text.MainText));
    }

    private static Transform Root(Transform transform) => transform.Parent is null ? transform : Root(transform.Parent);

    private static void Request(KiMain kiMain, IReadOnlyDictionary<string, string> stage, string word, List<GameObject> roots)
    {
        if (stage.TryGetValue(word, out var name) && kiMain.StageObjects.TryGetValue(name, out var shown))
        {
            roots.Add(shown);
        }
    }
}
