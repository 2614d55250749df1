using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Text;
using Engine.Timing;
using Engine.Tweening;
using Engine.Web;

namespace Engine.Hosting;

/// <summary>
/// One running game: its objects, scenes, clock, stores and services, composed here from the
/// engine's systems and stepped through each frame in the order they promise. Nothing here is
/// static, so tests run as many runtimes as they like, each on its own manual clock.
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly List<IFrameSystem> _systems = [];
    private volatile bool _quitRequested;
    private bool _quitNotified;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Log = options.Log ?? new Log();
        Time = new GameTime(options.Clock);
        Backend = options.Backend ?? new HeadlessBackend();
        Lifecycle = new Lifecycle((exception, what) => Log.Exception(exception, what));
        Scenes = new SceneManager(Lifecycle, Log, options.Scenes ?? new SceneRegistry());
        Routines = new RoutineRunner(Time, Log);
        Invokes = new InvokeScheduler(Time, Log);
        Lifecycle.Deactivated += Routines.StopAllOn;
        Lifecycle.Destroyed += component =>
        {
            Routines.StopAll(component);
            Invokes.CancelAll(component);
        };
        Tweens = new Tweener(Time, Log);
        Web = new WebRequests(Log);
        Assets = new AssetLibrary(options.Assets ?? new FolderAssetSource(options.AssetsFolder), Log);
        Directory.CreateDirectory(options.DataPath);
        Preferences = new PreferencesStore(Path.Combine(options.DataPath, "preferences.json"), Log);
        Progress = new ProgressStore(Path.Combine(options.DataPath, "progress.json"), Log);
        Physics = new PhysicsSystem();
        Audio = new AudioSystem(options.AudioDevice, Assets, Log);
        Input = new InputSystem(Scenes);
        Fonts = new Fonts(Assets.Source, options.FontAsset, Log);
        LineBreaking = new LineBreaking(Assets.Source, options.WordDictionary, Log);
        Offer(Lifecycle.Services);
    }

    public RuntimeOptions Options { get; }

    public Log Log { get; }

    public GameTime Time { get; }

    public IBackend Backend { get; }

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public InvokeScheduler Invokes { get; }

    public Tweener Tweens { get; }

    public WebRequests Web { get; }

    public AssetLibrary Assets { get; }

    /// <summary>Steps the rigid bodies (fixed steps, before Update).</summary>
    public PhysicsSystem Physics { get; }

    /// <summary>Plays the audio sources (after LateUpdate); silent when the host gave no device.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Turns the pointer, keys and gamepad into presses (after the window's events, before Start and Update).</summary>
    public InputSystem Input { get; }

    /// <summary>The font every text is drawn in, and the other faces texts name.</summary>
    public Fonts Fonts { get; }

    /// <summary>Where the lines of every text break.</summary>
    public LineBreaking LineBreaking { get; }

    /// <summary>The plain preferences store.</summary>
    public PreferencesStore Preferences { get; }

    /// <summary>The game's progress store.</summary>
    public ProgressStore Progress { get; }

    /// <summary>The user's data folder for this game (or the one given on the command line).</summary>
    public string DataPath => Options.DataPath;

    /// <summary>Frames per second the window host aims for; 0 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Set once the game asked to quit; the host closes after the quit notifications.</summary>
    public bool QuitRequested => _quitRequested;

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    internal Lifecycle Lifecycle { get; }

    /// <summary>Adds a service stepped every frame after the built-in physics, audio and input systems.</summary>
    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    /// <summary>Creates an object in the active scene (or in its parent's scene); it wakes at once unless a layout is being built.</summary>
    public GameObject CreateObject(string name, Transform? parent = null) => Lifecycle.CreateObject(name, parent, Scenes.ActiveScene);

    /// <summary>
    /// Runs one frame: web completions, window events and input, physics steps, Start,
    /// Update, timed calls, routines, tweens, LateUpdate, audio, drawing, end-of-frame
    /// routines, deferred destroys and the scene load asked for during the frame.
    /// </summary>
    public void Frame()
    {
        Time.BeginFrame();
        Web.DeliverCompletions();
        // A system added during this frame (by a button handler, say) is stepped from the next one.
        var systemCount = _systems.Count;
        Backend.PollEvents(this);
        Physics.Advance(Time.DeltaTime);
        Input.ReadFrame();
        for (var i = 0; i < systemCount; i++)
        {
            _systems[i].BeforeUpdate(this);
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates(Callback.Update);
        Invokes.RunDue();
        Routines.RunFrame();
        Tweens.Update();
        Lifecycle.RunUpdates(Callback.LateUpdate);
        Audio.Advance(Time.UnscaledDeltaTime);
        for (var i = 0; i < systemCount; i++)
        {
            _systems[i].AfterLateUpdate(this);
        }

        Backend.Render(this);
        Routines.RunEndOfFrame();
        Scenes.EndOfFrame();
        Lifecycle.Compact();
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void NotifyPause(bool paused)
    {
        IsPaused = paused;
        Lifecycle.Broadcast(Callback.OnApplicationPause, paused);
    }

    public void NotifyFocus(bool focused)
    {
        IsFocused = focused;
        Lifecycle.Broadcast(Callback.OnApplicationFocus, focused);
    }

    /// <summary>The window was minimised: paused, then focus lost.</summary>
    public void NotifyMinimised()
    {
        NotifyPause(true);
        NotifyFocus(false);
    }

    /// <summary>The window was restored: focus back, then no longer paused.</summary>
    public void NotifyRestored()
    {
        NotifyFocus(true);
        NotifyPause(false);
    }

    /// <summary>Asks the host to end the game; the quit notifications go out when it does. Any thread may ask.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Tells every object the game quits, so the stores save; once, however many ask (the end of the frame loop and the end of a Windows session both do).</summary>
    public void NotifyQuit()
    {
        if (!_quitNotified)
        {
            _quitNotified = true;
            Lifecycle.Broadcast(Callback.OnApplicationQuit, false);
        }
    }

    public void Dispose()
    {
        Web.Dispose();
        Audio.Dispose();
        Backend.Dispose();
        Log.Dispose();
    }

    // What the engine's own components reach by type, without knowing the runtime.
    private void Offer(Services services)
    {
        services.Add(this);
        services.Add(Log);
        services.Add(Time);
        services.Add(Physics);
        services.Add(Audio);
        services.Add(Fonts);
        services.Add(LineBreaking);
        services.Add<IScreen>(Backend);
    }
}
