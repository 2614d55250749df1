using Mono.Cecil;

namespace Game.Tests.Architecture;

/// <summary>The folders (namespaces) of an assembly that name each other both ways.</summary>
internal static class FolderPairs
{
    /// <summary>Each pair once, the two folders in ordinal order, from the references between the assembly's own folders below <paramref name="area"/>.</summary>
    public static SortedSet<string> TwoWay(IEnumerable<(TypeReference From, TypeReference To)> references, string area)
    {
        var arrows = references
            .Select(r => (From: r.From.Namespace, To: r.To.Namespace))
            .Where(a => a.From != a.To && Within(a.From, area) && Within(a.To, area))
            .ToHashSet();
        return new SortedSet<string>(
            arrows.Where(a => string.CompareOrdinal(a.From, a.To) < 0 && arrows.Contains((a.To, a.From))).Select(a => $"{a.From} <-> {a.To}"),
            StringComparer.Ordinal);
    }

    public static bool Within(string @namespace, string area) =>
        @namespace == area || @namespace.StartsWith(area + ".", StringComparison.Ordinal);
}
