/*
 * Maps a key to many elements with a chained hash table laid out in parallel arrays. Add writes
 * the next free slot and makes it the head of its bucket's chain, so walking a chain runs from
 * newest to oldest. First and Next do that walk for the lookups, for Chain and for the grouping
 * enumerator. Sequences handed out are lazy and watch the version counter, so changing the lookup
 * in the middle of an enumeration throws.
 */
using System.Collections;

namespace Game.Framework.Collections;

/// <summary>
/// A multimap stored in plain arrays: every add appends, a key's elements come newest first.
/// There is no removal. Nothing in the game uses one: the layouts are built in code, so no
/// component stores a container.
/// </summary>
public class SerializableLookup<TKey, TElement> : ILookup<TKey, TElement>
    where TKey : notnull
{
    /// <summary>
    /// Each bucket holds the slot of its newest entry, or -1 when empty; the array is null until
    /// storage is first needed and again after trimming an empty lookup.
    /// </summary>
    internal int[]? buckets;
    internal int count;
    /// <summary>
    /// One index across the four entries arrays is one element; slots 0 to count - 1 are in use, in
    /// the order of adding.
    /// </summary>
    internal int[] entriesHashCode = [];
    internal int[] entriesNext = [];
    internal TKey[] entriesKey = [];
    internal TElement[] entriesValue = [];
    internal int version;

    public SerializableLookup()
    {
    }

    public SerializableLookup(int capacity)
        : this(capacity, false)
    {
    }

    public SerializableLookup(int capacity, bool forceSize)
    {
        var size = HashCapacity.Capacity(capacity, forceSize);
        if (size > 0)
        {
            Initialize(size);
        }
    }

    /// <summary>The number of elements, over all keys.</summary>
    public int Count => count;

    /// <summary>
    /// An unknown key gives an empty sequence. The walk is deferred, so a null key throws only when
    /// enumeration starts.
    /// </summary>
    public IEnumerable<TElement> this[TKey key] => Chain(key);

    public void Add(TKey key, TElement element)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (buckets is null)
        {
            Initialize(HashCapacity.GetPrime(0));
        }

        // Growth must come before the bucket is computed, because the bucket depends on the array
        // length.
        if (count == entriesHashCode.Length)
        {
            Resize(HashCapacity.ExpandPrime(count));
        }

        var hash = Hash(key);
        var bucket = hash % buckets!.Length;
        var index = count++;
        entriesHashCode[index] = hash;
        // The old head is linked behind the new entry before the bucket is overwritten. With slots
        // 0 and 1 in one bucket, entriesNext[1] becomes 0 and the bucket 1, so the walk gives 1,
        // then 0.
        entriesNext[index] = buckets[bucket];
        entriesKey[index] = key;
        entriesValue[index] = element;
        buckets[bucket] = index;
        version++;
    }

    public bool Contains(TKey key) => First(key) >= 0;

    public bool TryGetValue(TKey key, out IEnumerable<TElement> elements)
    {
        elements = Chain(key);
        return Contains(key);
    }

    public void Clear()
    {
        if (count <= 0)
        {
            return;
        }

        // Old hash codes and links may stay, since no bucket leads to them; keys and elements are
        // cleared so that the arrays stop holding references.
        Array.Fill(buckets!, -1);
        Array.Clear(entriesKey, 0, count);
        Array.Clear(entriesValue, 0, count);
        count = 0;
        version++;
    }

    public void TrimExcess()
    {
        var size = count == 0 ? 0 : HashCapacity.GetPrime(count);
        if (size == 0)
        {
            buckets = null;
            entriesHashCode = [];
            entriesNext = [];
            entriesKey = [];
            entriesValue = [];
        }
        else
        {
            Resize(size);
        }

        version++;
    }

    /// <summary>One grouping per distinct key, in the order the keys were first added.</summary>
    public IEnumerator<IGrouping<TKey, TElement>> GetEnumerator()
    {
        var start = version;
        for (var i = 0; i < count; i++)
        {
            // A key is reported only at its first-added slot. For keys A, B, A in slots 0, 1, 2,
            // slot 2 finds 0 as its oldest and is skipped.
            if (Oldest(i) != i)
            {
                continue;
            }

            yield return new SerializableLookupGrouping<TKey, TElement>(entriesKey[i], Chain(entriesKey[i]));
            ThrowIfChanged(start);
        }

        ThrowIfChanged(start);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Clearing the sign bit keeps the remainder a valid bucket index: a hash of -1 becomes
    /// 2147483647.
    /// </summary>
    private static int Hash(TKey key) => key.GetHashCode() & 0x7FFFFFFF;

    private IEnumerable<TElement> Chain(TKey key)
    {
        var start = version;
        for (var i = First(key); i >= 0; i = Next(i, key))
        {
            yield return entriesValue[i];
            ThrowIfChanged(start);
        }
    }

    private int First(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (buckets is null)
        {
            return -1;
        }

        var hash = Hash(key);
        var i = buckets[hash % buckets.Length];
        return Matches(i, hash, key) ? i : Next(i, key);
    }

    /// <summary>
    /// Continues from slot i towards older entries, passing over other keys that share the bucket;
    /// a negative i ends the search at once.
    /// </summary>
    private int Next(int i, TKey key)
    {
        var hash = Hash(key);
        for (i = i < 0 ? -1 : entriesNext[i]; i >= 0; i = entriesNext[i])
        {
            if (Matches(i, hash, key))
            {
                return i;
            }
        }

        return -1;
    }

    private bool Matches(int i, int hash, TKey key) =>
        i >= 0 && entriesHashCode[i] == hash && EqualityComparer<TKey>.Default.Equals(entriesKey[i], key);

    /// <summary>The first-added entry with the key of entry <paramref name="i"/>: the last of its chain.</summary>
    private int Oldest(int i)
    {
        var key = entriesKey[i];
        var oldest = i;
        for (var j = Next(i, key); j >= 0; j = Next(j, key))
        {
            oldest = j;
        }

        return oldest;
    }

    /// <summary>
    /// Runs after each yield, so a change made by the consumer surfaces on its next step.
    /// </summary>
    private void ThrowIfChanged(int start)
    {
        if (version != start)
        {
            throw new InvalidOperationException("InvalidOperation_EnumFailedVersion");
        }
    }

    private void Initialize(int size)
    {
        buckets = new int[size];
        Array.Fill(buckets, -1);
        entriesHashCode = new int[size];
        entriesNext = new int[size];
        entriesKey = new TKey[size];
        entriesValue = new TElement[size];
    }

    private void Resize(int newSize)
    {
        var newBuckets = new int[newSize];
        Array.Fill(newBuckets, -1);
        Array.Resize(ref entriesHashCode, newSize);
        Array.Resize(ref entriesNext, newSize);
        Array.Resize(ref entriesKey, newSize);
        Array.Resize(ref entriesValue, newSize);
        // Relinking in ascending slot order puts newer entries at the heads again, which keeps
        // newest first; stored hashes spare rehashing the keys. newSize must not be below count.
        for (var i = 0; i < count; i++)
        {
            var bucket = entriesHashCode[i] % newSize;
            entriesNext[i] = newBuckets[bucket];
            newBuckets[bucket] = i;
        }

        buckets = newBuckets;
    }
}
