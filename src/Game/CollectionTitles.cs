namespace Game;

/// <summary>The collection's titles in the hub's slot order: this game first, then its nine siblings.</summary>
public static class CollectionTitles
{
    public static readonly IReadOnlyList<string> All =
    [
        "青灯录", "雨巷", "纸鹤", "旧校舍", "灯笼祭", "无人站台", "长夜书", "镜中庭", "白昼梦", "归途",
    ];
}
