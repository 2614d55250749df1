using Engine.Assets;
using Engine.Logging;
using Game.Story;
using Game.Story.Checking;
using Game.Tests.Support;

namespace Game.Tests.Story.Checking;

/// <summary>The script checker with the game's own faces, as the command line runs it.</summary>
internal static class CheckerFont
{
    private static readonly Lock _gate = new();
    private static readonly CheckFonts _fonts = new(new FolderAssetSource(RepositoryAssets.Folder), new Log { WriteToConsole = false });

    // The font bakes glyphs as texts need them: one check at a time.
    public static IReadOnlyList<ScriptFinding> Check(IReadOnlyList<Param> rows)
    {
        lock (_gate)
        {
            return ScriptChecker.Check(rows, _fonts);
        }
    }
}
