using Engine.Assets;

namespace Game.Story.Playthrough;

/// <summary>The command line's playthrough: each ending from a new game, then the replay; a line per run, exit 1 where a run gets stuck.</summary>
public static class PlaythroughCommand
{
    public static int Run(IAssetSource assets, TextWriter output)
    {
        try
        {
            foreach (var ending in PlayRoute.Endings)
            {
                using var player = new Player(assets);
                output.WriteLine(player.PlayEnding(ending));
            }

            using var replay = new Player(assets);
            output.WriteLine(replay.PlayReplay());
            return 0;
        }
        catch (PlaythroughStuckException exception)
        {
            output.WriteLine(exception.Message);
            return 1;
        }
    }
}
