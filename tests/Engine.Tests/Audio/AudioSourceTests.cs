/*
 * Drives AudioSource through a running TestWorld and checks what a listener would notice, with no
 * real sound played. A world built by SilentWorld has no device, so playback is judged by the
 * source's own state; one built by RecordingWorld hands the runtime a RecordingAudioDevice, whose
 * voices show what the audio system told them. Tests change a source or the runtime's audio
 * settings, step the world so that the change is passed on, then read the voice. The test class is
 * constructed anew for each test case, so clips and recorded voices are not shared.
 */
using Engine.Audio;
using Engine.Tweening;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TempFolder _assets = new();
    private readonly RecordingAudioDevice _device = new();

    public AudioSourceTests()
    {
        Directory.CreateDirectory(_assets.File("sound"));
        File.WriteAllBytes(_assets.File("sound/half.wav"), TestWav.Sine(0.5));
        // Starts with the RIFF and WAVE markers but has no format or data chunk after them, so it
        // exists on disk and still cannot be parsed.
        File.WriteAllBytes(_assets.File("sound/broken.wav"), "RIFF....WAVEjunk"u8.ToArray());
    }

    /// <summary>
    /// The worlds are disposed inside the tests, and the runtime disposes the device it was given,
    /// which leaves the folder.
    /// </summary>
    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// The clip lasts 0.5 s and pitch divides that time: at pitch 2 it ends after 0.25 s, so it is
    /// over at 0.3 s. Pitch 0 makes no progress, so the source still counts as playing after 5 s,
    /// as a looping one does.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.45, true)]
    [InlineData(false, 1f, 0.55, false)]
    [InlineData(false, 2f, 0.3, false)]
    [InlineData(false, 0f, 5.0, true)]
    [InlineData(true, 1f, 5.0, true)]
    public void Without_a_sound_card_a_source_still_plays_for_as_long_as_its_clip_lasts(bool loop, float pitch, double seconds, bool playing)
    {
        using var world = SilentWorld();
        var source = Source(world, "sound/half.wav");
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying);

        world.StepSeconds(seconds);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Without_a_sound_card_the_runtime_says_so_once_and_reports_no_error()
    {
        using var world = SilentWorld();
        Source(world, "sound/half.wav").Play();
        world.StepSeconds(1);

        Assert.True(world.Runtime.Audio.IsSilent);
        // The search ignores case and would also match a line naming the path "sound/half.wav", so
        // the notice must be the one line with that word.
        Assert.Single(world.Lines, l => l.Message.Contains("sound", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_source_plays_when_shown_stops_when_hidden_and_lets_go_of_its_voice_when_destroyed()
    {
        using var world = RecordingWorld();
        var gameObject = world.Create("BGM");
        // Hidden before the component is added, because PlayOnEnable keeps its default here and
        // the source would otherwise start at once.
        gameObject.SetActive(false);
        var source = gameObject.AddComponent(new AudioSource { Clip = new AudioClip("sound/half.wav"), Loop = true });
        Assert.Empty(_device.Voices);

        gameObject.SetActive(true);
        var voice = Assert.Single(_device.Voices);
        Assert.True(source.IsPlaying);
        Assert.True(voice.Loop);

        gameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on a hidden object is ignored, so the count of 2 below comes from the two times the
        // object was shown, both on the same voice.
        source.Play();
        Assert.False(source.IsPlaying);
        gameObject.SetActive(true);
        Assert.Equal(2, voice.Plays);

        world.Runtime.Scenes.DestroyImmediate(gameObject);
        Assert.True(voice.Disposed);
    }

    [Fact]
    public void Volume_and_pitch_changes_reach_the_playing_voice_in_the_same_frame_and_pitch_zero_holds_it()
    {
        using var world = RecordingWorld();
        var source = Source(world, "sound/half.wav");
        source.Play();
        var voice = Assert.Single(_device.Voices);

        source.Volume = 0.25f;
        source.Pitch = 1.5f;
        world.Step();
        Assert.Equal((0.25f, 1.5f, false), (voice.Volume, voice.Pitch, voice.Paused));

        // Out-of-range values are adjusted on the way to the voice: volume 3 arrives as 1, and
        // pitch 0 arrives as a pause while the source still reports that it plays.
        source.Volume = 3f;
        source.Pitch = 0f;
        world.Step();
        Assert.Equal(1f, voice.Volume);
        Assert.True(voice.Paused);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_channel_volumes_and_mute_scale_what_the_voices_hear_from_the_next_frame_without_touching_the_sources()
    {
        using var world = RecordingWorld();
        var music = Source(world, "sound/half.wav");
        music.Channel = AudioChannel.Music;
        music.Volume = 0.5f;
        var effect = Source(world, "sound/half.wav");
        music.Play();
        effect.Play();
        // Voices are listed in creation order, and music is both created and played first, so it
        // has index 0.
        var (musicVoice, effectVoice) = (_device.Voices[0], _device.Voices[1]);

        world.Runtime.Audio.MusicVolume = 0.4f;
        world.Runtime.Audio.SoundVolume = 0.7f;
        world.Step();
        // Source volume times channel volume: 0.5 * 0.4 = 0.2 for music, 1 * 0.7 = 0.7 for the
        // effect, which keeps its default channel and volume.
        Assert.Equal((0.2f, 0.7f), (musicVoice.Volume, effectVoice.Volume));

        world.Runtime.Audio.Muted = true;
        world.Step();
        Assert.Equal((0f, 0f), (musicVoice.Volume, effectVoice.Volume));
        Assert.Equal(0.5f, music.Volume);

        world.Runtime.Audio.Muted = false;
        world.Step();
        Assert.Equal(0.2f, musicVoice.Volume, 4);
    }

    [Fact]
    public void A_volume_tween_is_heard_in_cubic_steps_of_game_time_and_holds_at_time_scale_zero()
    {
        using var world = RecordingWorld();
        var source = Source(world, "sound/half.wav");
        source.Play();
        var voice = Assert.Single(_device.Voices);
        world.Runtime.Tweens.To(source.Volume, 0f, 1f, Ease.InCubic, v => source.Volume = v, source);

        // InCubic at half time gives 0.5³ = 0.125 of the way from 1 to 0, so the voice hears
        // 0.875. The recorded voice does not end with its 0.5 s clip, so it can be followed for
        // longer.
        world.StepSeconds(0.5);
        Assert.Equal(1 - 0.125f, voice.Volume, 3);

        world.Runtime.Time.TimeScale = 0;
        world.StepSeconds(2);
        Assert.Equal(1 - 0.125f, voice.Volume, 3);

        world.Runtime.Time.TimeScale = 1;
        // 0.5 s + 0.6 s passes the tween's one second, so the volume lands exactly on 0; the two
        // seconds at time scale 0 add nothing.
        world.StepSeconds(0.6);
        Assert.Equal(0f, voice.Volume);
    }

    [Theory]
    [InlineData("sound/missing.wav")]
    [InlineData("sound/broken.wav")]
    public void A_missing_or_damaged_clip_is_logged_once_by_name_and_stays_silent(string path)
    {
        using var world = RecordingWorld();
        var source = Source(world, path);
        // Played twice to show that the failure is remembered: the second call adds no log line.
        source.Play();
        source.Play();
        world.Step();

        Assert.False(source.IsPlaying);
        Assert.Empty(_device.Voices);
        Assert.Single(world.Lines, l => l.Message.Contains(path, StringComparison.Ordinal));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Disposing_the_runtime_releases_the_voices_and_the_device()
    {
        var world = RecordingWorld();
        Source(world, "sound/half.wav").Play();
        // Disposed by hand rather than with using, since the assertions must look at the state
        // afterwards.
        world.Dispose();

        Assert.True(Assert.Single(_device.Voices).Disposed);
        Assert.True(_device.Disposed);
    }

    /// <summary>
    /// PlayOnEnable is off so that a source on an active object waits for the test's own Play call,
    /// after its settings are in place.
    /// </summary>
    private static AudioSource Source(TestWorld world, string path) =>
        world.Create("Source").AddComponent(new AudioSource { Clip = new AudioClip(path), PlayOnEnable = false });

    private TestWorld SilentWorld() => new(configure: o => o.AssetsFolder = _assets.Path);

    private TestWorld RecordingWorld() => new(configure: o =>
    {
        o.AssetsFolder = _assets.Path;
        o.AudioDevice = _device;
    });
}
