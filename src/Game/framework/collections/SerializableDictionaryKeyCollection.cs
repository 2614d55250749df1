/*
 * Presents the owner's keys without copying them: count, lookup and enumeration all go to the
 * owner, so later changes to it show through, while the mutating members throw
 * NotSupportedException.
 */
using System.Collections;

namespace Game.Framework.Collections;

/// <summary>The read-only view of a <see cref="SerializableDictionary{TKey, TValue}"/>'s keys.</summary>
public sealed class SerializableDictionaryKeyCollection<TKey, TValue>(SerializableDictionary<TKey, TValue> owner) : ICollection<TKey>, IReadOnlyCollection<TKey>
    where TKey : notnull
{
    public int Count => owner.Count;

    public bool IsReadOnly => true;

    public bool Contains(TKey item) => owner.ContainsKey(item);

    /// <summary>
    /// Keys land in the owner's enumeration order from arrayIndex on; the caller must leave room
    /// there for Count keys.
    /// </summary>
    public void CopyTo(TKey[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        foreach (var key in this)
        {
            array[arrayIndex++] = key;
        }
    }

    public IEnumerator<TKey> GetEnumerator()
    {
        foreach (var pair in owner)
        {
            yield return pair.Key;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(TKey item) => throw ReadOnly();

    public void Clear() => throw ReadOnly();

    public bool Remove(TKey item) => throw ReadOnly();

    private static NotSupportedException ReadOnly() => new("NotSupported_KeyCollectionSet");
}
