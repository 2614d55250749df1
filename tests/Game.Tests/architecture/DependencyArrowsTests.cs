using Mono.Cecil;

namespace Game.Tests.Architecture;

/// <summary>The arrows of the README's layout table, read from the compiled engine and game: a reference against them fails here.</summary>
public sealed class DependencyArrowsTests
{
    private static readonly List<(TypeReference From, TypeReference To)> _game = TypeReferences.Of(typeof(GameRun).Assembly.Location);

    /// <summary>Each row: the code of a namespace, a namespace it must not name, and the only types of that namespace it may name (none: not one).</summary>
    public static TheoryData<string, string, string[]> Arrows => new()
    {
        // The Parts tie story and front end both ways; these are the ties, and the state they share lives on the run.
        { "Game.Story", "Game.Frontend", ["Select", "KFadeT", "KiTitle", "PlayerController", "Sound", "TextFader", "PlayerSettings"] },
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
    public void The_engine_reaches_Raylib_only_from_its_platform_folder()
    {
        var against = TypeReferences.Of(typeof(Engine.Core.Runtime).Assembly.Location)
            .Where(r => In(r.To.Namespace, "Raylib_cs") && !In(r.From.Namespace, "Engine.Platform"))
            .Select(r => $"{r.From.FullName} -> {r.To.FullName}");

        Assert.Empty(against);
    }

    [Fact]
    public void The_reader_sees_references_in_method_bodies_and_signatures()
    {
        string[] seen = [.. _game.Where(r => r.From.FullName == typeof(GameServices).FullName).Select(r => r.To.FullName)];

        Assert.Contains(typeof(Desktop.DesktopNativeCore).FullName, seen);
        Assert.Contains(typeof(global::Game.Framework.Bridge.LinksConfig).FullName, seen);
        Assert.Contains(typeof(Engine.Core.Runtime).FullName, seen);
    }

    private static bool In(string @namespace, string area) =>
        @namespace == area || @namespace.StartsWith(area + ".", StringComparison.Ordinal);
}
