/*
 * Groups two values into an immutable value type whose equality and hash code both work item by
 * item, so equal tuples hash alike and can serve as dictionary keys.
 */
namespace Game.Framework.Collections;

/// <summary>2 items fixed at construction, stored in plain fields; nothing in the game uses one (no component stores a container).</summary>
public readonly struct SerializableTuple<T1, T2>(T1 item1, T2 item2) : IEquatable<SerializableTuple<T1, T2>>
{
    internal readonly T1 item1 = item1;
    internal readonly T2 item2 = item2;

    public T1 Item1 => item1;

    public T2 Item2 => item2;

    public static bool operator ==(SerializableTuple<T1, T2> left, SerializableTuple<T1, T2> right) => left.Equals(right);

    public static bool operator !=(SerializableTuple<T1, T2> left, SerializableTuple<T1, T2> right) => !left.Equals(right);

    /// <summary>
    /// The default comparers accept null items, which a default instance has for reference types.
    /// </summary>
    public bool Equals(SerializableTuple<T1, T2> other) =>
        EqualityComparer<T1>.Default.Equals(item1, other.item1) &&
        EqualityComparer<T2>.Default.Equals(item2, other.item2);

    public override bool Equals(object? obj) => obj is SerializableTuple<T1, T2> other && Equals(other);

    public override int GetHashCode()
    {
        var h1 = item1?.GetHashCode() ?? 0;
        var h2 = item2?.GetHashCode() ?? 0;
        // The multiplication makes order count: item hashes 1, 2 give 33 ^ 2 = 35, while 2, 1 give
        // 66 ^ 1 = 67.
        return unchecked((h1 * 33) ^ h2);
    }

    public override string ToString() => $"({item1}, {item2})";
}
