namespace DevServer;

/// <summary>The publisher's collection as the ad service promotes it: the sibling titles' store identifiers and colours.</summary>
public static class AdsCatalogue
{
    public const string StorePage = "https://store.example/apps/details?id=";

    public static readonly IReadOnlyList<string> SiblingIds =
    [
        "org.example.story02", "org.example.story03", "org.example.story04", "org.example.story05", "org.example.story06",
        "org.example.story07", "org.example.story08", "org.example.story09", "org.example.story10",
    ];

    /// <summary>The siblings' titles, as the hub writes them on their covers (its slots two to ten).</summary>
    public static readonly IReadOnlyList<string> SiblingTitles =
    [
        "雨巷", "纸鹤", "旧校舍", "灯笼祭", "无人站台", "长夜书", "镜中庭", "白昼梦", "归途",
    ];

    /// <summary>Each sibling's cover colour (hue in degrees), so that the covers tell apart.</summary>
    public static float Hue(int sibling) => sibling * 360f / SiblingIds.Count;
}
