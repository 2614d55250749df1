using System.Collections;

namespace Game.Framework.Collections;

/// <summary>The elements of one key of a <see cref="SerializableLookup{TKey, TElement}"/>, newest first.</summary>
public sealed class SerializableLookupGrouping<TKey, TElement>(TKey key, IEnumerable<TElement> elements) : IGrouping<TKey, TElement>
{
    public TKey Key { get; } = key;

    public IEnumerator<TElement> GetEnumerator() => elements.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
