/*
 * Works the door in two steps: until TansakuGoF is set it only offers the caption, and after the
 * press it maps the stage to a move offset and, for some stages, a new stored stage. The private
 * Leave carries that out and is separate from Exploration's own Leave.
 */
namespace Game.Story;

/// <summary>The kitchen's back door: where it leads depends on the stage of the diary hunt.</summary>
internal static class KitchenDoor
{
    public static void Act(Exploration e)
    {
        var stage = Exploration.Stage;
        // Returning ahead of the offer means stages 12 to 14 get no caption and ignore a press.
        if (stage is >= 12 and <= 14)
        {
            return;
        }

        if (!KiMain.TansakuGoF)
        {
            e.Offer(Exploration.Field(593, 1));
            return;
        }

        switch (stage)
        {
            case 16 or 17:
                Leave(e, 206, nextStage: 17);
                break;
            case 15:
                Leave(e, 197, nextStage: 16);
                break;
            case 11:
                Leave(e, 129, nextStage: 12);
                break;
            case <= 5:
                Leave(e, 5, nextStage: null);
                break;
            default:
                // Stages 6 to 10 and 18 up land here. The flag allows the move by 160 once; later
                // presses only hide the panels until KiBTN.Clear resets it.
                if (StoryProgress.GetBool(StoryProgress.Diary6F))
                {
                    e.HidePanels();
                    break;
                }

                StoryProgress.SetBool(StoryProgress.Diary6F, true);
                Leave(e, 160, nextStage: null);
                break;
        }
    }

    private static void Leave(Exploration e, int offset, int? nextStage)
    {
        e.KiMain.TansakuGo.SetActive(false);
        KiMain.TansakuGoF = true;
        // Null keeps the stored stage, as when the door is used at stage 5 or below.
        if (nextStage is { } value)
        {
            StoryProgress.SetInt(StoryProgress.DiaryInt, value);
        }

        Exploration.Move(offset, 1);
    }
}
