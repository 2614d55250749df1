namespace Game.Scenes;

/// <summary>
/// When a layer of a room's picture shows: from the moment the story changes the thing until the
/// moment it changes it back (either end open), or on a few rows only, or while the torch is
/// still on the shed's shelf.
/// </summary>
public sealed record LayerShown
{
    public NightMoment? From { get; init; }

    public NightMoment? Until { get; init; }

    /// <summary>The rows it shows on, at whatever stage; none where it is a state of the night.</summary>
    public (int First, int Last)? OnRows { get; init; }

    /// <summary>Shown only while the shed's item is not taken.</summary>
    public bool WhileTorchOnShelf { get; init; }

    public bool Holds(int stage, bool kaityu, int row)
    {
        if (OnRows is { } rows)
        {
            return row >= rows.First && row <= rows.Last;
        }

        var now = NightMoment.At(stage, row);
        return (From is not { } from || now >= from) && (Until is not { } until || now < until) && !(WhileTorchOnShelf && kaityu);
    }
}
