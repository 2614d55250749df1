using Engine.Audio;
using Game.Tests.Support;

namespace Game.Tests.SoundFiles;

/// <summary>The clips the real scenes ask for, against the files shipped in the assets folder.</summary>
public sealed class SoundAssetTests
{
    private static readonly string[] _scenes = ["SelectGame", "KiTitle", "KiMain", "Item", "Setting"];
    private static readonly Lazy<IReadOnlyList<(string Path, bool Loop)>> _clips = new(Collect);

    [Fact]
    public void Every_clip_of_every_scene_is_a_playable_wav_and_loops_join_without_a_click()
    {
        Assert.Contains(_clips.Value, c => c.Loop);
        Assert.Contains(_clips.Value, c => !c.Loop);

        var problems = _clips.Value.SelectMany(c => File.Exists(Shipped(c.Path))
            ? WavCheck.Problems(c.Path, File.ReadAllBytes(Shipped(c.Path)), c.Loop)
            : [$"{c.Path}: missing"]).ToList();

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clips_of_a_kind_are_levelled_within_three_decibels(bool loop)
    {
        var levels = _clips.Value.Where(c => c.Loop == loop).Distinct()
            .ToDictionary(c => c.Path, c => WavCheck.LoudnessDb(File.ReadAllBytes(Shipped(c.Path)), loop));

        var (quietest, loudest) = (levels.MinBy(l => l.Value), levels.MaxBy(l => l.Value));
        Assert.True(loudest.Value - quietest.Value <= 3, $"{loudest.Key} at {loudest.Value:0.0} dB, {quietest.Key} at {quietest.Value:0.0} dB");
    }

    public static TheoryData<string, byte[], bool, string> Faults => new()
    {
        { "a loop cut mid-wave", Wav(16, Sine(22050 + 12)), true, "clicks at the loop seam" },
        { "silence", Wav(16, new float[22050]), true, "silent" },
        { "8-bit samples", Wav(8, Sine(22050)), true, "not 16-bit PCM" },
        { "a one-shot cut off", Wav(16, Sine(22050 + 12)), false, "starts or ends on a step" },
        { "a file cut short", Wav(16, Sine(22050))[..1000], true, "cut short" },
        { "a loop driven into the ceiling", Wav(16, [.. Sine(22050).Select(s => Math.Clamp(s * 4, -0.9f, 0.9f))]), true, "crushed against full scale" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_check_names_the_fault_of_a_broken_clip(string fault, byte[] wav, bool loop, string expected)
    {
        var problems = WavCheck.Problems(fault, wav, loop);

        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_passes_a_loop_of_whole_cycles()
    {
        // 441 Hz at 22050 Hz: 50 samples a cycle, so 22050 samples close the wave exactly.
        Assert.Empty(WavCheck.Problems("whole cycles", Wav(16, Sine(22050)), loop: true));
    }

    private static IReadOnlyList<(string Path, bool Loop)> Collect()
    {
        var clips = new List<(string, bool)>();
        var table = File.ReadAllBytes(Path.Combine(RepositoryAssets.Folder, "book1", "Sheet1.csv"));
        foreach (var scene in _scenes)
        {
            // A fresh game for each scene, built but not started: no music carried over, no duplicate gone yet.
            // A playing track has moved to the scene that outlives loads, so both are searched.
            using var host = new GameHost();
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

    private static float[] Sine(int length) => [.. Enumerable.Range(0, length).Select(i => (float)(0.5 * Math.Sin(2 * Math.PI * 441 * i / 22050)))];

    private static byte[] Wav(short bits, float[] samples) => TestWav.Build(bits, 22050, samples);
}
