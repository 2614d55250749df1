/*
 * Handles the spots of one room, each handler shaped as the action a HotSpot carries. The diary
 * stage picks the branch, and the longer reads then pick one text from Exploration.Page, so no
 * reading position is kept here. Their texts start at page 2, since page 1 means nothing has been
 * pressed yet. In the switches of the last page and the desk, a page number without a case falls
 * to Leave; the window's switch has no such fallback.
 */
namespace Game.Story;

/// <summary>The heroine's room holds the first and the last pages and the desk's long read.</summary>
internal static class KirihaRoom
{
    /// <summary>The spot of the stage-0 page (0 to 1).</summary>
    public static void FirstPage(Exploration e)
    {
        if (Exploration.Stage == 0)
        {
            // FoundPage's first argument is one above the stage being tested: 1 at stage 0 here, 4
            // at stage 3 for the window.
            e.ShortFind((603, 1), () => e.FoundPage(1, 9, 1));
        }
        else if (Exploration.Page != 4)
        {
            // Page 4 is left out, so on that page this spot changes nothing.
            e.Read((603, 2));
        }
    }

    /// <summary>The spot of the stage-18 page (-3.7 to -3.2); its end needs the shed's item.</summary>
    public static void LastPage(Exploration e)
    {
        if (Exploration.Stage < 18)
        {
            e.SetText((599, 1));
            return;
        }

        switch (Exploration.Page)
        {
            case 2: e.Read((599, 2), more: true); break;
            case 3: e.Read((599, 3), more: true); break;
            case 4: e.Read((600, 1), more: true); break;
            // Without the shed's item the guard fails and page 5 drops to the default, so the
            // reader leaves before the offer on page 6 and the find on page 7.
            case 5 when StoryProgress.GetBool(StoryProgress.Kaityu): e.Read((600, 2), more: true); break;
            case 6:
                e.KiMain.TextObj.SetActive(false);
                e.KiMain.PageObj.SetActive(false);
                e.Offer(Exploration.Field(Exploration.CaptionRow, 4));
                break;
            case 7: e.FoundPage(19, 247, 1); break;
            default: e.Leave(); break;
        }
    }

    /// <summary>The desk (1.5 to 2.7): nine pages at stage 17, a shorter read at 15 and 16.</summary>
    public static void Desk(Exploration e)
    {
        // The default covers stages from 18 up as well as those below 15, and gives the same text
        // whatever the page.
        switch (Exploration.Stage)
        {
            case 17:
                DeskAtSeventeen(e);
                break;
            case 15 or 16:
                DeskAtFifteen(e);
                break;
            default:
                e.Read((604, 1));
                break;
        }
    }

    /// <summary>The window spot (x ≥ 4.5): the stage-3 page, else a short look out.</summary>
    public static void Window(Exploration e)
    {
        if (Exploration.Stage == 3)
        {
            e.LongFind(607, () => e.FoundPage(4, 41, 9));
            return;
        }

        var kiMain = e.KiMain;
        // On page 1, before any press, no case matches and the panels stay as they are.
        switch (Exploration.Page)
        {
            case 2:
                e.Read((607, 1), more: true);
                break;
            case 3:
                kiMain.TextObj.SetActive(false);
                kiMain.PageObj.SetActive(false);
                e.Offer(Exploration.Field(607, 3));
                break;
            case 4:
                kiMain.TansakuGo.SetActive(false);
                kiMain.PageObj.SetActive(false);
                e.SetText((607, 4));
                break;
        }
    }

    private static void DeskAtSeventeen(Exploration e)
    {
        // Pages 2 to 9 show eight texts; the press after them gives page 10, which shows none and
        // ends in the find.
        switch (Exploration.Page)
        {
            case 2: e.Read((604, 2), more: true); break;
            case 3: e.Read((604, 3), more: true); break;
            case 4: e.Read((605, 1), more: true); break;
            case 5: e.Read((605, 2), more: true); break;
            case 6: e.Read((605, 3), more: true); break;
            case 7:
                e.KiMain.CallOto.SetActive(true);
                e.Read((606, 1), more: true);
                break;
            case 8: e.Read((606, 2), more: true); break;
            case 9: e.Read((606, 3), more: true); break;
            case 10:
                Frontend.Sound.DeleteInstance();
                e.FoundPage(18, 208, 1);
                break;
            default: e.Leave(); break;
        }
    }

    private static void DeskAtFifteen(Exploration e)
    {
        // Pages 2 to 4 repeat the opening texts of stage 17, page 5 branches off to (606, 4), and
        // page 6 falls to Leave.
        switch (Exploration.Page)
        {
            case 2:
                e.Read((604, 2), more: true);
                // Written whenever page 2 is handled, so a stored 16 becomes 15 while 15 stays
                // unchanged.
                StoryProgress.SetInt(StoryProgress.DiaryInt, 15);
                break;
            case 3: e.Read((604, 3), more: true); break;
            case 4: e.Read((605, 1), more: true); break;
            case 5: e.Read((606, 4), more: true); break;
            default: e.Leave(); break;
        }
    }
}
