using System.Globalization;
using Engine.Assets;
using Engine.Scenes;

namespace Game.Story.Playthrough;

/// <summary>
/// The command line's listing of the exploration texts: each spare column of the exploration rows,
/// where it is read and at which stages, and whether that depends on the shed's item, so a writer
/// can check every text against every moment of the night it can be read at.
/// </summary>
public static class SpotTextsCommand
{
    private const int _shownCharacters = 28;

    public static int Run(IAssetSource assets, SceneRegistry scenes, TextWriter output)
    {
        var read = SpotReading.ReadAll(assets, scenes);
        foreach (var text in read.GroupBy(t => (t.Row, t.Field)).OrderBy(g => g.Key))
        {
            output.WriteLine($"{text.Key.Row}.Else{text.Key.Field}  {Opening(Exploration.Field(text.Key.Row, text.Key.Field))}");
            foreach (var place in text.GroupBy(t => (t.Room, t.Min, t.Max)).OrderBy(g => g.Key.Room.Row))
            {
                output.WriteLine($"    row {place.Key.Room.Row} {place.Key.Room.Room} {Range(place.Key.Min, place.Key.Max)}: {Held(place)}");
            }
        }

        output.WriteLine($"{read.Select(t => (t.Row, t.Field)).Distinct().Count()} texts read at {read.Select(t => (t.Room, t.Min)).Distinct().Count()} spots");
        return 0;
    }

    /// <summary>The stages as ranges: "0–8, 10–19".</summary>
    public static string Stages(IEnumerable<int> stages)
    {
        var sorted = stages.Distinct().Order().ToArray();
        var ranges = new List<string>();
        for (var i = 0; i < sorted.Length; i++)
        {
            var first = sorted[i];
            while (i + 1 < sorted.Length && sorted[i + 1] == sorted[i] + 1)
            {
                i++;
            }

            ranges.Add(first == sorted[i] ? $"{first}" : $"{first}–{sorted[i]}");
        }

        return string.Join(", ", ranges);
    }

    // The stages, told apart by the shed's item only where it makes a difference.
    private static string Held(IEnumerable<SpotText> place)
    {
        var without = place.Where(t => !t.Kaityu).Select(t => t.Stage).ToArray();
        var with = place.Where(t => t.Kaityu).Select(t => t.Stage).ToArray();
        return Stages(without) == Stages(with) ? $"stages {Stages(with)}"
            : string.Join("; ", new[] { (without, "without the shed's item"), (with, "with it") }.Where(s => s.Item1.Length > 0).Select(s => $"stages {Stages(s.Item1)} {s.Item2}"));
    }

    private static string Range(float min, float max) =>
        float.IsNegativeInfinity(min) ? $"x ≤ {N(max)}" : float.IsPositiveInfinity(max) ? $"x ≥ {N(min)}" : $"{N(min)} to {N(max)}";

    private static string N(float x) => x.ToString("0.##", CultureInfo.InvariantCulture);

    private static string Opening(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length <= _shownCharacters ? line : line[.._shownCharacters] + "…";
    }
}
