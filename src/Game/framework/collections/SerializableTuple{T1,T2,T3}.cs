/*
 * Groups three values into an immutable value type whose equality and hash code both work item by
 * item, so equal tuples hash alike and can serve as dictionary keys.
 */
namespace Game.Framework.Collections;

/// <summary>3 items fixed at construction, stored in plain fields; nothing in the game uses one (no component stores a container).</summary>
public readonly struct SerializableTuple<T1, T2, T3>(T1 item1, T2 item2, T3 item3) : IEquatable<SerializableTuple<T1, T2, T3>>
{
    internal readonly T1 item1 = item1;
    internal readonly T2 item2 = item2;
    internal readonly T3 item3 = item3;

    public T1 Item1 => item1;

    public T2 Item2 => item2;

    public T3 Item3 => item3;

    public static bool operator ==(SerializableTuple<T1, T2, T3> left, SerializableTuple<T1, T2, T3> right) => left.Equals(right);

    public static bool operator !=(SerializableTuple<T1, T2, T3> left, SerializableTuple<T1, T2, T3> right) => !left.Equals(right);

    /// <summary>
    /// The default comparers accept null items, which a default instance has for reference types.
    /// </summary>
    public bool Equals(SerializableTuple<T1, T2, T3> other) =>
        EqualityComparer<T1>.Default.Equals(item1, other.item1) &&
        EqualityComparer<T2>.Default.Equals(item2, other.item2) &&
        EqualityComparer<T3>.Default.Equals(item3, other.item3);

    /// <summary>
    /// Null, or a tuple with other type arguments, is unequal.
    /// </summary>
    public override bool Equals(object? obj) => obj is SerializableTuple<T1, T2, T3> other && Equals(other);

    public override int GetHashCode()
    {
        var h1 = item1?.GetHashCode() ?? 0;
        var h2 = item2?.GetHashCode() ?? 0;
        var h3 = item3?.GetHashCode() ?? 0;
        // Overflow wraps. Item hashes 1, 2, 3 give 35, then 1155, then 1155 ^ 3 = 1152.
        return unchecked((((h1 * 33) ^ h2) * 33) ^ h3);
    }

    public override string ToString() => $"({item1}, {item2}, {item3})";
}
