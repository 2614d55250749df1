using Engine.Hosting;
using Game.Framework.Events;

namespace Game.Compliance.Core;

/// <summary>Pauses the kit's countdown while the game is in the background and resumes it on return.</summary>
public sealed class AAKLifecycle : Behaviour
{
    public const string ObjectName = "AAKLifecycle";

    public bool isPause { get; private set; }

    public bool isFocus { get; private set; }

    public static AAKLifecycle Create(Runtime runtime)
    {
        var holder = runtime.CreateObject(ObjectName);
        return holder.AddComponent<AAKLifecycle>();
    }

    protected override void Awake() => Runtime.Scenes.DontDestroyOnLoad(GameObject);

    protected override void OnApplicationPause(bool paused)
    {
        isPause = paused;
        FrameworkLog.Info($"[OnApplicationPause]isPause {isPause} isFocus {isFocus}");
    }

    protected override void OnApplicationFocus(bool focused)
    {
        isFocus = focused;
        FrameworkLog.Info($"[OnApplicationFocus]isPause {isPause} isFocus {isFocus}");
        if (isFocus && isPause)
        {
            AntiAddictionKit.onResume();
        }
        else if (isPause && !isFocus)
        {
            AntiAddictionKit.onPause();
        }
    }
}
