/*
 * Feeds the engine's pause and focus events to a BackgroundWatcher and, when a focus event turns
 * out to be a real move to or from the background, pauses or resumes the play-time countdown
 * through AntiAddictionKit, from an object kept across scene loads.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Framework.Events;

namespace Game.Compliance.Core;

/// <summary>Pauses the kit's countdown while the game is in the background and resumes it on return.</summary>
public sealed class AAKLifecycle : Behaviour
{
    public const string ObjectName = "AAKLifecycle";

    private readonly BackgroundWatcher _watcher = new(FrameworkLog.Info);

    public bool isPause => _watcher.IsPaused;

    public bool isFocus => _watcher.IsFocused;

    public static AAKLifecycle Create(Runtime runtime)
    {
        var holder = runtime.CreateObject(ObjectName);
        return holder.AddComponent<AAKLifecycle>();
    }

    protected override void Awake() => Runtime.Scenes.DontDestroyOnLoad(GameObject);

    /// <summary>
    /// Only records the state; the countdown is touched in OnApplicationFocus alone.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => _watcher.Paused(paused);

    protected override void OnApplicationFocus(bool focused)
    {
        switch (_watcher.Focused(focused))
        {
            case BackgroundChange.CameBack:
                AntiAddictionKit.onResume();
                break;
            case BackgroundChange.WentToBackground:
                AntiAddictionKit.onPause();
                break;
        }
    }
}
