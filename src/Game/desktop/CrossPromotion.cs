using Game.Framework.Bridge;

namespace Game.Desktop;

/// <summary>What the desktop's ads show: the collection's own sibling titles, never anything from elsewhere.</summary>
internal static class CrossPromotion
{
    public static int Count => LinksConfig.SiblingCount;

    /// <summary>Sibling <paramref name="index"/> (counted from 0, wrapping): the hub's slots two to ten.</summary>
    public static PromotedTitle Sibling(int index)
    {
        var links = LinksConfig.Current;
        var at = index % Count;
        return new PromotedTitle(CollectionTitles.All[at + 1], links.StorePage(links.SiblingIds[at]), $"art/hub/cover{at + 2:00}.svg");
    }
}
