using Engine.Hosting;
using Game.Languages;

namespace Game.Frontend;

/// <summary>
/// The player's settings: text speed, the auto mode's delay, music and sound volume, mute,
/// fullscreen, reading aloud, high contrast and the story's text size. Loaded from the preferences store when the run starts (a bad stored value goes
/// back to its default), applied to the audio mix and the window at once, and saved on every change.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>Seconds each letter of the reveal takes, by text speed; the last speed shows the whole text at once.</summary>
    public static readonly IReadOnlyList<float> LetterSecondsBySpeed = [0.16f, 0.1f, 0.06f, 0.03f, 0f];

    public static readonly NumberSetting TextSpeed = new("settings.textSpeed", 1, 0, 4, 1, Whole: true);

    /// <summary>Scales the auto mode's wait after a reveal ends (1 is the wait as designed).</summary>
    public static readonly NumberSetting AutoDelay = new("settings.autoDelay", 1, 0.5f, 3, 0.25f, Whole: false);

    public static readonly NumberSetting MusicVolume = new("settings.musicVolume", 1, 0, 1, 0.1f, Whole: false);

    public static readonly NumberSetting SoundVolume = new("settings.soundVolume", 1, 0, 1, 0.1f, Whole: false);

    public static readonly NumberSetting Mute = new("settings.mute", 0, 0, 1, 1, Whole: true);

    public static readonly NumberSetting Fullscreen = new("settings.fullscreen", 0, 0, 1, 1, Whole: true);

    /// <summary>Each shown line and the focused button read aloud by the system's speech; off unless the player turns it on.</summary>
    public static readonly NumberSetting ReadAloud = new("settings.readAloud", 0, 0, 1, 1, Whole: true);

    /// <summary>The story's text boxes drawn opaque, their text in full white.</summary>
    public static readonly NumberSetting HighContrast = new("settings.highContrast", 0, 0, 1, 1, Whole: true);

    /// <summary>How much larger than designed the story's texts are drawn, by text size step.</summary>
    public static readonly IReadOnlyList<float> TextScales = [1f, 1.2f, 1.4f];

    /// <summary>The step of <see cref="TextScales"/> the story's text boxes are laid out at.</summary>
    public static readonly NumberSetting TextSize = new("settings.textSize", 0, 0, TextScales.Count - 1, 1, Whole: true);

    public static readonly IReadOnlyList<NumberSetting> All = [TextSpeed, AutoDelay, MusicVolume, SoundVolume, Mute, Fullscreen, ReadAloud, HighContrast, TextSize];

    private readonly Runtime _runtime;
    private readonly Dictionary<NumberSetting, float> _values = [];

    public PlayerSettings(Runtime runtime)
    {
        _runtime = runtime;
        var store = runtime.Preferences;
        var reset = false;
        foreach (var setting in All)
        {
            if (setting.Problem(store) is { } problem)
            {
                runtime.Log.Warning($"The setting '{setting.Key}' in {Path.GetFileName(store.FilePath)} {problem}: it is back at its default, {setting.Default}.");
                setting.Write(store, setting.Default);
                reset = true;
            }

            _values[setting] = setting.Read(store);
        }

        Apply();
        if (reset)
        {
            store.Save();
        }
    }

    /// <summary>The settings of the current run.</summary>
    public static PlayerSettings Current => GameRun.Current.Service<PlayerSettings>();

    /// <summary>
    /// Seconds each letter of the reveal takes at the chosen speed (0 when the reveal is instant), in
    /// the run's language: a line takes about as long in each.
    /// </summary>
    public float LetterSeconds => LetterSecondsBySpeed[(int)this[TextSpeed]] / Translations.Current.Language.LettersPerChineseLetter;

    /// <summary>The reveal finishes as soon as its row opens.</summary>
    public bool InstantText => LetterSeconds <= 0;

    /// <summary>The text size step the story is laid out at.</summary>
    public int TextSizeStep => (int)this[TextSize];

    /// <summary>What the auto mode multiplies its wait by.</summary>
    public float AutoDelayScale => this[AutoDelay];

    public float this[NumberSetting setting] => _values[setting];

    /// <summary>Sets a value (kept in range), applies it and saves the store.</summary>
    public void Set(NumberSetting setting, float value)
    {
        _values[setting] = setting.Moved(value, 0);
        setting.Write(_runtime.Preferences, _values[setting]);
        Apply();
        _runtime.Preferences.Save();
    }

    public void Move(NumberSetting setting, int steps) => Set(setting, setting.Moved(this[setting], steps));

    /// <summary>Flips a setting that is on or off.</summary>
    public void Toggle(NumberSetting setting) => Set(setting, this[setting] > 0 ? 0 : 1);

    /// <summary>Takes the window as it is for the fullscreen setting: F11 and Alt+Enter switch the window without asking the settings.</summary>
    public void FollowWindow()
    {
        var shown = _runtime.Backend.Fullscreen ? 1 : 0;
        if (this[Fullscreen] != shown)
        {
            Set(Fullscreen, shown);
        }
    }

    public void ResetToDefaults()
    {
        foreach (var setting in All)
        {
            _values[setting] = setting.Default;
            setting.Write(_runtime.Preferences, setting.Default);
        }

        Apply();
        _runtime.Preferences.Save();
    }

    private void Apply()
    {
        var audio = _runtime.Audio;
        audio.MusicVolume = this[MusicVolume];
        audio.SoundVolume = this[SoundVolume];
        audio.Muted = this[Mute] > 0;
        _runtime.Backend.Fullscreen = this[Fullscreen] > 0;
    }
}
