/*
 * Builds a small game folder on disk and checks two things about FolderAssetSource: which paths it
 * opens, and how it finds the assets folder from a build folder. Each test gets its own tree from
 * the constructor, and Dispose gives it up again.
 */
using Engine.Assets;

namespace Engine.Tests.Assets;

public sealed class FolderAssetSourceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public FolderAssetSourceTests()
    {
        Directory.CreateDirectory(_folder.File("game/assets/fonts"));
        // The sibling's name begins with "assets" too, so a check that only compared the start of
        // the full path would let it through.
        Directory.CreateDirectory(_folder.File("game/assets-old"));
        Directory.CreateDirectory(_folder.File("game/build/bin"));
        File.WriteAllText(_folder.File("game/assets/fonts/a.ttf"), "font");
        File.WriteAllText(_folder.File("game/assets-old/secret.txt"), "old");
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("../assets-old/secret.txt")]
    [InlineData("../../game/assets-old/secret.txt")]
    [InlineData("fonts/../../assets-old/secret.txt")]
    public void A_path_that_leaves_the_folder_is_refused(string path)
    {
        var source = new FolderAssetSource(_folder.File("game/assets"));

        Assert.Throws<ArgumentException>(() => source.Open(path));
        // A refused path must leave the source usable: the good file still opens, and the listing
        // shows only it.
        using var reader = new StreamReader(source.Open("fonts/a.ttf"));
        Assert.Equal("font", reader.ReadToEnd());
        Assert.Equal(["fonts/a.ttf"], source.List(string.Empty));
    }

    [Theory]
    [InlineData("fonts", "game/assets")]
    [InlineData("fonts/a.ttf", "game/assets")]
    [InlineData("book1/Sheet1.csv", null)]
    public void The_assets_folder_is_found_above_a_build_folder_by_what_it_holds(string marker, string? expected)
    {
        // The search starts two levels below "game". A folder or a file can serve as marker, and
        // null comes back when no assets folder holds it.
        var found = FolderAssetSource.FindAbove(_folder.File("game/build/bin"), marker);

        Assert.Equal(expected is null ? null : _folder.File(expected), found);
    }
}
