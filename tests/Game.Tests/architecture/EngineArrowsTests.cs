using Mono.Cecil;

namespace Game.Tests.Architecture;

/// <summary>The arrows between the engine's folders, read from the compiled engine: the core at the bottom, the runtime that composes the systems above them.</summary>
public sealed class EngineArrowsTests
{
    private static readonly List<(TypeReference From, TypeReference To)> _engine = TypeReferences.Of(typeof(Engine.Hosting.Runtime).Assembly.Location);

    /// <summary>The only folders of the engine that may name each other both ways, each with the reason the engine needs it: none does.</summary>
    public static readonly IReadOnlyDictionary<string, string> Ties = new Dictionary<string, string>();

    [Fact]
    public void The_engine_s_folders_name_each_other_both_ways_only_where_it_needs_a_tie()
    {
        Assert.Equal(Ties.Keys.Order(StringComparer.Ordinal), FolderPairs.TwoWay(_engine, "Engine"));
    }

    [Fact]
    public void The_core_names_no_other_folder_of_the_engine()
    {
        Assert.Empty(Against(r => In(r.From, "Engine.Core") && In(r.To, "Engine") && !In(r.To, "Engine.Core")));
    }

    [Fact]
    public void Only_the_platform_names_the_runtime_that_composes_the_engine()
    {
        Assert.Empty(Against(r => In(r.To, "Engine.Hosting") && !In(r.From, "Engine.Hosting") && !In(r.From, "Engine.Platform")));
    }

    [Fact]
    public void The_engine_reaches_Raylib_only_from_its_platform_folder()
    {
        Assert.Empty(Against(r => In(r.To, "Raylib_cs") && !In(r.From, "Engine.Platform")));
    }

    private static IEnumerable<string> Against(Func<(TypeReference From, TypeReference To), bool> rule) =>
        _engine.Where(rule).Select(r => $"{r.From.FullName} -> {r.To.FullName}");

    private static bool In(TypeReference type, string area) => FolderPairs.Within(type.Namespace, area);
}
