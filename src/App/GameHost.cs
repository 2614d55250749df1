using System.Diagnostics;
using App.Demo;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Platform;
using Engine.Storage;
using Engine.Timing;
using Game;
using Game.Scenes;

namespace App;

/// <summary>Builds the runtime for the command line's choices, opens the window (or not) and runs the frame loop.</summary>
internal static class GameHost
{
    public const string ApplicationName = "Qingdeng";
    public const int RuntimeError = 1;

    private const double _headlessFrameSeconds = 1.0 / 60.0;

    public static int Run(AppOptions options)
    {
        var dataPath = options.DataDirectory is { } dir ? Path.GetFullPath(dir) : DataFolder.ForApplication(ApplicationName);
        Directory.CreateDirectory(dataPath);
        var log = new Log();
        log.OpenFile(Path.Combine(dataPath, "qingdeng.log"));
        if (!options.Headless && Display.Problem() is { } problem)
        {
            log.Error(problem);
            log.Dispose();
            return RuntimeError;
        }

        var sprites = options.Headless ? Task.CompletedTask : StartupWarmUp.StartSprites();
        var audio = options.Headless ? Task.FromResult<RaylibAudioDevice?>(null) : Task.Run(RaylibAudioDevice.TryOpen);
        var clock = options.Headless ? new ManualClock() : null;
        var window = options.Headless ? null : new RaylibBackend(ApplicationName);
        var registry = GameScenes.CreateRegistry();
        var firstScene = registry.Contains(GameScenes.First) ? GameScenes.First : DemoScene.Register(registry);
        using var runtime = new Runtime(new RuntimeOptions
        {
            Clock = clock ?? (IClock)new RealClock(),
            DataPath = dataPath,
            Backend = window ?? (IBackend)new HeadlessBackend(),
            Scenes = registry,
            Assets = CreateAssets(),
            AudioDevice = audio.Result,
            Log = log,
        });
        InputSystem.For(runtime);
        var font = window is null ? Task.CompletedTask : StartupWarmUp.StartFont(runtime);
        try
        {
            window?.Open(runtime);
        }
        catch (InvalidOperationException exception)
        {
            log.Error(exception.Message);
            return RuntimeError;
        }

        GameRuntime.Current = runtime;
        runtime.Scenes.LoadSceneNow(firstScene);
        Task.WaitAll(sprites, font);
        RunFrames(runtime, options, clock, window);
        runtime.NotifyQuit();
        return 0;
    }

    /// <summary>Where the runtime reads packaged assets from: the assets folder beside the program, or the repository's while developing.</summary>
    internal static IAssetSource CreateAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "fonts")))
            {
                return new FolderAssetSource(candidate);
            }
        }

        return new FolderAssetSource(Path.Combine(AppContext.BaseDirectory, "assets"));
    }

    private static void RunFrames(Runtime runtime, AppOptions options, ManualClock? clock, RaylibBackend? window)
    {
        for (var frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            if (runtime.Backend.CloseRequested || runtime.QuitRequested)
            {
                return;
            }

            if (window is not null && options.ScreenshotPath is { } path && frame == options.Frames - 1)
            {
                window.RequestScreenshot(path);
            }

            clock?.Advance(_headlessFrameSeconds);
            runtime.Frame();
            if (frame == 0 && window is not null)
            {
                var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
                runtime.Log.Info($"First frame presented {elapsed.TotalMilliseconds:F0} ms after the process started");
            }
        }
    }
}
