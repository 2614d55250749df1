using Game.Framework.Bridge;

namespace Game.Desktop;

/// <summary>What the desktop's ads show: the collection's own sibling titles, never anything from elsewhere.</summary>
internal static class CrossPromotion
{
    public static int Count => LinksConfig.SiblingCount;

    /// <summary>The title and store page of sibling <paramref name="index"/> (counted from 0, wrapping).</summary>
    public static (string Title, string StorePage) Sibling(int index)
    {
        var links = LinksConfig.Current;
        var at = index % Count;
        return (CollectionTitles.All[at + 1], links.StorePage(links.SiblingIds[at]));
    }
}
