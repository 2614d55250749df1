using Engine.Assets;
using Engine.Scenes;

namespace Game.Story.Playthrough;

/// <summary>
/// The command line's playthrough on the given scenes: each ending from a new game, then the replay, once with quick
/// presses and once with slow ones; a line per run, exit 1 where a run gets stuck or a stop ends it
/// early (each run's data folder goes with it either way).
/// </summary>
public static class PlaythroughCommand
{
    public static int Run(IAssetSource assets, Func<SceneRegistry> scenes, TextWriter output, CancellationToken stop)
    {
        try
        {
            foreach (var pressSeconds in Player.PressSeconds)
            {
                foreach (var ending in PlayRoute.Endings)
                {
                    using var player = new Player(assets, scenes(), pressSeconds) { Stop = stop };
                    output.WriteLine($"{player.PlayEnding(ending)}, presses held {pressSeconds * 1000:F0} ms");
                }

                using var replay = new Player(assets, scenes(), pressSeconds) { Stop = stop };
                output.WriteLine($"{replay.PlayReplay()}, presses held {pressSeconds * 1000:F0} ms");
            }

            return 0;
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
    }
}
