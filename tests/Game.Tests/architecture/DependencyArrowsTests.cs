using Mono.Cecil;

namespace Game.Tests.Architecture;

/// <summary>The arrows of the README's layout table, read from the compiled engine and game: a reference against them fails here.</summary>
public sealed class DependencyArrowsTests
{
    private static readonly List<(TypeReference From, TypeReference To)> _game = TypeReferences.Of(typeof(GameRun).Assembly.Location);

    /// <summary>Each row: the code of a namespace, a namespace it must not name, and the only types of that namespace it may name (none: not one).</summary>
    public static TheoryData<string, string, string[]> Arrows => new()
    {
        // The story and the front end are tied both ways (see Ties); these are the types they may name, and the state they share lives on the run.
        { "Game.Story", "Game.Frontend", ["Select", "KFadeT", "KiTitle", "PlayerController", "Sound", "TextFader", "PlayerSettings", "NumberSetting"] },
        { "Game.Frontend", "Game.Story", ["KiMain", "Param"] },
        { "Game.Story", "Game.Scenes", [] },
        { "Game.Frontend", "Game.Scenes", [] },
        { "Game.Story", "Game.Desktop", [] },
        { "Game.Frontend", "Game.Desktop", [] },
        { "Game.Scenes", "Game.Desktop", [] },
        { "Game.Framework", "Game.Desktop", [] },
        { "Game.Framework", "Game.Story", [] },
        { "Game.Framework", "Game.Frontend", [] },
        { "Game.Framework", "Game.Scenes", [] },
        { "Game.Ads", "Game.Desktop", [] },
        { "Game.Ads", "Game.Story", [] },
        { "Game.Ads", "Game.Frontend", [] },
        { "Game.Compliance", "Game.Desktop", [] },
        { "Game.Compliance", "Game.Story", [] },
        { "Game.Compliance", "Game.Frontend", [] },
        { "Game.Desktop", "Game.Story", [] },
        { "Game.Desktop", "Game.Frontend", [] },
        { "Game.Desktop", "Game.Scenes", [] },
        { "Game.Desktop", "Game.Ads", [] },
    };

    /// <summary>The only folders of the game that name each other both ways, each with the reason the game needs it.</summary>
    public static readonly IReadOnlyDictionary<string, string> Ties = new Dictionary<string, string>
    {
        ["Game.Frontend <-> Game.Story"] =
            "the story drives the presentation through its flags and calls (the text reveal, the fades, the music, the walker, the title's hand-over), and the title, the menu and the walker read the story's table and row",
        ["Game.Ads <-> Game.Framework.Startup"] =
            "the start-up object initialises the ad policy and shows the house-ad dialog, and the ad layer reads the game's identifier and the framework's pause from the start-up",
        ["Game.Compliance.Core <-> Game.Compliance.Ui"] =
            "the kit's core opens its dialogs and closes its interface root, and the dialogs hand the player's answers back to the core",
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void The_game_keeps_its_arrows(string from, string forbidden, string[] allowed)
    {
        var against = _game
            .Where(r => In(r.From.Namespace, from) && In(r.To.Namespace, forbidden) && !allowed.Contains(r.To.Name))
            .Select(r => $"{r.From.FullName} -> {r.To.FullName}");

        Assert.Empty(against);
    }

    [Fact]
    public void The_game_s_folders_name_each_other_both_ways_only_where_it_needs_a_tie()
    {
        Assert.Equal(Ties.Keys.Order(StringComparer.Ordinal), FolderPairs.TwoWay(_game, "Game"));
    }

    [Fact]
    public void The_run_at_the_game_s_root_names_no_folder_of_the_game()
    {
        var against = _game
            .Where(r => r.From.Namespace == "Game" && r.To.Namespace.StartsWith("Game.", StringComparison.Ordinal))
            .Select(r => $"{r.From.FullName} -> {r.To.FullName}");

        Assert.Empty(against);
    }

    [Fact]
    public void Inside_the_game_only_the_headless_player_wires_a_run_together()
    {
        var against = _game
            .Where(r => In(r.To.Namespace, "Game.Composition") && !In(r.From.Namespace, "Game.Composition") && !In(r.From.Namespace, "Game.Story.Playthrough"))
            .Select(r => $"{r.From.FullName} -> {r.To.FullName}");

        Assert.Empty(against);
    }

    [Fact]
    public void A_planted_reference_back_up_makes_a_pair()
    {
        var planted = TypeReferences.Of(typeof(DependencyArrowsTests).Assembly.Location);

        Assert.Equal(["Game.Tests.Architecture.Planted.Leaf <-> Game.Tests.Architecture.Planted.Top"], FolderPairs.TwoWay(planted, "Game.Tests.Architecture.Planted"));
    }

    [Fact]
    public void The_reader_sees_references_in_method_bodies_and_signatures()
    {
        string[] seen = [.. _game.Where(r => r.From.FullName == typeof(Composition.GameComposition).FullName).Select(r => r.To.FullName)];

        Assert.Contains(typeof(Desktop.DesktopNativeCore).FullName, seen);
        Assert.Contains(typeof(global::Game.Framework.Bridge.LinksConfig).FullName, seen);
        Assert.Contains(typeof(Engine.Hosting.Runtime).FullName, seen);
    }

    private static bool In(string @namespace, string area) => FolderPairs.Within(@namespace, area);
}
