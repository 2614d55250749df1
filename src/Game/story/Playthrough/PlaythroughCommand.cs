using System.Globalization;
using Engine.Assets;
using Engine.Scenes;
using Game.Languages;

namespace Game.Story.Playthrough;

/// <summary>
/// The command line's playthrough on the given scenes, in each language it is given: each ending
/// from a new game, then the replay; headless once with quick presses and once with slow ones, in
/// the window once with quick ones. A line per run, and in the window what it saw: the text rows
/// drawn over a black screen that the list of dark rows does not name, the frames that drew a
/// backdrop without its picture, and the process's peak memory. Exit 1 where a run gets stuck, a
/// row is black unlisted, or a stop ends it early (each run's data folder goes with it either way).
/// </summary>
public static class PlaythroughCommand
{
    public static int Run(IAssetSource assets, Func<SceneRegistry> scenes, TextWriter output, IReadOnlyList<Language> languages, CancellationToken stop, IPlaythroughWindow? window = null, Func<long>? peakMemory = null)
    {
        var results = new List<PlaythroughResult>();
        try
        {
            foreach (var language in languages)
            {
                foreach (var pressSeconds in window is null ? Player.PressSeconds : Player.PressSeconds.Take(1))
                {
                    var held = $"presses held {pressSeconds * 1000:F0} ms{(window is null ? string.Empty : ", in the window")}";
                    foreach (var ending in PlayRoute.Endings)
                    {
                        using var player = new Player(assets, scenes(), pressSeconds, language, window) { Stop = stop };
                        results.Add(player.PlayEnding(ending));
                        output.WriteLine($"{language}: {results[^1]}, {held}");
                    }

                    using var replay = new Player(assets, scenes(), pressSeconds, language, window) { Stop = stop };
                    results.Add(replay.PlayReplay());
                    output.WriteLine($"{language}: {results[^1]}, {held}");
                }
            }
        }
        catch (PlaythroughStuckException exception)
        {
            output.WriteLine(exception.Message);
            return 1;
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            output.WriteLine("The playthrough was stopped before its end.");
            return 1;
        }

        return window is null ? 0 : Report(results, output, peakMemory);
    }

    private static int Report(List<PlaythroughResult> results, TextWriter output, Func<long>? peakMemory)
    {
        var unlisted = results.SelectMany(r => r.DarkRows).Where(row => !DarkRows.Reasons.ContainsKey(row)).Distinct().Order().ToArray();
        var without = results.SelectMany(r => r.FramesWithoutBackdrop).GroupBy(f => f.Key).ToDictionary(g => g.Key, g => g.Sum(f => f.Value));
        output.WriteLine(unlisted.Length == 0
            ? "Text rows drawn over a black screen that the list of dark rows does not name: none"
            : $"Text rows drawn over a black screen that the list of dark rows does not name: {string.Join(", ", unlisted)}");
        output.WriteLine(without.Count == 0
            ? "Frames that drew a backdrop without its picture: none"
            : $"Frames that drew a backdrop without its picture: {without.Values.Sum()}, on rows {string.Join(", ", without.Keys.Order().Select(row => $"{row} ({without[row]})"))}");
        if (peakMemory is not null)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Peak resident memory of the process: {peakMemory() / (1024.0 * 1024.0):F0} MB"));
        }

        return unlisted.Length == 0 ? 0 : 1;
    }
}
