/*
 * Follows the one music object that outlives scene loads: how it swells in, is retuned, fades, is
 * deleted and obeys the clock. The constructor registers small scenes that mostly hold a BGM
 * object at volume 0.2, and the scene's name decides the target volume and the time taken.
 * Sound.Instance and Sound.AudioSource are static, so tests keep their own references to see
 * whether the same object survived.
 */
using Engine.Audio;
using Engine.Scenes;
using Game.Frontend;

namespace Game.Tests.Frontend;

public sealed class SoundTests : IDisposable
{
    private readonly FrontendHost _host;

    public SoundTests()
    {
        var scenes = new SceneRegistry();
        scenes.Register("SelectGame", WithMusic);
        scenes.Register("KiMain", WithMusic);
        scenes.Register("Setting", WithMusic);
        // Has no music of its own, so loading it does not retune the surviving track; the fade
        // tests need that.
        scenes.Register("Quiet", _ => { });
        // Puts the component on an object not called BGM and without an audio source.
        scenes.Register("Unnamed", scene => scene.Create("Player").AddComponent<Sound>());
        _host = new FrontendHost(scenes);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("SelectGame", 0.8f, 0.5f)]
    [InlineData("KiMain", 1f, 2f)]
    public void New_music_swells_in_cubic_to_the_volume_of_its_scene(string scene, float target, float seconds)
    {
        _host.Load(scene);
        var source = Sound.AudioSource!;
        Assert.Same(source, Sound.Instance!.GetComponent<AudioSource>());

        _host.Run(seconds / 2);
        // Halfway through, a cubic ease has covered 0.5³ = 0.125 of the way: from 0.2 to 0.8 that
        // is 0.275, from 0.2 to 1 it is 0.3.
        Assert.Equal(0.2f + ((target - 0.2f) * 0.125f), source.Volume, 3);
        _host.Run(seconds / 2);
        Assert.Equal(target, source.Volume, 4);
    }

    [Fact]
    public void Surviving_music_is_retuned_by_each_scene_and_the_newcomer_goes()
    {
        _host.Load("KiMain");
        var music = Sound.Instance!;
        var source = music.GetComponent<AudioSource>()!;
        _host.RunUntil(() => source.Volume == 1f, withinSeconds: 5);

        // This scene brings a BGM object too. The older one stays and takes the new scene's
        // volume; the newcomer is gone by the count below.
        _host.Load("SelectGame");
        Assert.Same(music, Sound.Instance);
        Assert.Same(source, Sound.AudioSource);
        _host.Run(0.5);
        Assert.Equal(0.8f, source.Volume, 4);
        Assert.Single(_host.Runtime.Scenes.FindObjectsOfType<Sound>());

        _host.Load("Setting");
        _host.Run(2);
        Assert.Equal(1f, source.Volume, 4);
        Assert.Same(music, Sound.Instance);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 2.5f)]
    public void Music_fades_fade_the_surviving_track_to_silence(int fade, float seconds)
    {
        _host.Load("KiMain");
        var source = Sound.AudioSource!;
        _host.RunUntil(() => source.Volume == 1f, withinSeconds: 5);
        _host.Load("Quiet");

        Action call = fade switch { 1 => Sound.BGMFade1, 2 => Sound.BGMFade2, _ => Sound.BGMFade3 };
        call();
        _host.Run(seconds / 2);
        // The same cubic curve downwards: at half time the volume has dropped by 0.125, to 0.875.
        Assert.Equal(1f - 0.125f, source.Volume, 3);
        _host.Run(seconds / 2);
        Assert.Equal(0f, source.Volume, 4);
    }

    [Fact]
    public void Deleting_the_music_stops_it_and_later_fades_do_nothing()
    {
        _host.Load("KiMain");
        var music = Sound.Instance!;
        var source = Sound.AudioSource!;
        _host.RunUntil(() => source.Volume == 1f, withinSeconds: 5);

        Sound.DeleteInstance();
        Assert.Null(Sound.Instance);
        // The static reference is cleared at once, but the object is destroyed with the next
        // frame, even one of zero length.
        _host.Step(0);
        Assert.True(music.IsDestroyed);
        Assert.False(source.IsPlaying);

        // With no music left, a fade must start no tween and a second delete must not throw; an
        // unchanged count shows the former.
        var tweens = _host.Runtime.Tweens.Count;
        Sound.BGMFade1();
        Sound.DeleteInstance();
        Assert.Equal(tweens, _host.Runtime.Tweens.Count);

        _host.Load("Setting");
        Assert.NotSame(music, Sound.Instance);
        Assert.NotNull(Sound.Instance);
    }

    [Fact]
    public void A_paused_clock_holds_the_volume_tween()
    {
        _host.Load("SelectGame");
        var source = Sound.AudioSource!;
        _host.Runtime.Time.TimeScale = 0;
        _host.Run(1);
        // The music still has its starting volume after a second, and the swell then needs its
        // full 0.5 s once the clock runs.
        Assert.Equal(0.2f, source.Volume, 4);

        _host.Runtime.Time.TimeScale = 1;
        _host.Run(0.5);
        Assert.Equal(0.8f, source.Volume, 4);
    }

    [Fact]
    public void Music_without_a_BGM_object_still_becomes_the_surviving_instance()
    {
        _host.Load("Unnamed");
        Assert.NotNull(Sound.Instance);
        Assert.Null(Sound.AudioSource);
        Assert.Contains(_host.Lines, line => line.StartsWith("[Sound]", StringComparison.Ordinal));

        // The scene has a proper BGM object, yet the earlier one is kept, as its name shows.
        _host.Load("KiMain");
        Assert.Equal("Player", Sound.Instance!.Name);
    }

    private static void WithMusic(SceneBuilder scene)
    {
        var bgm = scene.Create("BGM");
        bgm.AddComponent(new AudioSource { Clip = new AudioClip("track"), Volume = 0.2f, Loop = true });
        bgm.AddComponent<Sound>();
    }
}
