using System.Globalization;
using DevServer;
using Engine.Assets;
using Engine.Audio;
using Engine.Desktop;
using Engine.Drawing;
using Engine.Files;
using Engine.Hosting;
using Engine.Logging;
using Engine.Platform;
using Engine.Timing;
using Game;
using Game.Composition;
using Game.Framework.Bridge;
using Game.Languages;
using Game.Scenes;

namespace App;

/// <summary>Builds the runtime for the command line's choices, opens the window (or not) and runs the frame loop.</summary>
internal static class GameHost
{
    public const string ApplicationName = "Qingdeng";
    public const int RuntimeError = 1;
    public const string LogFileName = "qingdeng.log";

    /// <summary>
    /// The headless clock moves by this much a frame whatever the real time taken, so 60 frames are
    /// one second of game time.
    /// </summary>
    private const double _headlessFrameSeconds = 1.0 / 60.0;

    /// <summary>
    /// Set by Run before any start-up work and read by Play, which gives it the runtime.
    /// </summary>
    private static QuitSignals? _signals;

    public static int Run(AppOptions options)
    {
        using var log = new Log { MinimumLevel = options.DebugLog ? LogLevel.Debug : LogLevel.Info };
        CrashReport.Install(log);
        using var signals = _signals = new QuitSignals(log);
        try
        {
            return RunWith(options, log);
        }
        catch (StartupFailure failure)
        {
            log.Error(failure.Message);
            return RuntimeError;
        }
        finally
        {
            RunFolder.Remove();
        }
    }

    /// <summary>
    /// Removes what killed runs left in the temporary folder and makes this run's own, saying in
    /// one line when the temporary folder cannot hold it (the run goes on without it).
    /// </summary>
    public static void PrepareTemporaryFolder(Log log)
    {
        foreach (var folder in RunFolder.RemoveLeftovers())
        {
            log.Info($"Removed '{folder}': a run that was killed left it");
        }

        try
        {
            RunFolder.Prepare();
        }
        catch (IOException exception)
        {
            log.Warning($"{exception.Message}; the game runs without its temporary files.");
        }
    }

    private static int RunWith(AppOptions options, Log log)
    {
        var dataPath = DataFolderCheck.Prepare(options.DataDirectory ?? SystemConventions.Current.DataFolder(ApplicationName)
            ?? throw new StartupFailure(DataFolderCheck.NoHomeFolder));
        var cachePath = PictureCachePath(options, dataPath);
        OpenLogFile(log, Path.Combine(dataPath, LogFileName));
        log.Debug($"Start-up: the log opened at {StartupTrace.SinceStart:F0} ms");
        PrepareTemporaryFolder(log);
        if (options.Headless)
        {
            RemoveInterruptedSaves(dataPath, cachePath, log);
            using var services = StartServices(options, dataPath, log);
            return RunHeadless(new HostSetup(options, dataPath, log, GameScenes.CreateRegistry(), OpenAssets(log)), HostsOf(options, services, log));
        }

        return RunInWindow(options, dataPath, cachePath, log);
    }

    private static IAssetSource OpenAssets(Log log)
    {
        using var phase = StartupTrace.Begin(log, "assets");
        return PackagedAssets.Open(log);
    }

    private static PublisherHosts HostsOf(AppOptions options, OwnServices services, Log log)
    {
        var hosts = PublisherHosts.AllAt(options.Services ?? services.Server!.BaseAddress);
        log.Info($"The publisher's services: {PublisherHosts.Shown(hosts.PublisherSite)}{(services.Server is null ? string.Empty : " (inside the game)")}");
        return hosts;
    }

    // Unless --services names a server, the game answers for the publisher itself.
    private static OwnServices StartServices(AppOptions options, string dataPath, Log log)
    {
        if (options.Services is not null)
        {
            return new OwnServices(null);
        }

        using var phase = StartupTrace.Begin(log, "the publisher's services inside the game");
        return new OwnServices(LoopbackServer.Start(dataPath, exception => log.Error($"The publisher's services could not start inside the game: {exception.Message}")));
    }

    // Beside the saves, unless the system keeps caches apart (on Windows they must not roam); --data-dir keeps all in one folder.
    private static string PictureCachePath(AppOptions options, string dataPath) => Path.Combine(
        options.DataDirectory is null ? SystemConventions.Current.CacheFolder(ApplicationName) ?? dataPath : dataPath,
        RaylibBackend.PictureCacheFolder);

    // The picture cache's entries are written as the saves are, and a kill leaves theirs too.
    private static void RemoveInterruptedSaves(string dataPath, string cachePath, Log log)
    {
        RemoveOrphans(dataPath, "the data folder", log);
        if (Directory.Exists(cachePath))
        {
            RemoveOrphans(cachePath, "the picture cache", log);
        }
    }

    private static void RemoveOrphans(string folder, string name, Log log)
    {
        foreach (var file in LinkSafeFile.RemoveOrphans(folder))
        {
            log.Info($"Removed '{file}' from {name}: a save that was cut off left it");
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

    private static int RunHeadless(HostSetup setup, PublisherHosts hosts)
    {
        // Play receives this same clock, since the frame loop has to advance it by hand. No audio
        // device is passed.
        var clock = new ManualClock();
        using var runtime = CreateRuntime(setup, clock, new HeadlessBackend(), null);
        Start(runtime, setup, hosts);
        return Play(runtime, setup.Options, clock, null);
    }

    private static int RunInWindow(AppOptions options, string dataPath, string cachePath, Log log)
    {
        if (!NativeHeap.ReturnLargeBlocks())
        {
            log.Debug("The C allocator keeps its own policy for large blocks");
        }

        // The window opens on this thread as soon as the log is up; the services, the assets,
        // the runtime, the font, the first scene and the SVG renderer get ready on others
        // meanwhile: start-up waits for the slowest, not the sum. The scene sees the window's
        // size before the window is up.
        var window = new RaylibBackend(ApplicationName) { PlannedSize = RaylibBackend.RememberedSize(dataPath, log), PictureCachePath = cachePath };
        var services = Task.Run(() => StartServices(options, dataPath, log));
        // The sound device opens once the window is: under Wine its driver would slow the window's opening.
        var windowOpened = new TaskCompletionSource();
        var audio = windowOpened.Task.ContinueWith(_ => OpenSoundDevice(log), TaskScheduler.Default);
        var building = Task.Run(() => Build(options, dataPath, cachePath, log, services, audio, window));
        try
        {
            using var phase = StartupTrace.Begin(log, "window");
            window.OpenWindow(window.PlannedSize, log);
        }
        catch (InvalidOperationException exception)
        {
            log.Error(exception.Message);
            windowOpened.SetResult();
            Abandon(building, services, audio);
            return RuntimeError;
        }

        windowOpened.SetResult();

        GameRun run;
        using (StartupTrace.Begin(log, "waiting for the runtime after the window"))
        {
            try
            {
                run = building.GetAwaiter().GetResult();
            }
            catch (StartupFailure)
            {
                window.Dispose();
                audio.Result?.Dispose();
                services.Result.Dispose();
                throw;
            }
        }

        // The run was built on another thread; the frames run on this one.
        using var ownServices = services.Result;
        using var built = run.Enter().Runtime;
        window.Attach(built);
        return Play(built, options, null, window);
    }

    private static GameRun Build(AppOptions options, string dataPath, string cachePath, Log log, Task<OwnServices> services, Task<IAudioDevice?> audio, RaylibBackend window)
    {
        // Before anything is written: a write of this run would look like one cut off.
        RemoveInterruptedSaves(dataPath, cachePath, log);
        StartupWarmUp.StartSprites();
        var assets = OpenAssets(log);
        var font = StartupWarmUp.StartFont(assets, GameFont.Asset, log);
        var words = StartupWarmUp.StartLineBreaking(assets, GameWords.Dictionary, log);
        var setup = new HostSetup(options, dataPath, log, GameScenes.CreateRegistry(), assets);
        Runtime runtime;
        using (StartupTrace.Begin(log, "runtime"))
        {
            runtime = CreateRuntime(setup, new RealClock(), window, new OpeningAudioDevice(audio, log));
        }

        using (StartupTrace.Begin(log, "font (waiting for its load)"))
        {
            runtime.Fonts.Use(font);
        }

        runtime.LineBreaking.Use(words);

        window.PrepareTextures(runtime);
        GameRun run;
        using (StartupTrace.Begin(log, "first scene"))
        {
            run = Start(runtime, setup, HostsOf(options, services.Result, log));

            // What the layout shows starts loading now; what the Start calls add, once they ran.
            SpritePrefetch.RequestShown(runtime.Scenes.ActiveScene);
            StartupWarmUp.PrepareFirstFrame(runtime);
            SpritePrefetch.RequestShown(runtime.Scenes.ActiveScene);
        }

        using (StartupTrace.Begin(log, "its pictures (while the window opens)"))
        {
            window.WaitForPicturesWhileOpening();
        }

        return run;
    }

    private static IAudioDevice? OpenSoundDevice(Log log)
    {
        using var phase = StartupTrace.Begin(log, "sound device");
        return RaylibAudioDevice.TryOpen();
    }

    // The window could not open: what was being built meanwhile is closed again.
    private static void Abandon(Task<GameRun> building, Task<OwnServices> services, Task<IAudioDevice?> audio)
    {
        try
        {
            // Waits for the build to finish before closing anything, since it still uses the
            // services and the sound device. If it ended in a StartupFailure there is no runtime
            // to dispose, and the device is closed directly.
            building.GetAwaiter().GetResult().Runtime.Dispose();
        }
        catch (StartupFailure)
        {
            audio.Result?.Dispose();
        }

        services.Result.Dispose();
    }

    private static Runtime CreateRuntime(HostSetup setup, IClock clock, IBackend backend, IAudioDevice? audio)
    {
        return new Runtime(new RuntimeOptions
        {
            Clock = clock,
            DataPath = setup.DataPath,
            Backend = backend,
            Scenes = setup.Scenes,
            Assets = setup.Assets,
            AudioDevice = audio,
            Log = setup.Log,
            FontAsset = GameFont.Asset,
            WordDictionary = GameWords.Dictionary,
        });
    }

    /// <summary>Starts the run on the calling thread: the title, or the story at the row the command line asked for.</summary>
    private static GameRun Start(Runtime runtime, HostSetup setup, PublisherHosts hosts)
    {
        var run = GameComposition.NewRun(runtime, LocaleChoice.For(CultureInfo.CurrentUICulture)).Enter();
        PublisherHosts.Current = hosts;
        run.Compliance.RegionOverride = setup.Options.Region;
        if (setup.Options.Language is { } language)
        {
            Translations.Current.Show(language);
        }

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
        _signals?.Attach(runtime);
        RunFrames(runtime, options, clock, window);

        // F11 and Alt+Enter switch the window behind the settings' back: the next run opens as this one ends.
        Game.Frontend.PlayerSettings.Current.FollowWindow();
        runtime.NotifyQuit();
        return 0;
    }


    private static void RunFrames(Runtime runtime, AppOptions options, ManualClock? clock, RaylibBackend? window)
    {
        var artDrawn = false;
        var frame = 0;
        // Without a frame limit the loop runs until a quit or close request. A limit of 3 runs
        // frames 0, 1 and 2, and a limit of 0 runs none.
        for (; options.Frames is not { } limit || frame < limit; frame++)
        {
            if (runtime.Backend.CloseRequested || runtime.QuitRequested)
            {
                break;
            }

            // Asked for before the last frame is run, so that frame is the one captured: with a
            // limit of 10, at frame 9. Without a limit the comparison is never true, and a run
            // that quits early does not get this far.
            if (window is not null && options.ScreenshotPath is { } path && frame == options.Frames - 1)
            {
                window.RequestScreenshot(path);
            }

            // Time moves before the frame, so even the first headless frame sees a step of one
            // sixtieth of a second.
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
            // The counter equals the frames run even after an early quit, because the loop breaks
            // before it is raised.
            runtime.Log.Debug($"Frames drawn: {window.FramesDrawn} of {frame}; the others looked as the one before");
        }
    }
}
