using DevServer;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Text;
using Engine.Timing;
using Game;
using Game.Framework.Bridge;
using Game.Scenes;

namespace App;

/// <summary>Builds the runtime for the command line's choices, opens the window (or not) and runs the frame loop.</summary>
internal static class GameHost
{
    public const string ApplicationName = "Qingdeng";
    public const int RuntimeError = 1;
    public const string LogFileName = "qingdeng.log";

    private const double _headlessFrameSeconds = 1.0 / 60.0;

    public static int Run(AppOptions options)
    {
        using var log = new Log { MinimumLevel = options.DebugLog ? LogLevel.Debug : LogLevel.Info };
        CrashReport.Install(log);
        try
        {
            return RunWith(options, log);
        }
        catch (StartupFailure failure)
        {
            log.Error(failure.Message);
            return RuntimeError;
        }
    }

    private static int RunWith(AppOptions options, Log log)
    {
        var dataPath = DataFolderCheck.Prepare(options.DataDirectory ?? DataFolder.ForApplication(ApplicationName));
        OpenLogFile(log, Path.Combine(dataPath, LogFileName));
        log.Debug($"Start-up: the log opened at {StartupTrace.SinceStart:F0} ms");
        using (StartupTrace.Begin(log, "interrupted saves and the display check"))
        {
            RemoveInterruptedSaves(dataPath, log);
            // OpenWindow checks this too, but only after the runtime and the sound device were made.
            if (!options.Headless && Display.Problem() is { } problem)
            {
                throw new StartupFailure(problem);
            }
        }

        var ownServices = options.Services is null ? StartServices(log) : null;
        try
        {
            var hosts = PublisherHosts.AllAt(options.Services ?? ownServices!.BaseAddress);
            log.Info($"The publisher's services: {hosts.PublisherSite}{(ownServices is null ? string.Empty : " (inside the game)")}");
            HostSetup setup;
            using (StartupTrace.Begin(log, "scene registry and assets"))
            {
                setup = new HostSetup(options, dataPath, log, GameScenes.CreateRegistry(), PackagedAssets.Open(log), hosts);
            }

            return options.Headless ? RunHeadless(setup) : RunInWindow(setup);
        }
        finally
        {
            ownServices?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static LoopbackServer StartServices(Log log)
    {
        using var phase = StartupTrace.Begin(log, "the publisher's services inside the game");
        return LoopbackServer.Start(exception => log.Error($"The publisher's services could not start inside the game: {exception.Message}"));
    }

    private static void RemoveInterruptedSaves(string dataPath, Log log)
    {
        foreach (var name in AtomicFile.RemoveOrphans(dataPath))
        {
            log.Info($"Removed '{name}' from the data folder: a save that was cut off left it");
        }
    }

    // Without a file the game still runs: nothing stored depends on the log.
    private static void OpenLogFile(Log log, string path)
    {
        try
        {
            log.OpenFile(path);
        }
        catch (IOException exception)
        {
            log.Warning($"{exception.Message}; this run logs to the console only.");
        }
    }

    private static int RunHeadless(HostSetup setup)
    {
        var clock = new ManualClock();
        using var runtime = CreateRuntime(setup, clock, new HeadlessBackend(), null);
        Start(runtime, setup);
        return Play(runtime, setup.Options, clock, null);
    }

    private static int RunInWindow(HostSetup setup)
    {
        // The window opens on this thread while the runtime, the sound device, the font, the
        // first scene and the SVG renderer get ready on others: start-up waits for the slowest,
        // not the sum. The scene sees the window's size before the window is up.
        var log = setup.Log;
        StartupWarmUp.StartSprites();
        var font = StartupWarmUp.StartFont(setup.Assets, GameFont.Asset, log);
        var window = new RaylibBackend(ApplicationName) { PlannedSize = RaylibBackend.RememberedSize(setup.DataPath, log) };
        var building = Task.Run(() =>
        {
            IAudioDevice? audio;
            using (StartupTrace.Begin(log, "sound device"))
            {
                audio = RaylibAudioDevice.TryOpen();
            }

            Runtime runtime;
            using (StartupTrace.Begin(log, "runtime"))
            {
                runtime = CreateRuntime(setup, new RealClock(), window, audio);
            }

            using (StartupTrace.Begin(log, "font (waiting for its load)"))
            {
                FontAtlas.Use(runtime, font);
            }

            window.PrepareTextures(runtime);
            using var first = StartupTrace.Begin(log, "first scene");
            var run = Start(runtime, setup);
            SpritePrefetch.RequestShown(runtime.Scenes.ActiveScene);
            return run;
        });
        try
        {
            using var phase = StartupTrace.Begin(log, "window");
            window.OpenWindow(window.PlannedSize, log);
        }
        catch (InvalidOperationException exception)
        {
            setup.Log.Error(exception.Message);
            building.Result.Runtime.Dispose();
            return RuntimeError;
        }

        // The run was built on another thread; the frames run on this one.
        using (StartupTrace.Begin(log, "waiting for the runtime after the window"))
        {
            building.Wait();
        }

        using var built = building.Result.Enter().Runtime;
        window.Attach(built);
        return Play(built, setup.Options, null, window);
    }

    private static Runtime CreateRuntime(HostSetup setup, IClock clock, IBackend backend, IAudioDevice? audio)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Clock = clock,
            DataPath = setup.DataPath,
            Backend = backend,
            Scenes = setup.Scenes,
            Assets = setup.Assets,
            AudioDevice = audio,
            Log = setup.Log,
            FontAsset = GameFont.Asset,
        });
        InputSystem.For(runtime);
        return runtime;
    }

    /// <summary>Starts the run on the calling thread: the title, or the story at the row the command line asked for.</summary>
    private static GameRun Start(Runtime runtime, HostSetup setup)
    {
        var run = new GameRun(runtime).Enter();
        PublisherHosts.Current = setup.Hosts;
        run.Compliance.RegionOverride = setup.Options.Region;
        var firstScene = SceneNames.First;
        if (setup.Options.Row is { } row)
        {
            setup.Log.Info($"Opening the story at row {row}");
            Game.Frontend.Select.I = row;
            firstScene = SceneNames.KiMain;
        }

        runtime.Scenes.LoadSceneNow(firstScene);
        return run;
    }

    private static int Play(Runtime runtime, AppOptions options, ManualClock? clock, RaylibBackend? window)
    {
        RunFrames(runtime, options, clock, window);
        runtime.NotifyQuit();
        return 0;
    }


    private static void RunFrames(Runtime runtime, AppOptions options, ManualClock? clock, RaylibBackend? window)
    {
        var artDrawn = false;
        var frame = 0;
        for (; options.Frames is not { } limit || frame < limit; frame++)
        {
            if (runtime.Backend.CloseRequested || runtime.QuitRequested)
            {
                break;
            }

            if (window is not null && options.ScreenshotPath is { } path && frame == options.Frames - 1)
            {
                window.RequestScreenshot(path);
            }

            clock?.Advance(_headlessFrameSeconds);
            runtime.Frame();
            if (window is null)
            {
                continue;
            }

            if (frame == 0)
            {
                runtime.Log.Info($"First frame presented {StartupTrace.SinceStart:F0} ms after the process started");
            }

            // What the pictures cost at start-up: this frame against the first, drawn without them.
            if (!artDrawn && window.PicturesWaiting == 0)
            {
                artDrawn = true;
                runtime.Log.Info($"First frame with every picture drawn {StartupTrace.SinceStart:F0} ms after the process started");
            }
        }

        if (window is not null)
        {
            runtime.Log.Debug($"Frames drawn: {window.FramesDrawn} of {frame}; the others looked as the one before");
        }
    }
}
