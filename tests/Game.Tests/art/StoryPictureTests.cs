/*
 * Checks the art by its pixels: the game is opened headless, sprites are collected by the words
 * the script uses or by object name, and each group goes to AssertDrawnAndApart. That helper
 * demands a sprite for every entry, rasterises each one through Pixels and fails if two results
 * are equal. Pictures are compared only within their own group, so one look may recur across
 * groups. The host is shared within a test and disposed after it.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Art;

/// <summary>Each group of pictures as the shipped script and the layouts call them up: drawn, and none a copy of another of its group.</summary>
public sealed class StoryPictureTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_picture_the_script_calls_up_is_drawn_and_no_two_of_a_group_look_alike()
    {
        _host.OpenShippedStory(59);
        var rows = ScriptTable.Load(_host.Runtime.Assets).Rows;
        // Words found in neither table are dropped, and a word in both takes its name from
        // Pictures.
        var fullScreen = rows.Select(row => row.Haikei).Where(word => Stage.Pictures.ContainsKey(word) || Stage.Cards.ContainsKey(word))
            .Select(word => Stage.Pictures.TryGetValue(word, out var name) ? name : Stage.Cards[word]);
        var diary = rows.Where(row => row.Else1 == RowPresenter.DiaryBox && Stage.Portraits.ContainsKey(row.Kyara)).Select(row => Stage.Portraits[row.Kyara]);

        // Distinct comes first because the script may call up one picture on many rows, and a
        // repeated name would count as its own copy.
        foreach (var group in new[] { fullScreen.Distinct().ToArray(), diary.Distinct().ToArray() })
        {
            AssertDrawnAndApart(group.Select(name => (name, _host.Get<Image>(name).Sprite)));
        }

        Assert.Equal(18, diary.Distinct().Count());
        Assert.Equal(20, fullScreen.Distinct().Count());
    }

    [Fact]
    public void Every_item_slot_carries_an_icon_of_its_own_and_no_two_icons_look_alike()
    {
        _host.Load(SceneNames.Item);
        var icons = Enumerable.Range(1, 17).Select(n => _host.Find($"Icon{n:00}")).ToArray();

        // The index starts at 0, so Icon01 must sit under ItemObj01 and Icon17 under ItemObj17.
        Assert.All(icons.Select((icon, i) => (icon, Slot: $"ItemObj{i + 1:00}")), pair => Assert.Equal(pair.Slot, pair.icon.Transform.Parent?.GameObject.Name));
        AssertDrawnAndApart(icons.Select(icon => (icon.Name, icon.GetComponent<Image>()!.Sprite)));
    }

    [Fact]
    public void The_figures_on_the_stage_are_drawn_and_none_looks_like_another()
    {
        _host.OpenShippedStory(59);
        var walker = _host.Find("Mataro");
        var figures = new[] { ("Kiriha", _host.Get<SpriteRenderer>("Kiriha").Sprite), ("Yukimaru", _host.Get<SpriteRenderer>("Yukimaru").Sprite), ("Yukimaru in the blanket", _host.Get<SpriteRenderer>("YukimaruBlanket").Sprite), ("Mataro idle", walker.GetComponent<WalkerPose>()!.Idle) }
            .Concat(walker.GetComponent<Animator>()!.Frames.Select((frame, i) => ($"Mataro walk {i}", (Sprite?)frame)));

        AssertDrawnAndApart(figures);
    }

    // Each is drawn, and no two rasterise to the same pixels.
    private static void AssertDrawnAndApart(IEnumerable<(string Name, Sprite? Sprite)> group)
    {
        var pictures = group.ToArray();
        Assert.All(pictures, picture => Assert.NotNull(picture.Sprite));
        // Base64 turns the pixels into strings, which GroupBy compares by content; byte arrays
        // would be compared by reference and never match.
        var looks = pictures.Select(picture => Convert.ToBase64String(Pixels(picture.Sprite!))).ToArray();
        var alike = pictures.Zip(looks).GroupBy(pair => pair.Second).Where(same => same.Count() > 1).Select(same => string.Join(" = ", same.Select(pair => pair.First.Name)));
        Assert.Empty(alike);
    }

    private static byte[] Pixels(Sprite sprite)
    {
        using var rasterizer = new SpriteRasterizer();
        var file = Path.Combine(RepositoryAssets.Folder, sprite.AssetPath);
        // A common size of 64 by 64 makes the buffers of different sprites comparable.
        return rasterizer.Rasterize(sprite.AssetPath, File.ReadAllBytes(file), 64, 64)!.Rgba;
    }
}
