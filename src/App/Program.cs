using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Assets;
using Engine.Files;
using Engine.Logging;
using Engine.Platform;
using Game.Languages;
using Game.Scenes;
using Game.Story.Checking;
using Game.Story.Playthrough;

namespace App;

internal static class Program
{
    public const int UsageError = 2;

    private static int Main(string[] args)
    {
        ConsoleOutput.Prepare();

        // First of all: every log line's time reads the local time zone.
        if (TimeZoneSetting.Repair() is { } timeZone)
        {
            Console.Error.WriteLine(timeZone);
        }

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
        if (options.CheckScript || options.Playthrough || options.SpotTexts || options.ArtSheetFolder is not null)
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
            assets = PackagedAssets.Open(new Log());
        }
        catch (StartupFailure failure)
        {
            // Without the archive the check has neither the packaged table nor the font to measure with.
            Console.Error.WriteLine(failure.Message);
            return options.CheckScript ? ScriptCheckCommand.Unreadable : GameHost.RuntimeError;
        }

        IReadOnlyList<Language> languages = options.Language is { } one ? [one] : Language.All;
        return options.CheckScript ? ScriptCheckCommand.Run(options.ScriptFile, assets, Console.Out, languages)
            : options.Playthrough ? RunPlaythrough(assets, languages, options.Window)
            : options.SpotTexts ? RunSpotTexts(assets)
            : ArtSheetCommand.Run(assets, options.ArtSheetFolder!, Console.Out);
    }

    private static int RunSpotTexts(IAssetSource assets)
    {
        using var log = new Log();
        GameHost.PrepareTemporaryFolder(log);
        try
        {
            return SpotTextsCommand.Run(assets, GameScenes.CreateRegistry(), Console.Out);
        }
        catch (PlaythroughStuckException stuck)
        {
            Console.WriteLine(stuck.Message);
            return 1;
        }
        finally
        {
            RunFolder.Remove();
        }
    }

    // SIGTERM and SIGINT end the playthrough as they end the game: at the next frame, its data folder removed.
    // In the window it runs on the real pictures: the window opens anew for each run.
    private static int RunPlaythrough(IAssetSource assets, IReadOnlyList<Language> languages, bool inWindow)
    {
        using var log = new Log();
        using var stop = new CancellationTokenSource();
        Action<PosixSignalContext> quit = context =>
        {
            context.Cancel = true;
            log.Info($"{context.Signal} received: the playthrough stops");
            stop.Cancel();
        };
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, quit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, quit);
        GameHost.PrepareTemporaryFolder(log);
        if (inWindow && !NativeHeap.ReturnLargeBlocks())
        {
            log.Debug("The C allocator keeps its own policy for large blocks");
        }

        using var window = inWindow ? new PlaythroughWindow(new Log { WriteToConsole = false }) : null;
        try
        {
            return PlaythroughCommand.Run(assets, GameScenes.CreateRegistry, Console.Out, languages, stop.Token, window, () => Process.GetCurrentProcess().PeakWorkingSet64);
        }
        catch (IOException exception)
        {
            log.Error(exception.Message);
            return GameHost.RuntimeError;
        }
        catch (InvalidOperationException exception) when (exception is not PlaythroughStuckException)
        {
            // The window would not open: no display, or no OpenGL context.
            log.Error(exception.Message);
            return GameHost.RuntimeError;
        }
        finally
        {
            RunFolder.Remove();
        }
    }
}
