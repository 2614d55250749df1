using Engine.Assets;
using Engine.Logging;

namespace Engine.Text;

/// <summary>
/// Where the lines of one run's texts break: between the words of its dictionary, read on first use
/// from the entries its host named (once, whichever thread asks first) unless the host handed in a
/// load started earlier; between characters by <see cref="LineBreakRules"/> when it names none, or
/// when the dictionary is missing or damaged (one line in the log).
/// </summary>
public sealed class LineBreaking
{
    private volatile Lazy<IBreakOpportunities> _opportunities;

    public LineBreaking(IAssetSource assets, IReadOnlyList<string> dictionary, Log log) =>
        _opportunities = new Lazy<IBreakOpportunities>(() => Load(assets, dictionary, log));

    public IBreakOpportunities Opportunities => _opportunities.Value;

    /// <summary>Gives the run opportunities made elsewhere, perhaps still loading on another thread; the first text laid out waits for them.</summary>
    public void Use(Task<IBreakOpportunities> opportunities) => _opportunities = new Lazy<IBreakOpportunities>(() => opportunities.Result);

    public static IBreakOpportunities Load(IAssetSource assets, IReadOnlyList<string> dictionary, Log log) =>
        dictionary.Count > 0 && WordDictionary.Load(assets, dictionary, log) is { } words ? new WordBreaks(words) : CharacterBreaks.Instance;
}
