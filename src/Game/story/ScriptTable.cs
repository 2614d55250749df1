using System.Runtime.CompilerServices;
using Engine.Assets;

namespace Game.Story;

/// <summary>
/// Loads the packaged script table `book1`: one CSV file per sheet in the folder of that
/// name, in ordinal order of their paths (the first is sheet 0). The story scene loads it
/// for every row, so a table is parsed once per asset source and then handed out again;
/// its rows are read-only while the game runs.
/// </summary>
public static class ScriptTable
{
    public const string AssetName = "book1";

    private static readonly ConditionalWeakTable<IAssetSource, Entity_Sheet1> _cache = [];

    /// <summary>The table of <paramref name="assets"/>; throws <see cref="ScriptTableException"/> naming what to fix.</summary>
    public static Entity_Sheet1 Load(AssetLibrary assets)
    {
        if (_cache.TryGetValue(assets.Source, out var cached))
        {
            return cached;
        }

        var table = Parse(assets);
        _cache.AddOrUpdate(assets.Source, table);
        return table;
    }

    private static Entity_Sheet1 Parse(AssetLibrary assets)
    {
        var prefix = AssetName + "/";
        var files = assets.Source.List(AssetName)
            .Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && !p[prefix.Length..].Contains('/') && p.EndsWith(".csv", StringComparison.OrdinalIgnoreCase))
            .ToArray();
        if (files.Length == 0)
        {
            throw new ScriptTableException(prefix, "no sheet found; the script table needs at least one .csv file in this folder.");
        }

        var table = new Entity_Sheet1();
        foreach (var file in files)
        {
            table.sheets.Add(SheetReader.Read(file, assets.ReadAllBytes(file)));
        }

        return table;
    }
}
