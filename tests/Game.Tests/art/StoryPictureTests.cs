using Engine.Rendering;
using Engine.UI;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Art;

/// <summary>The full-screen pictures and her diary drawings, as the shipped script calls them up.</summary>
public sealed class StoryPictureTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_picture_the_script_calls_up_is_drawn_and_no_two_of_a_group_look_alike()
    {
        _host.OpenShippedStory(59);
        var rows = ScriptTable.Load(_host.Runtime.Assets).Rows;
        var fullScreen = rows.Select(row => row.Haikei).Where(word => Stage.Pictures.ContainsKey(word) || Stage.Cards.ContainsKey(word))
            .Select(word => Stage.Pictures.TryGetValue(word, out var name) ? name : Stage.Cards[word]);
        var diary = rows.Where(row => row.Else1 == RowPresenter.DiaryBox && Stage.Portraits.ContainsKey(row.Kyara)).Select(row => Stage.Portraits[row.Kyara]);

        foreach (var group in new[] { fullScreen.Distinct().ToArray(), diary.Distinct().ToArray() })
        {
            var sprites = group.Select(name => _host.Get<Image>(name).Sprite).ToArray();
            Assert.All(sprites, Assert.NotNull);
            var looks = sprites.Select(sprite => Convert.ToBase64String(Pixels(sprite!))).ToArray();
            var alike = group.Zip(looks).GroupBy(pair => pair.Second).Where(same => same.Count() > 1).Select(same => string.Join(" = ", same.Select(pair => pair.First)));
            Assert.Empty(alike);
        }

        Assert.Equal(18, diary.Distinct().Count());
        Assert.Equal(20, fullScreen.Distinct().Count());
    }

    private static byte[] Pixels(Sprite sprite)
    {
        using var rasterizer = new SpriteRasterizer();
        var file = Path.Combine(RepositoryAssets.Folder, sprite.AssetPath);
        return rasterizer.Rasterize(sprite.AssetPath, File.ReadAllBytes(file), 64, 64)!.Rgba;
    }
}
