/*
 * Carries the typed entries from the image reader to the save model, which adopts these
 * dictionaries as its own instead of copying them. Their case-ignoring comparer must therefore
 * match the model's: "Gold" and "gold" are one key.
 */
namespace Game.Framework.Prefs;

/// <summary>The six pools read back from one file image.</summary>
internal sealed class XVaultPrefsPools
{
    public Dictionary<string, UString> Strings { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, UFloat> Floats { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, UInteger> Ints { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, UBoolean> Bools { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, UVector2> Vector2s { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, UVector3> Vector3s { get; } = new(StringComparer.OrdinalIgnoreCase);
}
