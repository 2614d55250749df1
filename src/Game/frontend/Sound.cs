using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweening;

namespace Game.Frontend;

/// <summary>
/// The one piece of music that plays across scene loads. The first music component to wake
/// becomes the instance and survives; later ones in other scenes only retune its volume.
/// </summary>
public sealed class Sound : Behaviour
{
    public const string BgmObjectName = "BGM";

    /// <summary>The surviving music component, or null.</summary>
    public static Sound? Instance { get => GameRun.Current.Find<Sound>(); internal set => GameRun.Current.Keep(value); }

    /// <summary>The audio source last looked up under the object named "BGM".</summary>
    public static Engine.Audio.AudioSource? AudioSource { get => GameRun.Current.Story.MusicSource; internal set => GameRun.Current.Story.MusicSource = value; }

    /// <summary>True from a fade-out of the surviving music until music swells in again or stops.</summary>
    public static bool IsFadedOut { get => Instance is not null && GameRun.Current.Story.MusicFadedOut; private set => GameRun.Current.Story.MusicFadedOut = value; }

    /// <summary>The music is faded out because the player asked for it, which the top bar's lamp shows; the script's own fades leave it dark.</summary>
    public static bool IsMutedByPlayer => IsFadedOut && GameRun.Current.Story.MusicFadedByPlayer;

    public static int MusicInt { get => GameRun.Current.Story.MusicInt; set => GameRun.Current.Story.MusicInt = value; }

    public static void BGMFade1() => FadeOutMusic(1f);

    /// <summary>The player's own fade (the top bar's 静音): the first fade, remembered as his.</summary>
    public static void PlayerFade()
    {
        BGMFade1();
        GameRun.Current.Story.MusicFadedByPlayer = IsFadedOut;
    }

    public static void BGMFade2() => FadeOutMusic(0.5f);

    public static void BGMFade3() => FadeOutMusic(2.5f);

    /// <summary>Stops the music by destroying the surviving music object.</summary>
    public static void DeleteInstance()
    {
        if (Instance is not { } instance)
        {
            return;
        }

        instance.Runtime.Scenes.Destroy(instance.GameObject);
        Instance = null;
    }

    protected override void Awake()
    {
        // The tween comes first: a duplicate about to go still retunes the music it finds.
        var inSelect = Runtime.Scenes.ActiveScene.Name == SceneNames.SelectGame;
        TweenVolume(Runtime, inSelect ? 0.8f : 1f, inSelect ? 0.5f : 2f);
        IsFadedOut = false;
        GameRun.Current.Story.MusicFadedByPlayer = false;
        if (Instance is not null && Instance != this)
        {
            Runtime.Scenes.Destroy(GameObject);
            return;
        }

        Instance = this;
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void FadeOutMusic(float seconds)
    {
        if (Instance is { } instance)
        {
            TweenVolume(instance.Runtime, 0f, seconds);
            IsFadedOut = true;
        }
    }

    private static void TweenVolume(Runtime runtime, float to, float seconds)
    {
        AudioSource = FindBgm(runtime.Scenes)?.GetComponentInChildren<Engine.Audio.AudioSource>();
        if (AudioSource is not { } source)
        {
            runtime.Log.Warning("[Sound] No active \"BGM\" object with an audio source: the volume stays as it is.");
            return;
        }

        runtime.Tweens.To(source.Volume, to, seconds, Ease.InCubic, v => source.Volume = v, source);
    }

    // The music that survived earlier loads is the one playing, so it is found before a new scene's own.
    private static GameObject? FindBgm(SceneManager scenes)
    {
        foreach (var gameObject in scenes.PersistentScene.Objects)
        {
            if (gameObject.ActiveInHierarchy && gameObject.Name == BgmObjectName)
            {
                return gameObject;
            }
        }

        return scenes.Find(BgmObjectName);
    }
}
