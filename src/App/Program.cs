/*
 * Parses the command line and sends the run to the help text, one of three console tools or the
 * game itself. The value returned is the process's exit code: 2 for a command line that cannot be
 * parsed, 1 when a tool finds no readable assets, otherwise what the tool or GameHost.Run returns.
 */
using Engine.Assets;
using Engine.Logging;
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
        if (options.CheckScript || options.Playthrough || options.ArtSheetFolder is not null)
        {
            return RunTool(options);
        }

        return GameHost.Run(options);
    }

    private static int RunTool(AppOptions options)
    {
        IAssetSource assets;
        try
        {
            // The tools do not pass through GameHost.Run, so a StartupFailure has to be caught
            // here as well.
            assets = PackagedAssets.Open(new Log());
        }
        catch (StartupFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return GameHost.RuntimeError;
        }

        // If several tools are asked for, one runs: the script check before the playthrough, and
        // that before the art sheet. The last branch can rely on a folder, since Main calls this
        // with at least one of the three set.
        return options.CheckScript ? ScriptCheckCommand.Run(options.ScriptFile, assets, Console.Out)
            : options.Playthrough ? PlaythroughCommand.Run(assets, GameScenes.CreateRegistry, Console.Out)
            : ArtSheetCommand.Run(assets, options.ArtSheetFolder!, Console.Out);
    }
}
