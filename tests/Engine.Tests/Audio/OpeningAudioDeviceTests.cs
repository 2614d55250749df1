/*
 * Checks how sounds behave around the moment a sound device becomes available. OpeningAudioDevice
 * wraps a task that the test completes by hand, either with a RecordingAudioDevice or with null
 * for no device. Until then sources run against the wrapper; the next step after completion shows
 * which of them reach the real device. Log messages are collected under a lock, because they may
 * be written from another thread.
 */
using Engine.Audio;
using Engine.Logging;

namespace Engine.Tests.Audio;

/// <summary>A sound device that opens while the game already runs: sounds started before it is open.</summary>
public sealed class OpeningAudioDeviceTests : IDisposable
{
    private readonly TempFolder _assets = new();
    private readonly RecordingAudioDevice _device = new();
    private readonly TaskCompletionSource<IAudioDevice?> _opening = new();
    private readonly List<string> _said = [];
    private readonly TestWorld _world;

    public OpeningAudioDeviceTests()
    {
        Directory.CreateDirectory(_assets.File("sound"));
        File.WriteAllBytes(_assets.File("sound/half.wav"), TestWav.Sine(0.5));
        var log = new Log { WriteToConsole = false };
        log.Written += entry =>
        {
            lock (_said)
            {
                _said.Add(entry.Message);
            }
        };
        var opening = new OpeningAudioDevice(_opening.Task, log);
        _world = new TestWorld(configure: o =>
        {
            o.AssetsFolder = _assets.Path;
            o.AudioDevice = opening;
        });
    }

    public void Dispose()
    {
        // TrySetResult, because a test may already have completed the task and SetResult would
        // then throw. It comes first so that the world is not disposed with the opening still
        // pending.
        _opening.TrySetResult(null);
        // The first test has already disposed the world itself, so this must tolerate a second
        // call.
        _world.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void A_sound_started_before_the_device_opened_moves_to_it_with_its_settings_and_the_device_closes_with_the_game()
    {
        var music = Source("BGM", loop: true);
        music.Volume = 0.5f;
        music.Play();
        _world.StepSeconds(1);
        Assert.True(music.IsPlaying);
        Assert.Empty(_device.Voices);
        // A device that is still opening does not count as silence; that is settled once the task
        // yields null.
        Assert.False(_world.Runtime.Audio.IsSilent);

        _opening.SetResult(_device);
        _world.Step();

        var voice = Assert.Single(_device.Voices);
        // One Play call in all: the move starts the looping sound once and brings volume and loop
        // along.
        Assert.Equal((1, 0.5f, true), (voice.Plays, voice.Volume, voice.Loop));
        music.Stop();
        Assert.False(voice.IsPlaying);
        _world.Dispose();
        Assert.True(voice.Disposed);
        Assert.True(_device.Disposed);
    }

    [Fact]
    public void A_sound_that_ended_before_the_device_opened_is_not_played_again_and_new_sounds_go_straight_to_the_device()
    {
        Source("Knock", loop: false).Play();
        // One second outlasts the 0.5 s clip, so the sound has ended before there is a device to
        // hear it.
        _world.StepSeconds(1);

        _opening.SetResult(_device);
        _world.Step();
        Assert.DoesNotContain(_device.Voices, v => v.Plays > 0);

        Source("Thunder", loop: false).Play();
        // Read without a step in between, so Play must reach the device directly. Single also
        // shows that the ended sound left no voice there.
        Assert.Equal(1, Assert.Single(_device.Voices).Plays);
    }

    [Fact]
    public void When_no_device_opens_the_game_goes_on_silently_and_says_so_once()
    {
        var music = Source("BGM", loop: true);
        music.Play();
        _opening.SetResult(null);
        _world.StepSeconds(1);

        Assert.True(music.IsPlaying);
        Assert.True(_world.Runtime.Audio.IsSilent);
        // The notice may arrive from another thread after the step has returned, so the test waits
        // for it, up to ten seconds.
        Assert.True(SpinWait.SpinUntil(() => Said("No sound device") == 1, TimeSpan.FromSeconds(10)));
    }

    private AudioSource Source(string name, bool loop) =>
        _world.Create(name).AddComponent(new AudioSource { Clip = new AudioClip("sound/half.wav"), Loop = loop, PlayOnEnable = false });

    private int Said(string words)
    {
        lock (_said)
        {
            return _said.Count(line => line.Contains(words, StringComparison.Ordinal));
        }
    }
}
