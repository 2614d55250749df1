/*
 * Feeds `ScreenWatch` frames of a hosted story scene and checks which rows it records as dark or
 * as drawn without their backdrop. `RowShown` comes first and `FrameDrawn` follows once a frame;
 * the first frame after it is skipped, so a verdict needs two. A fake window tells the watch which
 * pictures were drawn as placeholders.
 */
using Engine.Hosting;
using Game.Story;
using Game.Story.Playthrough;
using Game.Tests.Support;

namespace Game.Tests.Story.Playthrough;

/// <summary>What the window playthrough sees of a row: a text over a black screen, or a backdrop drawn before its picture came.</summary>
public sealed class ScreenWatchTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();
    private readonly FakeWindow _window = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An empty background is dark; a backdrop that was only drawn as a placeholder is counted
    /// separately and does not make the row dark.
    /// </summary>
    [Theory]
    [InlineData("", false, true, false)]
    [InlineData("玄関", false, false, false)]
    [InlineData("玄関", true, false, true)]
    public void A_text_row_is_seen_dark_without_a_background_and_a_backdrop_drawn_as_a_placeholder_is_counted(string background, bool placeholder, bool dark, bool without)
    {
        _host.WriteShippedAssets("art/rooms");
        _table[4] = new Param { Haikei = background, Else1 = "下文章", MainText = "门开了。" };
        _host.OpenStory(_table, 4);
        if (placeholder)
        {
            // Roka1 is the room picture behind the 玄関 background, so reporting its path as missing
            // hits the row under test.
            _window.Missing.Add(Game.Scenes.Art.Room("Roka1").AssetPath);
        }

        var watch = new ScreenWatch(_window);
        watch.RowShown();
        var kiMain = _host.Get<KiMain>(KiMain.SceneName);
        // The first call is the unjudged frame, the second the one that counts.
        watch.FrameDrawn(kiMain);
        watch.FrameDrawn(kiMain);

        Assert.Equal(dark, watch.DarkRows.Contains(4));
        Assert.Equal(without, watch.FramesWithoutBackdrop.ContainsKey(4));
    }

    [Fact]
    public void The_frame_of_a_scene_load_drew_the_row_before_and_is_not_judged()
    {
        _table[4] = new Param { Else1 = "下文章", MainText = "门开了。" };
        _host.OpenStory(_table, 4);

        var watch = new ScreenWatch(_window);
        watch.RowShown();
        // One frame only: row 4 has no background and would be recorded as dark if this frame were
        // judged.
        watch.FrameDrawn(_host.Get<KiMain>(KiMain.SceneName));

        Assert.Empty(watch.DarkRows);
    }

    private sealed class FakeWindow : IPlaythroughWindow
    {
        public HashSet<string> Missing { get; } = new(StringComparer.Ordinal);

        public bool PicturesLoading => false;

        public IReadOnlySet<string> PicturesDrawnWithout => Missing;

        /// <summary>
        /// Opening or attaching is no part of watching, so either call fails the test.
        /// </summary>
        public IBackend Open() => throw new NotSupportedException("The watch alone is tested.");

        public void Attach(Runtime runtime) => throw new NotSupportedException("The watch alone is tested.");
    }
}
