/*
 * Lets a `Player` press its way through the shipped story along `PlayRoute` and checks the result
 * it returns: final diary stage, rows visited and pictures shown. Endings and replay run at each
 * speed in `Player.PressSeconds`. The last test breaks one row on purpose, to check that a
 * playthrough that cannot go on stops with a message telling where and in what state.
 */
using Engine.Assets;
using Engine.Logging;
using Game.Scenes;
using Game.Story;
using Game.Story.Playthrough;
using Game.Tests.Support;

namespace Game.Tests.Story.Playthrough;

/// <summary>The real game, the shipped story, only the buttons a player presses: every ending from a new game, and the replay.</summary>
public sealed class PlaythroughTests
{
    private static readonly FolderAssetSource _assets = new(RepositoryAssets.Folder);

    /// <summary>
    /// Pairs each ending with each press speed, so two endings at three speeds would make six
    /// cases.
    /// </summary>
    public static TheoryData<string, double> Endings
    {
        get
        {
            var data = new TheoryData<string, double>();
            foreach (var ending in PlayRoute.Endings)
            {
                foreach (var pressSeconds in Player.PressSeconds)
                {
                    data.Add(ending.Name, pressSeconds);
                }
            }

            return data;
        }
    }

    public static TheoryData<double> PressSeconds => [.. Player.PressSeconds];

    [Theory]
    [MemberData(nameof(Endings))]
    public void ANewGameFindsEveryPageAndReachesTheEnding(string name, double pressSeconds)
    {
        var ending = PlayRoute.Endings.Single(e => e.Name == name);
        using var player = new Player(_assets, GameScenes.CreateRegistry(), pressSeconds);

        var result = player.PlayEnding(ending);

        Assert.Equal(19, result.FinalStage);
        // `Except` leaves the room rows that were never visited; an empty result means the route
        // passed through each of them.
        Assert.Empty(HouseMap.RoomRows.Select(r => r.Row).Except(result.Rows));
        Assert.Contains(ending.Picture, result.Pictures);
        // Reaching the right ending is not enough: the picture of a different ending must not have
        // appeared on the way.
        Assert.DoesNotContain(PlayRoute.Endings.Select(e => e.Picture).Where(p => p != ending.Picture), result.Pictures.Contains);
    }

    [Theory]
    [MemberData(nameof(PressSeconds))]
    public void TheReplayShowsTheExtraPicturesAndReturnsToTheTitle(double pressSeconds)
    {
        using var player = new Player(_assets, GameScenes.CreateRegistry(), pressSeconds);

        var result = player.PlayReplay();

        Assert.Equal(["TsuikaCG1", "TsuikaCG2", "TsuikaCG3"], result.Pictures.Order());
    }

    [Fact]
    public void ARowThatCannotBeLeftStopsThePlaythroughWithTheScreenState()
    {
        var table = new ScriptFixture();
        var rows = ScriptTable.Load(new AssetLibrary(_assets, new Log { WriteToConsole = false })).Rows;
        // Copies the whole shipped table first, so that row 75, replaced afterwards, is the only
        // one that differs. In the other order the copy would put the good row back.
        for (var row = 0; row < rows.Count; row++)
        {
            table[row] = rows[row];
        }

        // The stage-0 scene loses a text box: nothing to tap, no timer.
        table[75] = new Param { Index = 75, MainText = rows[75].MainText };
        // The overlay serves this CSV in place of the script table and passes requests for other
        // assets on to the repository.
        using var player = new Player(new TableOverlay(_assets, table.ToCsv()), GameScenes.CreateRegistry(), Player.PressSeconds[0]);

        var stuck = Assert.Throws<PlaythroughStuckException>(() => player.PlayEnding(PlayRoute.Endings[0]));

        // The message has to be enough to find the broken row without a replay: row and scene,
        // diary stage, walker and the buttons still visible.
        Assert.StartsWith("Stuck at row 75 in scene KiMain", stuck.Message, StringComparison.Ordinal);
        Assert.Contains("DiaryInt = 1", stuck.Message, StringComparison.Ordinal);
        Assert.Contains("walker x = hidden", stuck.Message, StringComparison.Ordinal);
        Assert.Contains("visible buttons: BackBTN", stuck.Message, StringComparison.Ordinal);
    }
}
