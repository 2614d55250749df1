/*
 * Loads the scenes, gathers the clips their audio sources hold, and measures the shipped files
 * behind them. Collect does the gathering once, and the tests share its list through a Lazy;
 * SoundCheck supplies the verdicts and the loudness. The other tests turn the measures on
 * themselves, with synthetic waves whose faults are known, so that a check that stopped noticing a
 * fault would fail here.
 */
using Engine.Audio;
using Game.Tests.Support;
using SoundSynth;

namespace Game.Tests.SoundFiles;

/// <summary>The clips the real scenes ask for, against the files shipped in the assets folder.</summary>
public sealed class SoundAssetTests
{
    private static readonly string[] _scenes = ["SelectGame", "KiTitle", "KiMain", "Item", "Setting"];
    /// <summary>
    /// Filled at first use, since it builds a game for each scene. If Collect throws, the Lazy
    /// keeps the exception and rethrows it to each test that asks.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<(string Path, bool Loop)>> _clips = new(Collect);

    // The house's own sounds under the rooms; every other loop outside the hub is music.
    private static readonly string[] _ambience = ["sound/Room.qoa", "sound/ClockSecond_Hand01_1L.qoa", "sound/sakka.qoa", "sound/Hashiru.qoa"];

    [Fact]
    public void Every_clip_of_every_scene_is_a_playable_qoa_and_loops_join_without_a_click()
    {
        // Both kinds must be present, or the checks below could pass with nothing to look at.
        Assert.Contains(_clips.Value, c => c.Loop);
        Assert.Contains(_clips.Value, c => !c.Loop);

        // A missing file becomes a line in the list instead of an exception, so one run reports
        // the problems of all clips together.
        var problems = _clips.Value.SelectMany(c => File.Exists(Shipped(c.Path))
            ? SoundCheck.Problems(c.Path, File.ReadAllBytes(Shipped(c.Path)), c.Loop)
            : [$"{c.Path}: missing"]).ToList();

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void Music_under_a_scene_runs_at_least_45_seconds_before_it_repeats_and_the_house_30()
    {
        var loops = _clips.Value.Where(c => c.Loop && !c.Path.StartsWith("sound/select/", StringComparison.Ordinal)).Select(c => c.Path).Distinct().ToList();
        // Without a known house sound among the loops, the 30-second limit would go untested.
        Assert.Contains(loops, _ambience.Contains);

        // The limit depends on the path: a loop of 40 seconds passes if it is listed in _ambience
        // and fails otherwise.
        var tooShort = loops.Select(p => (Path: p, Seconds: SoundClip.Parse(p, File.ReadAllBytes(Shipped(p))).Duration))
            .Where(l => l.Seconds < (_ambience.Contains(l.Path) ? 30 : 45)).ToList();

        Assert.True(tooShort.Count == 0, string.Join(", ", tooShort.Select(l => $"{l.Path} {l.Seconds:0.0} s")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clips_of_a_kind_are_levelled_within_three_decibels(bool loop)
    {
        // A clip used by several scenes is listed several times, and ToDictionary throws on a
        // repeated key, so duplicates go first.
        var levels = _clips.Value.Where(c => c.Loop == loop).Distinct()
            .ToDictionary(c => c.Path, c => SoundCheck.LoudnessDb(File.ReadAllBytes(Shipped(c.Path)), loop));

        var (quietest, loudest) = (levels.MinBy(l => l.Value), levels.MaxBy(l => l.Value));
        Assert.True(loudest.Value - quietest.Value <= 3, $"{loudest.Key} at {loudest.Value:0.0} dB, {quietest.Key} at {quietest.Value:0.0} dB");
    }

    /// <summary>
    /// Each entry breaks one rule. A 441 Hz wave has 100 samples a cycle, so 12 extra samples end
    /// it near 0.32 while it starts at 0; neighbouring samples differ by about 0.03 at most. At
    /// 440.25 Hz the right side ends near its peak of 0.5. The driven loop is held at 0.9, above
    /// the 0.8 that counts as crushed but below full scale. The swelling one-shot reaches 1 yet
    /// starts and ends near zero, so it does not rest on the step rule.
    /// </summary>
    public static TheoryData<string, byte[], bool, string> Faults => new()
    {
        { "a loop cut mid-wave", Qoa(Sine(_rate + 12)), true, "clicks at the loop seam on channel 0" },
        { "a stereo loop whose right side stops a quarter cycle short", DecodedSound.Qoa(_rate, Sine(_rate), Sine(_rate, 440.25)), true, "clicks at the loop seam on channel 1" },
        { "silence", Qoa(new float[_rate]), true, "silent" },
        { "the old rate", DecodedSound.Qoa(22050, Sine(22050, 220.5)), true, "not 44 100 Hz" },
        { "an uncompressed file", TestWav.Build(16, _rate, Sine(_rate)), true, "not QOA" },
        { "a one-shot cut off", Qoa(Sine(_rate + 12)), false, "starts or ends on a step" },
        { "a file cut short", Qoa(Sine(_rate))[..1000], true, "cut short" },
        { "a loop driven into the ceiling", Qoa([.. Sine(_rate).Select(s => Math.Clamp(s * 4, -0.9f, 0.9f))]), true, "crushed against full scale" },
        { "a one-shot that swells into full scale", Qoa([.. Sine(_rate).Select((s, i) => Math.Clamp(s * 2.4f * (float)Math.Sin(Math.PI * i / _rate), -1f, 1f))]), false, "clips at full scale" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_check_names_the_fault_of_a_broken_clip(string fault, byte[] clip, bool loop, string expected)
    {
        var problems = SoundCheck.Problems(fault, clip, loop);

        // Only the expected fault has to be among the problems; a broken clip may show others as
        // well.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_passes_a_stereo_loop_of_whole_cycles_that_starts_quietly()
    {
        // 441 Hz at 44 100 Hz: 100 samples a cycle, so one second closes the wave exactly. It swells
        // once a second from near silence, as the sound tool turns a loop to start: the codec
        // begins each file from an empty predictor, and a loud first slice would come out coarse.
        var swelling = Sine(_rate).Select((s, i) => s * (float)(0.1 + (0.9 * Math.Pow(Math.Sin(Math.PI * i / _rate), 2)))).ToArray();

        Assert.Empty(SoundCheck.Problems("whole cycles", DecodedSound.Qoa(_rate, swelling, swelling), loop: true));
    }

    // Measured with the sound tool's own spectrum, on the clips as the game decodes them.
    [Fact]
    public void The_rooms_carry_the_rain_on_the_roof_and_the_windows_above_2_kHz()
    {
        var share = Spectrum.ShareAbove(Mix("sound/Room.qoa"), _rate, 2000);

        Assert.True(share >= 0.08, $"{share:P1} of the rooms' energy lies above 2 kHz");
    }

    [Fact]
    public void The_wardrobe_holds_no_tone_long_enough_to_tire_the_ear()
    {
        var held = Spectrum.LongestHeldToneSeconds(Mix("sound/Lost_Chair.qoa"), _rate);

        Assert.True(held <= 4, $"a tone is held for {held:0.0} s");
    }

    [Fact]
    public void The_held_tone_measure_finds_a_steady_whistle_in_noise_and_not_a_sliding_band()
    {
        var rng = new Rng(7);
        var noise = Noise.White(rng, 12 * _rate);
        // The whistle sounds from second 2 to second 10 of 12, so the measure should find about 8
        // seconds, within half a second either way.
        var whistle = noise.Select((s, i) => (0.3f * s) + (i is > 2 * _rate and < 10 * _rate ? 0.1f * (float)Math.Sin(2 * Math.PI * 1766 * i / _rate) : 0)).ToArray();
        var band = Filters.BandPass(_rate, 600, 3);
        // The band climbs from 600 Hz towards 2400 Hz over 3 seconds and then starts again;
        // halfway, at 1.5 seconds, it sits at 1500 Hz. The filter carries state from sample to
        // sample, so the samples must pass through once and in order, which ToArray does.
        var sliding = noise.Select((s, i) =>
        {
            band.Retune(_rate, 600 + (1800.0 * (i % (3 * _rate)) / (3 * _rate)), 3);
            return band.Process(s);
        }).ToArray();

        Assert.InRange(Spectrum.LongestHeldToneSeconds(whistle, _rate), 7.5, 8.5);
        Assert.True(Spectrum.LongestHeldToneSeconds(sliding, _rate) < 1);
    }

    private static float[] Mix(string path) =>
        Analysis.Mix(DecodedSound.Channels(SoundClip.Parse(path, File.ReadAllBytes(Shipped(path)))));

    /// <summary>
    /// Lists the path and loop flag of each audio source that holds a clip. Repeats across scenes
    /// are kept, and a clip used both looped and unlooped gives two different entries, so callers
    /// remove duplicates where they matter.
    /// </summary>
    private static IReadOnlyList<(string Path, bool Loop)> Collect()
    {
        var clips = new List<(string, bool)>();
        var table = File.ReadAllBytes(Path.Combine(RepositoryAssets.Folder, "book1", "Sheet1.csv"));
        foreach (var scene in _scenes)
        {
            // A fresh game for each scene, built but not started: no music carried over, no duplicate gone yet.
            // A playing track has moved to the scene that outlives loads, so both are searched.
            using var host = new GameHost();
            // The story table has to be in place before the scene is loaded.
            host.WriteAsset(ScriptFixture.AssetPath, table);
            var scenes = host.Runtime.Scenes;
            scenes.LoadSceneNow(scene);
            clips.AddRange(scenes.ActiveScene.Objects.Concat(scenes.PersistentScene.Objects)
                .SelectMany(o => o.Components.OfType<AudioSource>())
                .Where(s => s.Clip is not null)
                .Select(s => (s.Clip!.AssetPath, s.Loop)));
        }

        return clips;
    }

    private static string Shipped(string path) => Path.Combine(RepositoryAssets.Folder, path);

    private const int _rate = SoundCheck.SampleRate;

    /// <summary>
    /// Peaks at 0.5 and always counts time at 44 100 samples a second, whatever rate the file is
    /// later given. At the default 441 Hz a length in whole hundreds closes the wave.
    /// </summary>
    private static float[] Sine(int length, double hz = 441) => [.. Enumerable.Range(0, length).Select(i => (float)(0.5 * Math.Sin(2 * Math.PI * hz * i / _rate)))];

    private static byte[] Qoa(float[] samples) => DecodedSound.Qoa(_rate, samples);
}
