namespace AssetPacker;

/// <summary>
/// The faces the archive carries, each cut at packing time to the characters of its texts, so a
/// changed or added table only repacks. A new face is one entry here, with its licence beside it
/// in assets/fonts.
/// </summary>
public static class Faces
{
    public static readonly IReadOnlyList<FaceSubset> All =
    [
        // The interface draws every table and the code's own texts, and also what a player types and
        // the services send, which no table holds: the common characters of GB 2312 cover those.
        new("fonts/NotoSansSC-Regular.ttf", "Qingdeng Interface", [new("assets", "*.csv"), new("assets", "*.json"), new("src", "*.cs")], CommonHanzi: true),

        // Her diary: the script's pages.
        new("fonts/LXGWWenKai-Regular.ttf", "Qingdeng Diary", [new("assets", "*.csv")]),

        // The translations' Latin letters: their tables.
        new("fonts/EBGaramond08-Regular.ttf", "Qingdeng Latin", [new("assets/languages", "*.csv")]),
    ];
}
