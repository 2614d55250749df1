/*
 * Maps keys to values through parallel arrays in which one slot index addresses an entry's hash,
 * link, key and value. Lookups take the hash modulo the bucket count, then follow entriesNext from
 * the bucket's head. Both Add and the indexer's setter go through Insert, which reuses freed slots
 * before it takes new ones and grows the arrays when neither is left. Whatever changes the entries
 * must also raise version, since running enumerations compare it. A key's hash and equality must
 * not change while it is stored, or its entry can no longer be found.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Game.Framework.Collections;

/// <summary>
/// A hash map whose whole state lies in plain arrays, so that a layout can store it with its
/// component. Chained buckets, a free list of removed slots, enumerators that fail once the
/// map changed. Nothing in the game uses one: the layouts are built in code, so no component
/// stores a container.
/// </summary>
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>
    /// Slot index of each chain's head, -1 for an empty bucket; null until a size is first
    /// allocated.
    /// </summary>
    internal int[]? buckets;
    /// <summary>
    /// Slots handed out so far, freed ones included, so scans run below this bound and skip the
    /// freed slots.
    /// </summary>
    internal int count;
    /// <summary>
    /// The key's non-negative hash in a live slot, -1 in a freed one; scans rely on this sign to
    /// tell them apart.
    /// </summary>
    internal int[] entriesHashCode = [];
    /// <summary>
    /// Does double duty: the next slot of the same bucket for a live entry, the next free slot for
    /// a freed one. -1 ends either list.
    /// </summary>
    internal int[] entriesNext = [];
    internal TKey[] entriesKey = [];
    internal TValue[] entriesValue = [];
    internal int freeCount;
    /// <summary>
    /// Head of the free list; meaningful only while freeCount is above zero.
    /// </summary>
    internal int freeList = -1;
    internal int version;

    private SerializableDictionaryKeyCollection<TKey, TValue>? _keys;
    private SerializableDictionaryValueCollection<TKey, TValue>? _values;

    /// <summary>
    /// Allocates nothing; the first insert creates three slots.
    /// </summary>
    public SerializableDictionary()
    {
    }

    public SerializableDictionary(int capacity)
        : this(capacity, false)
    {
    }

    /// <summary>With <paramref name="forceSize"/> the map gets exactly <paramref name="capacity"/> buckets.</summary>
    public SerializableDictionary(int capacity, bool forceSize)
    {
        // A size of 0 is possible only when forced, and then allocation waits for the first
        // insert.
        var size = HashCapacity.Capacity(capacity, forceSize);
        if (size > 0)
        {
            Initialize(size);
        }
    }

    public int Count => count - freeCount;

    public ICollection<TKey> Keys => _keys ??= new SerializableDictionaryKeyCollection<TKey, TValue>(this);

    public ICollection<TValue> Values => _values ??= new SerializableDictionaryValueCollection<TKey, TValue>(this);

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    public bool IsReadOnly => false;

    public TValue this[TKey key]
    {
        get
        {
            var i = FindEntry(key);
            return i >= 0 ? entriesValue[i] : throw new KeyNotFoundException($"The key '{key}' is not in the dictionary.");
        }

        set => Insert(key, value, add: false);
    }

    public void Add(TKey key, TValue value) => Insert(key, value, add: true);

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool ContainsKey(TKey key) => FindEntry(key) >= 0;

    public bool ContainsValue(TValue value)
    {
        var comparer = EqualityComparer<TValue>.Default;
        for (var i = 0; i < count; i++)
        {
            // The hash test matters here: a freed slot holds the default value, so without it a
            // search for 0 or null could match a removed entry.
            if (entriesHashCode[i] >= 0 && comparer.Equals(entriesValue[i], value))
            {
                return true;
            }
        }

        return false;
    }

    public bool Contains(KeyValuePair<TKey, TValue> item)
    {
        var i = FindEntry(item.Key);
        return i >= 0 && EqualityComparer<TValue>.Default.Equals(entriesValue[i], item.Value);
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var i = FindEntry(key);
        if (i >= 0)
        {
            value = entriesValue[i];
            return true;
        }

        value = default;
        return false;
    }

    public bool Remove(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (buckets is null)
        {
            return false;
        }

        var hash = Hash(key);
        var bucket = hash % buckets.Length;
        // Remembers the previous slot of the chain, since links run one way; -1 means the match is
        // the bucket's head.
        var last = -1;
        for (var i = buckets[bucket]; i >= 0; last = i, i = entriesNext[i])
        {
            if (entriesHashCode[i] != hash || !EqualityComparer<TKey>.Default.Equals(entriesKey[i], key))
            {
                continue;
            }

            if (last < 0)
            {
                buckets[bucket] = entriesNext[i];
            }
            else
            {
                entriesNext[last] = entriesNext[i];
            }

            // The slot goes to the front of the free list, so the last one freed is the first
            // reused: after freeing slot 2 and then 0, freeList is 0 and entriesNext[0] is 2.
            // Resetting key and value drops their references.
            entriesHashCode[i] = -1;
            entriesNext[i] = freeList;
            entriesKey[i] = default!;
            entriesValue[i] = default!;
            freeList = i;
            freeCount++;
            version++;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Removes only when the stored value equals the given one as well as the key.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public void Clear()
    {
        // Tests count, not Count: a map whose entries were all removed still has a free list to
        // reset. The arrays keep their length for later inserts.
        if (count <= 0)
        {
            return;
        }

        Array.Fill(buckets!, -1);
        Array.Clear(entriesKey, 0, count);
        Array.Clear(entriesValue, 0, count);
        Array.Fill(entriesHashCode, -1, 0, count);
        Array.Fill(entriesNext, -1, 0, count);
        freeList = -1;
        count = 0;
        freeCount = 0;
        version++;
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        // Also rejects an index beyond the array's end, as the difference is then negative.
        if (array.Length - arrayIndex < Count)
        {
            throw new ArgumentException("Arg_ArrayPlusOffTooSmall");
        }

        foreach (var pair in this)
        {
            array[arrayIndex++] = pair;
        }
    }

    /// <summary>Shrinks the arrays to the entries in use; freed slots are packed away.</summary>
    public void TrimExcess()
    {
        // The live entries are copied out first because the arrays are dropped below. The new size
        // is the next table prime, so 8 entries get 11 slots and the re-adding never has to grow.
        var live = Count;
        var keys = new TKey[live];
        var values = new TValue[live];
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            if (entriesHashCode[i] >= 0)
            {
                keys[n] = entriesKey[i];
                values[n++] = entriesValue[i];
            }
        }

        buckets = null;
        count = 0;
        freeCount = 0;
        freeList = -1;
        entriesHashCode = [];
        entriesNext = [];
        entriesKey = [];
        entriesValue = [];
        if (live > 0)
        {
            Initialize(HashCapacity.GetPrime(live));
        }

        for (var i = 0; i < live; i++)
        {
            Insert(keys[i], values[i], add: true);
        }

        // Raised here too so that trimming an empty map, which inserts nothing, still ends running
        // enumerations.
        version++;
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        // Runs at the first MoveNext, not when the enumerator is obtained, so changes made in
        // between go unnoticed. Later, even overwriting a value makes the next step throw.
        var start = version;
        for (var i = 0; i < count; i++)
        {
            if (entriesHashCode[i] < 0)
            {
                continue;
            }

            yield return new KeyValuePair<TKey, TValue>(entriesKey[i], entriesValue[i]);
            ThrowIfChanged(start);
        }

        ThrowIfChanged(start);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void ThrowIfChanged(int start)
    {
        if (version != start)
        {
            throw new InvalidOperationException("InvalidOperation_EnumFailedVersion");
        }
    }

    internal int FindEntry(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (buckets is null)
        {
            return -1;
        }

        var hash = Hash(key);
        for (var i = buckets[hash % buckets.Length]; i >= 0; i = entriesNext[i])
        {
            if (entriesHashCode[i] == hash && EqualityComparer<TKey>.Default.Equals(entriesKey[i], key))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Clearing the sign bit keeps the bucket index in range and leaves -1 free to mark removed
    /// slots: a hash code of -1 becomes 2147483647, which is bucket 1 of 3.
    /// </summary>
    private static int Hash(TKey key) => key.GetHashCode() & 0x7FFFFFFF;

    private void Initialize(int size)
    {
        buckets = new int[size];
        Array.Fill(buckets, -1);
        entriesHashCode = new int[size];
        entriesNext = new int[size];
        entriesKey = new TKey[size];
        entriesValue = new TValue[size];
        freeList = -1;
    }

    private void Insert(TKey key, TValue value, bool add)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (buckets is null)
        {
            Initialize(HashCapacity.GetPrime(0));
        }

        var hash = Hash(key);
        var bucket = hash % buckets!.Length;
        // The whole chain is searched before a slot is taken, so a rejected duplicate leaves the
        // map unchanged.
        for (var i = buckets[bucket]; i >= 0; i = entriesNext[i])
        {
            if (entriesHashCode[i] == hash && EqualityComparer<TKey>.Default.Equals(entriesKey[i], key))
            {
                if (add)
                {
                    throw new ArgumentException("Argument_AddingDuplicate", nameof(key));
                }

                entriesValue[i] = value;
                version++;
                return;
            }
        }

        int index;
        if (freeCount > 0)
        {
            index = freeList;
            freeList = entriesNext[index];
            freeCount--;
        }
        else
        {
            if (count == entriesHashCode.Length)
            {
                Resize(HashCapacity.ExpandPrime(count));
                // The bucket depends on the array length: hash 4 lies in bucket 1 of 3, but in
                // bucket 4 of 7 after growing.
                bucket = hash % buckets.Length;
            }

            index = count++;
        }

        entriesHashCode[index] = hash;
        // The new entry becomes the chain's head, so the old head must be linked before the bucket
        // is overwritten.
        entriesNext[index] = buckets[bucket];
        entriesKey[index] = key;
        entriesValue[index] = value;
        buckets[bucket] = index;
        version++;
    }

    private void Resize(int newSize)
    {
        var newBuckets = new int[newSize];
        Array.Fill(newBuckets, -1);
        Array.Resize(ref entriesHashCode, newSize);
        Array.Resize(ref entriesNext, newSize);
        Array.Resize(ref entriesKey, newSize);
        Array.Resize(ref entriesValue, newSize);
        // Entries keep their slots, and so their enumeration order; only the chains are rebuilt,
        // from the stored hashes without asking the keys again.
        for (var i = 0; i < count; i++)
        {
            if (entriesHashCode[i] >= 0)
            {
                var bucket = entriesHashCode[i] % newSize;
                entriesNext[i] = newBuckets[bucket];
                newBuckets[bucket] = i;
            }
        }

        buckets = newBuckets;
    }
}
