/*
 * Checks the hash dictionaries: the managed and native ones for plain data, and the two whose keys
 * are built from several members. Random operations run against ordinary dictionaries as models,
 * and smaller tests pin slot reuse, walks, refusals, hashing and prime bucket counts. Multi-member
 * keys follow a fixed path: NewKey takes a container, AddKey fills it, and an operation then
 * either disposes the key or leaves that to the caller. Adds and Found wrap this path for the
 * random test, and the Contents overloads copy a dictionary out for comparison.
 */
using CsCheck;
using Vantor.Core;
using Vantor.Native;

namespace Vantor.Tests;

public class DictionaryTests
{
    /// <summary>
    /// A value of 0 clears, 1 to 19 remove the key, and 20 to 60 store the value. With only 51
    /// possible keys, overwrites and removals often hit an entry.
    /// </summary>
    [Fact]
    public void BothPlainDataDictionariesAgreeWithAnOrdinaryOne() =>
        Gen.Select(Gen.Int[0, 60], Gen.Int[-25, 25])
            .Array[0, 150]
            .Sample(operations =>
            {
                var managed = new UnmanagedDictionary<int, int>();
                var native = new NativeDictionary<int, int>(MemoryLifetime.Persistent);
                var model = new Dictionary<int, int>();
                foreach (var (value, key) in operations)
                {
                    if (value == 0)
                    {
                        model.Clear();
                        managed.Clear();
                        native.Clear();
                    }
                    else if (value < 20)
                    {
                        var removed = model.Remove(key);
                        Assert.Equal((removed, removed), (managed.Remove(key), native.Remove(key)));
                    }
                    else
                    {
                        model[key] = value;
                        managed.Set(key, value);
                        native.Set(key, value);
                    }
                    Assert.Equal((model.Count, model.Count), (managed.Count, native.Count));
                }
                Assert.Equal(model, Contents(managed));
                Assert.Equal(model, Contents(native));
                Assert.All(
                    model,
                    pair => Assert.Equal((pair.Value, pair.Value), (managed[pair.Key], native[pair.Key]))
                );
                // Persistent native memory has to be released by hand.
                native.Dispose();
            });

    /// <summary>
    /// Add returns the slot it used. Slots 0 to 3 keep their numbers although the fourth entry
    /// takes the capacity to 7. Freed slots form a stack: 11 leaves slot 1, then 12 leaves slot 2,
    /// so key 20 gets 2 and key 21 gets 1.
    /// </summary>
    [Fact]
    public void SlotsSurviveGrowthAndTheLastFreedIsReusedFirst()
    {
        var native = new NativeDictionary<int, int>(MemoryLifetime.Persistent);
        Assert.Equal(
            [0, 1, 2, 3],
            new[] { native.Add(10, 0), native.Add(11, 0), native.Add(12, 0), native.Add(13, 0) }
        );
        native.Remove(11);
        native.Remove(12);
        Assert.Equal((2, 1, 0, 7), (native.Add(20, 0), native.Add(21, 0), native.FindIndex(10), native.Capacity));

        native.Dispose();
        // A second Dispose must do no harm.
        native.Dispose();
        Assert.False(native.IsCreated);
    }

    [Fact]
    public void AWalkToleratesWritesThroughReferencesButNotChanges()
    {
        var dictionary = new UnmanagedDictionary<int, int> { { 1, 10 }, { 2, 20 } };
        // The pair refers to the stored entry, so the increment reaches the dictionary and does
        // not end the walk.
        foreach (var pair in dictionary)
            pair.Value++;
        Assert.Equal(21, dictionary[2]);

        var walk = dictionary.GetEnumerator();
        // Overwriting an existing key counts as a change too, even though no entry is added or
        // moved.
        dictionary.Set(1, 0);
        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
    }

    [Fact]
    public void MisuseIsRefused()
    {
        var dictionary = new UnmanagedDictionary<int, int> { { 1, 10 } };
        Assert.Equal(
            "Adding duplicate with key 1.",
            Assert.Throws<ArgumentException>(() => dictionary.Add(1, 0)).Message
        );
        // The refused Add must not have overwritten the stored value.
        Assert.Equal(10, dictionary[1]);
        Assert.Throws<KeyNotFoundException>(() => dictionary[2]);
        Assert.Throws<KeyNotFoundException>(() => new NativeDictionary<int, int>(MemoryLifetime.Frame)[2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => new UnmanagedDictionary<int, int>(-1));
        // Assert.Throws matches the exact type, so the derived ArgumentOutOfRangeException would
        // not pass here.
        Assert.Throws<ArgumentException>(() => new NativeDictionary<int, int>(MemoryLifetime.None, -1));
    }

    [Fact]
    public void KeysAreHashedAndComparedByTheirBytes()
    {
        // Fixed values pin the hash function, so a change to it shows here even if lookups still
        // work.
        Assert.Equal(
            [0, 1089446355, -2116074586, 826734216],
            new[] { 0, 1, 2, -1 }.Select(UnmanagedStructComparer<int>.CalculateHash)
        );
        // Zero and negative zero differ in the sign bit, so they are different keys although ==
        // calls them equal. NaN has the same bytes as itself and can therefore be found again.
        Assert.False(UnmanagedStructComparer<float>.IsEqual(0f, -0f));
        Assert.True(UnmanagedStructComparer<float>.IsEqual(float.NaN, float.NaN));
    }

    [Fact]
    public void BucketCountsArePrimes()
    {
        Assert.Equal([2, 3, 5, 7], Enumerable.Range(-3, 13).Where(PrimeHelpers.IsPrime));
        // GetPrime returns the first suitable prime not below its argument, taken from a sparse
        // list at the small end: 4 gives 7, not 5.
        Assert.Equal([3, 7, 7199369, 7199371], new[] { 0, 4, 7199369, 7199370 }.Select(PrimeHelpers.GetPrime));
        // Expanding doubles first: 3 becomes 6 and then 7. Doubling 1073741823 gives 2147483646,
        // which is held down to 2146435069.
        Assert.Equal([7, 11998949, 2146435069], new[] { 3, 5999471, 1073741823 }.Select(PrimeHelpers.ExpandPrime));
        // The multiplier replaces a division, so the result must equal the plain remainder for any
        // 32-bit value.
        Gen.Select(Gen.UInt, Gen.UInt[1, int.MaxValue])
            .Sample(
                (value, divisor) =>
                    PrimeHelpers.FastMod(value, divisor, PrimeHelpers.GetFastModMultiplier(divisor)) == value % divisor
            );
    }

    // Recycled key containers must never be one that a stored entry still holds.
    [Fact]
    public void BothMultiMemberDictionariesAgreeWithAnOrdinaryOne() =>
        Gen.Select(Gen.Int[0, 9], Gen.Int[0, 4], Gen.Int[0, 4])
            .Array[0, 100]
            .Sample(operations =>
            {
                // Kinds 0 to 4 add and 5 to 9 remove. Members come from 0 to 4 only, so the same
                // keys return often and containers are recycled many times.
                var combinations = new CombinationKeyDictionary<int, int>();
                var sequences = new MultiKeyDictionary<int, int>(keyCount: 2);
                var sets = new Dictionary<(int, int), int>();
                var pairs = new Dictionary<(int, int), int>();
                foreach (var (kind, first, second) in operations)
                {
                    // The sorted pair stands for an unordered set; two equal members, such as (3,
                    // 3), stand for the set of just 3.
                    var set = (Math.Min(first, second), Math.Max(first, second));
                    var combination = combinations.NewKey().AddKey(first).AddKey(second);
                    var sequence = sequences.NewKey().AddKey(first).AddKey(second);
                    if (kind < 5)
                    {
                        Assert.Equal(sets.TryAdd(set, kind), Adds(combination, kind));
                        Assert.Equal(pairs.TryAdd((first, second), kind), Adds(sequence, kind));
                    }
                    else
                    {
                        var dispose = kind % 2 == 0;
                        Assert.Equal(sets.Remove(set), combination.Remove(dispose));
                        Assert.Equal(pairs.Remove((first, second)), sequence.Remove(dispose));
                        // Odd kinds leave the key with the caller, who must then return it. Both
                        // ways of returning a container are exercised.
                        if (!dispose)
                        {
                            combination.Dispose();
                            sequence.Dispose();
                        }
                    }
                }
                Assert.All(sets, entry => Assert.Equal(entry.Value, Found(combinations.NewKey(), entry.Key)));
                Assert.All(pairs, entry => Assert.Equal(entry.Value, Found(sequences.NewKey(), entry.Key)));
                // The lookups above would miss surplus entries; the counts rule them out.
                Assert.Equal((sets.Count, pairs.Count), (combinations.Count, sequences.Count));
            });

    [Fact]
    public void CombinationKeysIgnoreOrderAndRecycleTheirContainers()
    {
        var dictionary = new CombinationKeyDictionary<int, string>();
        dictionary.NewKey().AddKey(1).AddKey(2).Add("found");

        Assert.False(dictionary.NewKey().AddKey(-1).AddKey(-2).Contains(disposeKey: true));
        // Members form a set, so 2, 1, 2 finds the entry stored under 1, 2.
        Assert.True(dictionary.NewKey().AddKey(2).AddKey(1).AddKey(2).TryGet(out var value, disposeKey: true));
        Assert.Equal("found", value);

        var walk = dictionary.GetEnumerator();
        walk.MoveNext();
        var stored = walk.Current.key;
        Assert.True(dictionary.NewKey().AddKey(1).AddKey(2).Remove(disposeKey: true));
        // The new key receives the container of the entry just removed, so the reference kept from
        // the walk now reads 7. A key taken from a walk is valid only while its entry is stored.
        dictionary.NewKey().AddKey(7);
        Assert.Equal([7], stored);
    }

    [Fact]
    public void MultiKeysAreOrderedAndOfAFixedLength()
    {
        var dictionary = new MultiKeyDictionary<int, string>(keyCount: 2);
        dictionary.NewKey().AddKey(1).AddKey(2).Add("found");
        Assert.False(dictionary.NewKey().AddKey(2).AddKey(1).Contains(disposeKey: true));

        var key = dictionary.NewKey().AddKey(1);
        // A key that is too short is refused before it is disposed, in spite of disposeKey, so it
        // can be completed and used below.
        Assert.Throws<MultiKeyDictionary<int, string>.KeyCountMismatchException>(() => key.Contains(disposeKey: true));
        Assert.True(key.AddKey(2).Contains(disposeKey: true));

        // Clearing may also change the key length. The final count of 1 shows that the old entry
        // is gone.
        dictionary.Clear(newKeyCount: 1);
        dictionary.NewKey().AddKey(1).Add("short");
        Assert.Equal(1, dictionary.Count);
    }

    [Fact]
    public void AKeyWithUnusedBytesIsRefused()
    {
        // The layout is checked in a static initialiser, so the real refusal arrives as the inner
        // exception.
        var refusal = Assert.Throws<TypeInitializationException>(() =>
            new UnmanagedDictionary<Padded, int>().Set(new(1, 2), 3)
        );
        Assert.Contains("3 bytes of padding", refusal.InnerException!.Message);
        Assert.True(UnmanagedStructComparer<Packed>.IsEqual(new(1, 2, 3, true, 4), new(1, 2, 3, true, 4)));
    }

    /// <summary>
    /// Imitates TryAdd. The first check must keep the key alive, because Add still needs it. A
    /// duplicate's key is disposed here, while an added key is not, since the dictionary now holds
    /// its container.
    /// </summary>
    private static bool Adds<TContainer>(PooledKeyDictionary<TContainer, int, int>.Key key, int value)
        where TContainer : class, ICollection<int>, new()
    {
        if (key.Contains(disposeKey: false))
        {
            key.Dispose();
            return false;
        }
        key.Add(value);
        return true;
    }

    /// <summary>
    /// Returns -1 for a missing key, which no stored value can equal, as the random test stores
    /// only 0 to 4.
    /// </summary>
    private static int Found<TContainer>(PooledKeyDictionary<TContainer, int, int>.Key key, (int, int) members)
        where TContainer : class, ICollection<int>, new() =>
        key.AddKey(members.Item1).AddKey(members.Item2).TryGet(out var value, disposeKey: true) ? value : -1;

    private static Dictionary<int, int> Contents(UnmanagedDictionary<int, int> dictionary)
    {
        Dictionary<int, int> contents = [];
        foreach (var pair in dictionary)
            contents.Add(pair.Key, pair.Value);
        return contents;
    }

    /// <summary>
    /// Reads through the job view slot by slot. Removed entries leave gaps, so a slot counts only
    /// if it reports that it exists. Add throws on a repeated key, which would expose an entry held
    /// twice.
    /// </summary>
    private static Dictionary<int, int> Contents(NativeDictionary<int, int> dictionary)
    {
        Dictionary<int, int> contents = [];
        var view = dictionary.GetJobData();
        for (var slot = 0; slot < view.Count; slot++)
        {
            var value = view.TryGet(slot, out var exists);
            if (exists)
                contents.Add(view.TryGetKey(slot, out _), value);
        }
        return contents;
    }

    /// <summary>
    /// The int must start at a multiple of 4, which leaves 3 unused bytes after the byte. Comparing
    /// by bytes would read their undefined content.
    /// </summary>
    private readonly record struct Padded(byte Small, int Large);

    /// <summary>
    /// The fields take 8 + 4 + 2 + 1 + 1 = 16 bytes and leave no gap.
    /// </summary>
    private readonly record struct Packed(long Wide, int Middle, short Narrow, bool Flag, byte Spare);
}
