using System.Drawing;
using Engine.Drawing;
using Engine.Files;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Rendering;
using Engine.Storage;
using Raylib_cs;
using SkiaSharp;

namespace Engine.Platform;

/// <summary>
/// The desktop window through Raylib: a resizable window that remembers its size, fullscreen
/// on F11 and Alt+Enter, F12 screenshots, input fed to the runtime's <see cref="InputSystem"/>,
/// minimise, restore and focus reported to the runtime, and the frame drawn and paced.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    /// <summary>The folder of the data folder (or of the system's cache folder) where rasterised pictures are kept between runs.</summary>
    public const string PictureCacheFolder = "picture-cache";

    private const string _widthKey = "window.width";
    private const string _heightKey = "window.height";

    // A frame that looks like the last one is not drawn again, but the window is still redrawn
    // this often, in case the system lost what it showed (an uncovered window without a compositor).
    private const double _refreshSeconds = 0.5;

    private readonly string _title;
    private readonly RaylibInput _input = new();
    private RaylibRenderer? _renderer;
    private RaylibTextures? _textures;
    private Runtime? _runtime;
    private string? _rawCaptures;
    private Size _windowedSize;
    private bool _minimised;
    private bool _focused;
    private volatile bool _fullscreen;
    private int _frameRate = -1;
    private readonly Screenshots _screenshots = new();
    private string? _screenshotPath;
    private static readonly HashSet<string> _none = [];

    private readonly List<Action<SKBitmap?>> _captures = [];
    private readonly DrawList _frame = new();
    private int _shownSignature;
    private double _shownAt = double.NegativeInfinity;
    private double _frameEnd;

    public RaylibBackend(string title)
    {
        _title = title;
    }

    public bool CloseRequested { get; private set; }

    /// <summary>From <see cref="OpenWindow"/> until <see cref="Dispose"/>.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Where rasterised pictures are kept between runs; unset, <see cref="PictureCacheFolder"/> of the data folder.</summary>
    public string? PictureCachePath { get; init; }

    /// <summary>The size the window will open at; what <see cref="ScreenSize"/> reports until it is open.</summary>
    public Size PlannedSize { get; set; } = WindowSizeRule.Default;

    /// <summary>Pictures the last frame drew before their texture was ready (as a placeholder or at another size).</summary>
    public int PicturesWaiting => _textures?.Waiting ?? 0;

    /// <summary>The pictures the last drawn frame drew as placeholders, without any texture of theirs, by asset path.</summary>
    public IReadOnlySet<string> PicturesDrawnWithout => _textures?.DrawnWithout ?? _none;

    /// <summary>Some picture asked for, on screen or ahead, is still being made.</summary>
    public bool PicturesLoading => _textures?.Loading ?? false;

    /// <summary>
    /// Draws every frame as soon as the last is done, with no frame rate to keep: for a host that
    /// steps the game's clock itself and wants the frames as fast as they come.
    /// </summary>
    public bool Unpaced { get; init; }

    /// <summary>Frames drawn and presented since the window opened; a frame that would look like the last one is not.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>What the window is asked to be; the next frame makes it so (F11 and Alt+Enter flip it).</summary>
    public bool Fullscreen
    {
        get => _fullscreen;
        set => _fullscreen = value;
    }

    public Size ScreenSize => IsOpen ? new Size(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) : PlannedSize;

    public string ClipboardText
    {
        get => IsOpen ? Raylib.GetClipboardText_() ?? string.Empty : string.Empty;
        set
        {
            if (IsOpen)
            {
                Raylib.SetClipboardText(value);
            }
        }
    }

    /// <summary>
    /// The window size remembered in the preferences file of a data folder (read only; the runtime
    /// owns the store); the default, with a log line, when the remembered one cannot be shown.
    /// </summary>
    public static Size RememberedSize(string dataPath, Log log)
    {
        using var quiet = new Log { WriteToConsole = false };
        var preferences = new PreferencesStore(Path.Combine(dataPath, "preferences.json"), quiet);
        var remembered = new Size(preferences.GetInt(_widthKey, WindowSizeRule.Default.Width), preferences.GetInt(_heightKey, WindowSizeRule.Default.Height));
        return Checked(remembered, WindowSizeRule.Largest, log);
    }

    /// <summary>
    /// Opens the window, before the runtime exists, so a host can build the runtime on another
    /// thread meanwhile; <see cref="Attach"/> it before the first frame. Fails with a clear
    /// message when there is no display. A size the monitor cannot show becomes the default.
    /// </summary>
    public void OpenWindow(Size size, Log log)
    {
        var (problem, probe) = Display.Check();
        if (problem is not null)
        {
            throw new InvalidOperationException(problem);
        }

        RaylibTrace.Warnings();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        using (probe)
        {
            InitWindowAside(size);
        }

        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened: the display refused an OpenGL context. Try --headless.");
        }

        var monitor = Raylib.GetCurrentMonitor();
        var shown = Checked(size, new Size(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)), log);
        if (shown != size)
        {
            Raylib.SetWindowSize(shown.Width, shown.Height);
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSizeRule.Minimum.Width, WindowSizeRule.Minimum.Height);
        _windowedSize = shown;
        PlannedSize = shown;
        _focused = Raylib.IsWindowFocused();
        IsOpen = true;
    }

    private static Size Checked(Size wanted, Size monitor, Log log)
    {
        // A monitor that reports nothing limits nothing beyond the largest size.
        var limit = monitor.Width > 0 && monitor.Height > 0 ? monitor : WindowSizeRule.Largest;
        var (size, problem) = WindowSizeRule.Check(wanted, limit);
        if (problem is not null)
        {
            log.Warning($"The remembered window size {wanted.Width} × {wanted.Height} ({_widthKey}, {_heightKey} in preferences.json) is {problem}: the window opens at {size.Width} × {size.Height}.");
        }

        return size;
    }

    /// <summary>
    /// Starts loading pictures before the window is open (on the thread that builds the runtime):
    /// from here on <see cref="Prefetch"/> gets them ready, and the first frame uploads what has arrived.
    /// </summary>
    public void PrepareTextures(Runtime runtime) =>
        _textures ??= new RaylibTextures(runtime.Assets, runtime.Log, PictureCachePath ?? Path.Combine(runtime.DataPath, PictureCacheFolder));

    /// <summary>
    /// Waits on a thread that builds the runtime until the pictures asked for so far are ready,
    /// but no longer than the window takes to open: they are then in the first frame, which
    /// does not wait for them.
    /// </summary>
    public void WaitForPicturesWhileOpening() => _textures?.WaitForRequested(() => IsOpen);

    /// <summary>Binds the open window to the runtime it draws and whose preferences keep its size.</summary>
    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        if (OperatingSystem.IsWindows())
        {
            SessionEnd.Watch(WindowHandle(), () =>
            {
                runtime.RequestQuit();
                runtime.NotifyQuit();
            });
        }

        PrepareTextures(runtime);
        _renderer = new RaylibRenderer(_textures!);
    }

    private static unsafe nint WindowHandle() => (nint)Raylib.GetWindowHandle();

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    public void CaptureScreen(Action<SKBitmap?> captured) => _captures.Add(captured);

    public void PollEvents(Runtime runtime)
    {
        if (_renderer is null)
        {
            return;
        }

        CloseRequested |= Raylib.WindowShouldClose();
        TrackWindowState(runtime);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (Raylib.IsKeyPressed(KeyboardKey.Enter) && RaylibInput.AltHeld))
        {
            _fullscreen = !_fullscreen;
        }

        if (_fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F12) && _screenshotPath is null && _screenshots.MayTake(TimeSpan.FromSeconds(Raylib.GetTime())))
        {
            var (path, refusal) = Screenshots.NextPath(Screenshots.FolderFor(runtime.DataPath), _title, DateTime.Now);
            _screenshotPath = path;
            if (refusal is not null)
            {
                runtime.Log.Warning(refusal);
            }
        }

        if (Raylib.IsWindowResized() && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            _windowedSize = new Size(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }

        var size = ScreenSize;
        _input.Poll(runtime.Input, Letterbox.Fit(size.Width, size.Height));
    }

    public void Render(Runtime runtime)
    {
        if (_renderer is null)
        {
            return;
        }

        var frameRate = Unpaced ? 0 : runtime.TargetFrameRate > 0 ? runtime.TargetFrameRate : 60;
        if (frameRate != _frameRate)
        {
            _frameRate = frameRate;
            Raylib.SetTargetFPS(frameRate);
        }

        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _frame.Build(runtime.Scenes);
        var signature = FrameSignature.Of(_frame, width, height);
        if (LooksAsShown(signature))
        {
            RestUntilNextFrame();
            return;
        }

        Raylib.BeginDrawing();
        _renderer.Draw(_frame, runtime, width, height);
        if (_screenshotPath is not null)
        {
            SaveScreenshot(runtime, _screenshotPath);
            _screenshotPath = null;
        }

        HandOverCaptures();
        Raylib.EndDrawing();
        FramesDrawn++;
        (_shownSignature, _shownAt, _frameEnd) = (signature, Raylib.GetTime(), Raylib.GetTime());
    }

    // Pictures still on their way, or a screenshot or capture asked for, need the frame drawn.
    private bool LooksAsShown(int signature) =>
        signature == _shownSignature && PicturesWaiting == 0 && _screenshotPath is null && _captures.Count == 0 && Raylib.GetTime() - _shownAt < _refreshSeconds;

    private void HandOverCaptures()
    {
        if (_captures.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var captures = _captures.ToArray();
        _captures.Clear();
        foreach (var captured in captures)
        {
            captured(ReadScreen());
        }
    }

    private static unsafe SKBitmap ReadScreen()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(bitmap.GetPixelSpan());
            return bitmap;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // What EndDrawing does besides drawing: keep the frame rate and read the input. A plain
    // sleep, since Raylib's own wait spins for the last part to hit the frame exactly, and a
    // frame nobody sees need not be exact.
    private void RestUntilNextFrame()
    {
        var wait = Unpaced ? 0 : (1.0 / _frameRate) - (Raylib.GetTime() - _frameEnd);
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }

        Raylib.PollInputEvents();
        _frameEnd = Raylib.GetTime();
    }

    public void Prefetch(string assetPath, float pixelWidth, float pixelHeight, bool hold) => _textures?.Prefetch(assetPath, pixelWidth, pixelHeight, hold);

    /// <summary>Remembers the windowed size in the preferences and closes the window.</summary>
    public void Dispose()
    {
        if (!IsOpen)
        {
            return;
        }

        if (_runtime is not null)
        {
            _runtime.Preferences.SetInt(_widthKey, _windowedSize.Width);
            _runtime.Preferences.SetInt(_heightKey, _windowedSize.Height);
            _runtime.Preferences.Save();
        }

        _renderer?.Dispose();
        _renderer = null;
        _textures = null;
        IsOpen = false;
        Raylib.CloseWindow();
        if (_rawCaptures is not null)
        {
            Directory.Delete(_rawCaptures, recursive: true);
        }
    }

    // Raylib also answers F12 with a capture of its own, written as screenshot000.png and so on
    // into the working directory it saw at InitWindow. Open the window from a private folder, so
    // those copies stay out of the player's folders and go when the window closes; our own
    // screenshot (named, into the pictures folder) is the one that counts. Without a temporary
    // folder (the start-up said why) the window opens from where it stands.
    private void InitWindowAside(Size size)
    {
        var workingDirectory = Environment.CurrentDirectory;
        try
        {
            _rawCaptures = RunFolder.Make("captures");
            Environment.CurrentDirectory = _rawCaptures;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _rawCaptures = null;
        }

        try
        {
            Raylib.InitWindow(size.Width, size.Height, _title);
        }
        finally
        {
            Environment.CurrentDirectory = workingDirectory;
        }
    }

    private void TrackWindowState(Runtime runtime)
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _focused = !minimised;
            if (minimised)
            {
                runtime.NotifyMinimised();
            }
            else
            {
                runtime.NotifyRestored();
            }

            return;
        }

        var focused = Raylib.IsWindowFocused();
        if (focused != _focused && !minimised)
        {
            _focused = focused;
            runtime.NotifyFocus(focused);
        }
    }


    private static void SaveScreenshot(Runtime runtime, string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"Screenshot could not be written to {full} ({exception.Message}): choose a folder that can be written.");
            return;
        }

        // Flush what was drawn so the read-back sees this frame, not the last one.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            LinkSafeFile.WriteAllBytes(full, Png(image));
            runtime.Log.Info($"Screenshot saved to {full}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            runtime.Log.Error($"Screenshot could not be written to {full} ({exception.Message})");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Encoded in memory and written by the game itself: the library's own file writing would follow a link at the path.
    private static unsafe byte[] Png(Image image)
    {
        int size;
        using var fileType = ".png".ToUtf8Buffer();
        var encoded = Raylib.ExportImageToMemory(image, fileType.AsPointer(), &size);
        if (encoded is null)
        {
            throw new InvalidDataException("the picture could not be encoded");
        }

        try
        {
            return new ReadOnlySpan<byte>(encoded, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(encoded);
        }
    }
}
