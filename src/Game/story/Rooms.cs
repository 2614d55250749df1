/*
 * Maps a room's background word to its hot spots, each a horizontal range with an action that
 * works on the running Exploration. Two static values steer the actions: Exploration.Stage decides
 * whether a spot gives out its diary page or plain text, and Exploration.Page decides which part
 * of a longer text comes next. LongDiary and ShortDiary build the actions for the usual diary
 * spots, while spots with more cases have a lambda or method of their own. PicturePrefetch also
 * uses the keys as its list of rooms, so a room added here has its picture requested ahead as
 * well.
 */
using static Game.Story.HotSpot;

namespace Game.Story;

/// <summary>
/// The hot spots of every room, in the order they are tried, in the driver's horizontal
/// coordinate. Texts are (row, spare column) of the exploration rows.
/// </summary>
internal static class Rooms
{
    /// <summary>
    /// Static fields are initialised in textual order, so the two captions have to stay above
    /// ByBackground; below it, its doors would be built with (0, 0).
    /// </summary>
    private static readonly (int, int) _doorCaption3 = (Exploration.CaptionRow, 3);
    private static readonly (int, int) _doorCaption4 = (Exploration.CaptionRow, 4);

    public static readonly IReadOnlyDictionary<string, HotSpot[]> ByBackground = new Dictionary<string, HotSpot[]>(StringComparer.Ordinal)
    {
        [RoomNames.Living] =
        [
            Text(Left, -2.5f, LongDiary(9, 588, 10, 106, -1, (588, 1))),
            Text(-1.5f, -0.5f, LongDiary(2, 589, 3, 35, 0, (589, 3))),
            Text(0f, 1f, e => e.Read(Exploration.Page == 2 ? (590, 1) : (590, 2), more: Exploration.Page == 2)),
            Text(1.5f, 2.3f, LongDiary(14, 591, 15, 191, 0, (591, 1))),
            Door(2.8f, 3.8f, _doorCaption3, _ => Exploration.MoveQuietly(3, 1)),
            Text(4.5f, 5.5f, LongDiary(7, 592, 8, 84, 1, (592, 3))),
            Immediate(8f, Right, _ => Exploration.MoveQuietly(1, 0)),
        ],
        [RoomNames.Kitchen] =
        [
            Immediate(Left, -4f, _ => Exploration.MoveQuietly(-1, 2)),
            Text(-2f, -0.5f, ShortDiary(5, (593, 2), 6, 66, 0, (593, 3))),
            Custom(0f, Right, KitchenDoor.Act),
        ],
        [RoomNames.Roka1] =
        [
            Text(Left, -4.5f, e =>
            {
                // ShortDiary has one text for all other stages, but this spot needs two: stage 0
                // reads (594, 2), stage 1 finds the page, and stage 2 onwards reads (594, 3).
                if (Exploration.Stage == 1)
                {
                    e.ShortFind((594, 1), () => e.FoundPage(2, 21, 0));
                }
                else
                {
                    e.Read(Exploration.Stage == 0 ? (594, 2) : (594, 3));
                }
            }),
            Text(-4f, -3.2f, ShortDiary(4, (595, 1), 5, 53, 0, (595, 2))),
            Text(-2.8f, -2f, LongDiary(8, 596, 9, 93, 0, (596, 1))),
            Door(-1f, 1f, _doorCaption4, LockedDoor),
            Immediate(4.7f, Right, _ => Exploration.Move(1, 2)),
        ],
        [RoomNames.Roka2] =
        [
            Door(Left, -1.5f, _doorCaption4, _ => Exploration.Move(2, 2)),
            Door(1f, 2.5f, _doorCaption4, _ => Exploration.Move(-3, 1)),
            Door(3f, Right, _doorCaption4, _ => Exploration.Move(-1, 2)),
        ],
        [RoomNames.KirihaRoom] =
        [
            Text(Left, -4.1f, e => e.SetText((598, 1))),
            Text(-3.7f, -3.2f, KirihaRoom.LastPage),
            Text(-3f, -2f, LongDiary(6, 601, 7, 68, 0, (601, 1))),
            Text(-1.5f, -0.5f, e => e.Read(Exploration.Page == 2 ? (602, 1) : (602, 2), more: Exploration.Page == 2)),
            Text(0f, 1f, KirihaRoom.FirstPage),
            Text(1.5f, 2.7f, KirihaRoom.Desk),
            Door(3.3f, 4f, _doorCaption3, _ => Exploration.Move(-2, 0)),
            Text(4.5f, Right, KirihaRoom.Window),
        ],
        [RoomNames.Koya] =
        [
            Immediate(Left, -5f, _ =>
            {
                // Makes the same call as the script's music-off word, before the jump to row 60.
                Frontend.Sound.DeleteInstance();
                Exploration.MoveTo(60, 1);
            }),
            Text(-2f, -1f, LongDiary(12, 608, 13, 54, 1, (608, 1))),
            Door(-0.5f, 1.5f, _doorCaption4, _ => Exploration.Move(1, 0)),
            Text(2f, 3f, ShedItem),
            Text(4.5f, 5.5f, LongDiary(13, 610, 14, 64, 3, (610, 1))),
        ],
        [RoomNames.Garden] =
        [
            Door(-2.5f, -0.5f, _doorCaption4, _ => Exploration.Move(-1, 2)),
            Text(2.8f, 3.8f, LongDiary(10, 611, 11, 1, 1, (611, 1))),
        ],
    };

    /// <summary>A spot that holds the page of <paramref name="stage"/> over two pages of row <paramref name="row"/>, else reads <paramref name="otherwise"/>.</summary>
    private static Action<Exploration> LongDiary(int stage, int row, int newStage, int offset, int entry, (int, int) otherwise) => e =>
    {
        // The stage is read when the spot acts, not when the table is built. With LongDiary(9,
        // 588, 10, 106, -1, (588, 1)), stage 9 starts the find on row 588, whose callback runs
        // FoundPage(10, 106, -1); stages 8 and 10 both read (588, 1).
        if (Exploration.Stage == stage)
        {
            e.LongFind(row, () => e.FoundPage(newStage, offset, entry));
        }
        else
        {
            e.Read(otherwise);
        }
    };

    /// <summary>
    /// Works as LongDiary does, but the find takes a single text instead of a whole row: the spot
    /// with ShortDiary(4, (595, 1), 5, 53, 0, (595, 2)) finds with column 1 at stage 4 and reads
    /// column 2 at any other.
    /// </summary>
    private static Action<Exploration> ShortDiary(int stage, (int, int) text, int newStage, int offset, int entry, (int, int) otherwise) => e =>
    {
        if (Exploration.Stage == stage)
        {
            e.ShortFind(text, () => e.FoundPage(newStage, offset, entry));
        }
        else
        {
            e.Read(otherwise);
        }
    };

    // The corridor's middle door opens once the diary hunt is past its ninth page.
    private static void LockedDoor(Exploration e)
    {
        e.KiMain.TansakuGo.SetActive(false);
        // Stage 10, which the living room's find at stage 9 passes to FoundPage, is the first to
        // get through, to row 178. Up to stage 9 the player sees Door06 and the locked text
        // instead.
        if (Exploration.Stage > 9)
        {
            Exploration.MoveTo(178, 0);
            return;
        }

        e.KiMain.Door06.SetActive(true);
        e.Read((597, 1));
    }

    /// <summary>
    /// Runs one page of the item's sequence per call, chosen by Exploration.Page, and does not look
    /// at the diary stage.
    /// </summary>
    private static void ShedItem(Exploration e)
    {
        var kiMain = e.KiMain;
        // Page 5 stores this flag, so from then on the spot only reads (609, 4) and the sequence
        // cannot start again. PlayRoute waits for the same flag to count its shed step as done.
        if (StoryProgress.GetBool(StoryProgress.Kaityu))
        {
            kiMain.SayuObj.SetActive(true);
            e.Read((609, 4));
            return;
        }

        // SayuObj stays hidden through pages 2 to 4 and comes back on page 5. A page outside 2 to
        // 5 matches no case and leaves it hidden.
        kiMain.SayuObj.SetActive(false);
        switch (Exploration.Page)
        {
            case 2:
                e.SetText((609, 1));
                kiMain.PageObj.SetActive(true);
                break;
            case 3:
                kiMain.TextObj.SetActive(false);
                kiMain.PageObj.SetActive(false);
                e.Offer(Exploration.Field(609, 2));
                break;
            case 4:
                kiMain.PageObj.SetActive(true);
                e.SetText((609, 3));
                break;
            case 5:
                kiMain.SayuObj.SetActive(true);
                StoryProgress.SetBool(StoryProgress.Kaityu, true);
                break;
        }
    }
}
