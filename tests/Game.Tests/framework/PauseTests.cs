/*
 * Pauses and resumes through TesseraSystem and watches game time, the time scale and the pitch of
 * two audio sources. The constructor hangs the sources and a SoundPauseComponents listener on one
 * object; the listener turns the pause into pitch changes and a log line.
 */
using Engine.Audio;
using Game.Framework.Events;
using Game.Framework.Startup;

namespace Game.Tests.Framework;

public sealed class PauseTests : IDisposable
{
    private readonly FrameworkGame _game = new();
    private readonly AudioSource _music;
    private readonly AudioSource _voice;
    private readonly SoundPauseComponents _sounds;

    public PauseTests()
    {
        var holder = _game.Runtime.CreateObject("Sounds");
        _music = holder.AddComponent(new AudioSource { Pitch = 0.8f });
        _voice = holder.AddComponent<AudioSource>();
        // The null between the sources makes sure an empty slot does not keep the pause from
        // reaching the voice behind it.
        _sounds = holder.AddComponent(new SoundPauseComponents { CAudiosources = [_music, null, _voice] });
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.5f, 3)]
    public void Pause_stops_game_time_and_mutes_and_resume_gives_back_the_time_scale_from_before_the_first_pause(float scale, int pauses)
    {
        _game.Runtime.Time.TimeScale = scale;
        _game.Step(0.2);
        var before = _game.Runtime.Time.Time;

        for (var i = 0; i < pauses; i++)
        {
            // With scale 0.5 and three pauses, the later ones find a scale of 0; one resume must
            // still give back 0.5.
            TesseraSystem.SetGamePauseActive(true);
        }

        _game.Step(1);
        Assert.True(TesseraSystem.IsGamePause);
        Assert.Equal(0f, _game.Runtime.Time.TimeScale);
        Assert.Equal(before, _game.Runtime.Time.Time);
        Assert.Equal([0f, 0f], [_music.Pitch, _voice.Pitch]);

        TesseraSystem.SetGamePauseActive(false);

        Assert.False(TesseraSystem.IsGamePause);
        Assert.Equal(scale, _game.Runtime.Time.TimeScale);
        // Resume sets both pitches to 1, also for the music that began at 0.8.
        Assert.Equal([1f, 1f], [_music.Pitch, _voice.Pitch]);
        Assert.Equal(1, _game.Count("SoundPauseEvents::SEND_GAME_PAUSE"));
    }

    [Fact]
    public void A_destroyed_sound_pause_no_longer_listens()
    {
        // Destroying at once, not at a later frame, ends the listening before the pause is sent.
        _game.Runtime.Scenes.DestroyImmediate(_sounds.GameObject);

        TesseraSystem.SetGamePauseActive(true);

        // The pause itself went out; only the destroyed listener did not hear it.
        Assert.True(TesseraSystem.IsGamePause);
        Assert.False(_game.Logged("SoundPauseEvents::SEND_GAME_PAUSE"));
    }
}
