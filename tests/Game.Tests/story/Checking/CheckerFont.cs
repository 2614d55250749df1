using Engine.Assets;
using Engine.Logging;
using Engine.Text;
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

    /// <summary>Lays a text out in a box as the game does, breaking where <paramref name="opportunities"/> allow (the game's own when null).</summary>
    public static TextLayout Layout(string text, TextBox box, IBreakOpportunities? opportunities = null)
    {
        lock (_gate)
        {
            var layout = new TextLayout { Opportunities = opportunities ?? _fonts.Breaks };
            layout.CountLines(text, _fonts.For(box, text), box.Style, box.Width);
            return layout;
        }
    }

    /// <summary>Where the game's lines may break in a text, and which of those places cut a word.</summary>
    public static BreakOpportunity[] WordBreaks(string text)
    {
        var breaks = new BreakOpportunity[text.Length];
        _fonts.Breaks.Find(text, breaks);
        return breaks;
    }

    public static IReadOnlyList<ScriptFinding> Check(IReadOnlyList<Param> rows, CheckedLanguage language)
    {
        lock (_gate)
        {
            return ScriptChecker.Check(rows, _fonts, language);
        }
    }
}
