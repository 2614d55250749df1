/*
 * Presents the owner's values without copying them: count, search and enumeration all go to the
 * owner, so later changes to it show through, while the mutating members throw
 * NotSupportedException.
 */
using System.Collections;

namespace Game.Framework.Collections;

/// <summary>The read-only view of a <see cref="SerializableDictionary{TKey, TValue}"/>'s values.</summary>
public sealed class SerializableDictionaryValueCollection<TKey, TValue>(SerializableDictionary<TKey, TValue> owner) : ICollection<TValue>, IReadOnlyCollection<TValue>
    where TKey : notnull
{
    public int Count => owner.Count;

    public bool IsReadOnly => true;

    public bool Contains(TValue item) => owner.ContainsValue(item);

    /// <summary>
    /// Values land in the owner's enumeration order from arrayIndex on; the caller must leave room
    /// there for Count values.
    /// </summary>
    public void CopyTo(TValue[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        foreach (var value in this)
        {
            array[arrayIndex++] = value;
        }
    }

    public IEnumerator<TValue> GetEnumerator()
    {
        foreach (var pair in owner)
        {
            yield return pair.Value;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(TValue item) => throw ReadOnly();

    public void Clear() => throw ReadOnly();

    public bool Remove(TValue item) => throw ReadOnly();

    private static NotSupportedException ReadOnly() => new("NotSupported_ValueCollectionSet");
}
