/*
 * Checks the serialisable hash containers and tuples, including internals such as bucket counts,
 * free slots and stored hash codes that plain use would not reveal. HashCapacity chooses the
 * sizes, so the bucket counts expected of maps and lookups follow from its prime table.
 * Enumeration order is asserted as well: slot order for the map, newest first within a key for the
 * lookup. Changing the probing, growth or reuse of slots will therefore show up here.
 */
using Game.Framework.Collections;

namespace Game.Tests.Framework;

public sealed class CollectionsTests
{
    /// <summary>
    /// 4 is no table prime, so it rises to 7, while 3 is kept. A request above the last table
    /// prime, 2146435070, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 7)]
    [InlineData(100, 107)]
    [InlineData(2050765854, 2146435069)]
    [InlineData(2146435070, 2146435070)]
    public void Capacity_is_the_first_table_prime_not_below_the_request(int requested, int expected) =>
        Assert.Equal(expected, HashCapacity.GetPrime(requested));

    /// <summary>
    /// 3 doubles to 6 and gives 7; 7 doubles to 14 and gives 17. Twice 1,100,000,000 is more than
    /// an int can hold, so the result is held at the largest table prime.
    /// </summary>
    [Theory]
    [InlineData(3, 7)]
    [InlineData(7, 17)]
    [InlineData(1_100_000_000, 2146435069)]
    public void A_full_container_grows_to_the_prime_for_twice_its_slots(int slots, int expected) =>
        Assert.Equal(expected, HashCapacity.ExpandPrime(slots));

    [Fact]
    public void The_table_holds_104_primes_ending_at_the_largest_array_prime()
    {
        Assert.Equal(104, HashCapacity.Primes.Count);
        Assert.Equal(2146435069, HashCapacity.Primes[^1]);
        // The table must be ascending, or the first prime found not below a request would not be
        // the smallest.
        Assert.Equal(HashCapacity.Primes.Order(), HashCapacity.Primes);
    }

    [Fact]
    public void Sizes_given_to_the_constructors_are_checked_and_can_be_forced()
    {
        Assert.Equal("Arg_HTCapacityOverflow", Assert.Throws<ArgumentException>(() => new SerializableDictionary<string, int>(-1)).Message);
        // forceSize takes 10 as it stands; without it the size rises to the next table prime, 11.
        Assert.Equal(10, new SerializableDictionary<string, int>(10, forceSize: true).buckets!.Length);
        Assert.Equal(11, new SerializableDictionary<string, int>(10).buckets!.Length);
        Assert.Equal(11, new SerializableLookup<string, int>(10).buckets!.Length);
    }

    [Fact]
    public void A_map_of_four_keys_made_without_capacity_has_seven_buckets_and_finds_them_all()
    {
        var map = new TestDictionary { ["a"] = 1, ["b"] = 2, ["c"] = 3, ["d"] = 4 };

        Assert.Equal(7, map.buckets!.Length);
        Assert.Equal(4, map.Count);
        Assert.Equal([1, 2, 3, 4], new[] { "a", "b", "c", "d" }.Select(k => map[k]));
    }

    [Fact]
    public void A_removed_slot_is_reused_by_the_next_add()
    {
        var map = new TestDictionary { { "a", 1 }, { "b", 2 }, { "c", 3 } };

        // Removing "b" frees slot 1, marked by the hash code -1. count includes freed slots and so
        // stays 3, and the next Add takes slot 1 instead of growing.
        Assert.True(map.Remove("b"));
        Assert.Equal(1, map.freeCount);
        Assert.Equal(-1, map.entriesHashCode[1]);
        map.Add("d", 4);

        Assert.Equal(3, map.count);
        Assert.Equal(0, map.freeCount);
        Assert.Equal("d", map.entriesKey[1]);
        Assert.False(map.ContainsKey("b"));
        // Enumeration follows the slots, so "d" appears between "a" and "c" although it was added
        // last.
        Assert.Equal([("a", 1), ("d", 4), ("c", 3)], map.Select(p => (p.Key, p.Value)));
    }

    [Fact]
    public void Many_keys_survive_growth_removal_and_trimming()
    {
        var map = new SerializableDictionary<int, string>();
        for (var i = 0; i < 1000; i++)
        {
            map.Add(i, i.ToString());
        }

        // Removes the even keys, which leaves 500 and many free slots for TrimExcess to close up.
        for (var i = 0; i < 1000; i += 2)
        {
            map.Remove(i);
        }

        map.TrimExcess();

        Assert.Equal(500, map.Count);
        // 521 is the first table prime not below the 500 remaining entries.
        Assert.Equal(521, map.buckets!.Length);
        // Covers both directions: odd keys must still give their own text after rehashing, and
        // even ones must stay gone.
        Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(i % 2 == 1, map.TryGetValue(i, out var v) && v == i.ToString()));
        Assert.True(map.ContainsValue("999"));
        Assert.False(map.ContainsValue("998"));
    }

    [Fact]
    public void Errors_carry_the_containers_messages()
    {
        var map = new TestDictionary { { "a", 1 } };

        Assert.Equal("Argument_AddingDuplicate (Parameter 'key')", Assert.Throws<ArgumentException>(() => map.Add("a", 2)).Message);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => map.ContainsKey(null!)).ParamName);
        Assert.Throws<KeyNotFoundException>(() => map["missing"]);
        Assert.Throws<NotSupportedException>(() => map.Keys.Add("b"));
    }

    [Fact]
    public void Continuing_an_enumeration_after_a_change_fails()
    {
        var map = new TestDictionary { { "a", 1 }, { "b", 2 } };
        var lookup = new TestLookup();
        lookup.Add("a", 1);
        lookup.Add("b", 2);

        // The three calls build on each other: "c" goes into the map first, then "a" is removed
        // while the keys are walked. Removal counts as a change just as adding does.
        AssertFailsAfterChange(map, () => map["c"] = 3);
        AssertFailsAfterChange(map.Keys, () => map.Remove("a"));
        AssertFailsAfterChange(lookup, () => lookup.Add("c", 3));
    }

    [Fact]
    public void A_lookup_keeps_every_element_newest_first_and_groups_keys_in_first_added_order()
    {
        var lookup = new TestLookup();
        lookup.Add("b", 10);
        lookup.Add("a", 1);
        lookup.Add("a", 2);
        lookup.Add("b", 20);

        // Count is the number of elements, not of keys. A missing key reads as an empty sequence
        // and is not added by the read.
        Assert.Equal(4, lookup.Count);
        Assert.Equal([2, 1], lookup["a"]);
        Assert.Empty(lookup["missing"]);
        Assert.False(lookup.Contains("missing"));
        Assert.Equal([("b", new[] { 20, 10 }), ("a", new[] { 2, 1 })], lookup.Select(g => (g.Key, g.ToArray())));
    }

    /// <summary>
    /// Each step is h * 33 ^ next. For two items, 1 * 33 ^ 2 = 35; for three, 35 * 33 ^ 3 = 1152.
    /// Four items are hashed as two pairs: (1, 2) gives 35, (3, 4) gives 103, and 35 * 33 ^ 103 =
    /// 1252.
    /// </summary>
    [Theory]
    [InlineData(2, 35, "(1, 2)")]
    [InlineData(3, 1152, "(1, 2, 3)")]
    [InlineData(4, 1252, "(1, 2, 3, 4)")]
    public void Tuples_hash_by_the_shift_and_xor_rule_and_print_their_items(int items, int hash, string text)
    {
        object tuple = items switch
        {
            2 => new SerializableTuple<int, int>(1, 2),
            3 => new SerializableTuple<int, int, int>(1, 2, 3),
            _ => new SerializableTuple<int, int, int, int>(1, 2, 3, 4),
        };

        Assert.Equal(hash, tuple.GetHashCode());
        Assert.Equal(text, tuple.ToString());
    }

    [Fact]
    public void Tuples_are_equal_item_by_item()
    {
        Assert.Equal(new SerializableTuple<string, int>("a", 1), new SerializableTuple<string, int>("a", 1));
        Assert.NotEqual(new SerializableTuple<string, int>("a", 1), new SerializableTuple<string, int>("a", 2));
        // A null item hashes as 0, so 0 * 33 ^ 1 leaves 1.
        Assert.Equal(1, new SerializableTuple<string?, int>(null, 1).GetHashCode());
    }

    private static void AssertFailsAfterChange(System.Collections.IEnumerable items, Action change)
    {
        // The enumerator must have moved once before the change. The change itself succeeds; it is
        // the next MoveNext that notices and throws.
        var enumerator = items.GetEnumerator();
        Assert.True(enumerator.MoveNext());
        change();
        Assert.Equal("InvalidOperation_EnumFailedVersion", Assert.Throws<InvalidOperationException>(() => enumerator.MoveNext()).Message);
    }
}
