/*
 * Checks which slots the item screen shows for a saved diary stage and the `Kaityu` flag, and
 * which table texts it writes as names and descriptions. Progress is set before the scene loads,
 * and the slots, labels and page count are then read from the loaded screen.
 */
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

public sealed class ItemTests : IDisposable
{
    private readonly GameHost _host = new();

    public ItemTests()
    {
        // The item screen reads the table the story loaded.
        _host.OpenStory(StoryFixture.WithFixedRows(), 0);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Slots do not open one for one with the stage: stage 10 gives 1 to 10 and also 16, while
    /// stage 12 adds only 11. Slot 17 follows the flag alone, shown at stage 0 with it and missing
    /// at stage 19 without it.
    /// </summary>
    [Theory]
    [InlineData(0, false, new int[0])]
    [InlineData(0, true, new[] { 17 })]
    [InlineData(1, false, new[] { 1 })]
    [InlineData(10, false, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 16 })]
    [InlineData(12, false, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 16 })]
    [InlineData(17, true, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 16, 17 })]
    [InlineData(19, false, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 })]
    public void Slots_show_once_the_diary_hunt_reaches_them_and_before_that_a_line_says_nothing_is_found(int stage, bool kaityu, int[] shown)
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, stage);
        _host.Runtime.Progress.SetBool(StoryProgress.Kaityu, kaityu);

        _host.Load(Item.SceneName);

        Assert.Equal(shown, Enumerable.Range(1, 17).Where(n => _host.IsShown($"ItemObj{n:00}")));
        _host.Step();
        Assert.Equal($"日记 {stage} / 19 页", _host.TextOf("PagesText"));
        Assert.Equal(shown.Length == 0, _host.IsShown("NothingFound"));
    }

    [Fact]
    public void Names_are_written_to_every_slot_and_the_selection_shows_its_description()
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 19);
        _host.Runtime.Progress.SetBool(StoryProgress.Kaityu, true);
        // `ItemInt` is static, so a selection from an earlier visit would outlive the scene; the
        // load has to reset it to 0.
        Item.ItemInt = 9;
        _host.Load(Item.SceneName);

        Assert.Equal(0, Item.ItemInt);
        Assert.Equal(string.Empty, _host.TextOf("ItemTxt"));
        // The fixture's texts name their own row and column, four to a row from 616: item 5 is
        // 617.1 and item 16 is 619.4. Descriptions follow the same pattern from 621, so item 6 is
        // 622.2.
        Assert.Equal(["616.1", "616.4", "617.1", "619.4", "620.1"], new[] { 1, 4, 5, 16, 17 }.Select(n => _host.TextOf($"Text{n:00}")));

        foreach (var (item, description) in new[] { (1, "621.1"), (6, "622.2"), (16, "624.4"), (17, "625.1") })
        {
            _host.Finger.Press($"ItemObj{item:00}");
            _host.Step();
            Assert.Equal(description, _host.TextOf("ItemTxt"));
        }

        _host.Finger.Press("ItemTxtBox");
        _host.Step();
        Assert.Equal(string.Empty, _host.TextOf("ItemTxt"));
    }

    [Fact]
    public void After_a_clear_no_slot_shows_but_the_names_are_written()
    {
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 0);
        _host.Load(Item.SceneName);
        _host.Run(0.5);

        Assert.DoesNotContain(Enumerable.Range(1, 17), n => _host.IsShown($"ItemObj{n:00}"));
        // Slot 11 is hidden at stage 0, yet its label is filled: names are written whatever the
        // progress.
        Assert.Equal("618.3", _host.TextOf("Text11"));
    }
}
