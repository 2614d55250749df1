using Game.Scenes;
using Game.Story.Checking;
using Game.Story.Playthrough;

namespace App;

internal static class Program
{
    public const int UsageError = 2;

    private static int Main(string[] args)
    {
        AppOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException exception)
        {
            Console.Error.WriteLine(exception.Message);
            Console.Error.WriteLine("Try --help.");
            return UsageError;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage());
            return 0;
        }

        // The tools read the table and run headless: none of the window's start-up work.
        if (options.CheckScript)
        {
            return ScriptCheckCommand.Run(options.ScriptFile, GameHost.CreateAssets(), Console.Out);
        }

        if (options.Playthrough)
        {
            return PlaythroughCommand.Run(GameHost.CreateAssets(), GameScenes.CreateRegistry, Console.Out);
        }

        if (options.ArtSheetFolder is { } folder)
        {
            return ArtSheetCommand.Run(GameHost.CreateAssets(), folder, Console.Out);
        }

        return GameHost.Run(options);
    }
}
