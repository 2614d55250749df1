/*
 * Plays the shipped story from a new game to each ending, and then the replay, with the language
 * set to English. It follows the same routes as the Chinese playthrough but uses only the first
 * press speed, and checks the texts collected on the way for Chinese characters.
 */
using Engine.Assets;
using Game.Languages;
using Game.Scenes;
using Game.Story.Playthrough;
using Game.Tests.Support;

namespace Game.Tests.Story.Playthrough;

/// <summary>The shipped story played in English: the same routes, the rows in English.</summary>
public sealed class EnglishPlaythroughTests
{
    private static readonly FolderAssetSource _assets = new(RepositoryAssets.Folder);

    public static TheoryData<string> Endings => [.. PlayRoute.Endings.Select(e => e.Name)];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_new_game_in_English_reaches_every_ending(string name)
    {
        var ending = PlayRoute.Endings.Single(e => e.Name == name);
        using var player = new Player(_assets, GameScenes.CreateRegistry(), Player.PressSeconds[0], Language.English);

        var result = player.PlayEnding(ending);

        Assert.Equal(19, result.FinalStage);
        Assert.Contains(ending.Picture, result.Pictures);
        // `Texts` is keyed by row, so this pins row 3 to its English wording; the next check
        // covers the other rows that were shown.
        Assert.Equal("The rain began during sixth period.", result.Texts[3]);
        Assert.DoesNotContain(result.Texts, shown => shown.Value.Any(IsChinese));
    }

    /// <summary>
    /// Covers the basic block of CJK ideographs only; kana and full-width punctuation do not count.
    /// </summary>
    private static bool IsChinese(char letter) => letter is >= '\u4e00' and <= '\u9fff';

    [Fact]
    public void The_replay_in_English_shows_the_extra_pictures_and_its_rows_in_English()
    {
        using var player = new Player(_assets, GameScenes.CreateRegistry(), Player.PressSeconds[0], Language.English);

        var result = player.PlayReplay();

        // Sorted first, so the order of appearance is free, but a missing or additional picture
        // fails.
        Assert.Equal(["TsuikaCG1", "TsuikaCG2", "TsuikaCG3"], result.Pictures.Order());
        Assert.DoesNotContain(result.Texts, shown => shown.Value.Any(IsChinese));
    }
}
