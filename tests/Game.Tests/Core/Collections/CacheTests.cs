/*
 * Exercises the two evicting caches and the small dictionaries that answer missing keys. The cache
 * tests record destroyed values in a list and use CoreWorld.Step to move time on, because entries
 * made in the current frame cannot be evicted. The dictionary test needs no world; it counts
 * factory calls to tell computed answers from stored ones.
 */
using Gymnast.Util;

namespace Gymnast.Game.Tests.Core.Collections;

public class CacheTests
{
    [Fact]
    public void EvictsTheLeastRequestedUnpinnedEntryPerSecondAndNeverOneMadeThisFrame()
    {
        var w = new Core.CoreWorld();
        var destroyed = new List<string>();
        var cache = new SortedCache<int, string>(k => "v" + k, destroyed.Add, 3);
        cache.Add(1);
        cache.Add(2);
        cache.Add(3);
        cache.Add(4); // all made this frame: infinite frequency, nothing goes
        Assert.Equal(4, cache.Count);
        w.Step();
        cache.Get(1, false);
        cache.Get(3, false);
        cache.Get(4, true);
        // Keys 1, 3 and 4 were each requested once since being added and 2 was not. One entry
        // goes, although the cache already stood above its limit of 3.
        cache.Add(5); // 2 has the fewest requests
        Assert.Equal(new[] { "v2" }, destroyed);
        Assert.False(cache.ContainsKey(2));
    }

    [Fact]
    public void ATieInTheSortedCacheEvictsTheSmallestKeyWhateverTheOrderOfInsertion()
    {
        var w = new Core.CoreWorld();
        var destroyed = new List<string>();
        var cache = new SortedCache<int, string>(k => "v" + k, destroyed.Add, 3);
        cache.Add(5);
        cache.Add(3);
        cache.Add(4);
        w.Step();

        // 3, 4 and 5 tie, so 3 goes. The next add finds 6 still new this frame and takes 4,
        // leaving 5.
        cache.Add(6);
        cache.Add(7);

        Assert.Equal(new[] { "v3", "v4" }, destroyed);
        Assert.True(cache.ContainsKey(5));
    }

    [Fact]
    public void PinsHoldEntriesAndAnUnmatchedReleaseHoldsOneToo()
    {
        var w = new Core.CoreWorld();
        var destroyed = new List<string?>();
        var cache = new MapCache<int, string?>(k => k == 9 ? null : "v" + k, destroyed.Add, 2);
        var pinned = cache.Get(1, true);
        cache.Add(2);
        cache.Release(2); // -1: not collectable
        w.Step();
        // Over the limit of 2, but 1 is pinned, 2 has an unmatched release and 3 is new, so
        // nothing can go.
        cache.Add(3);
        Assert.Empty(destroyed);
        Assert.Equal(3, cache.Count);
        // Releases by value, where the call above released by key; 1 becomes collectable again.
        cache.Release(pinned);
        cache.Add(9);
        cache.Add(10);
        Assert.Contains("v1", destroyed);
    }

    [Fact]
    public void MappingDictionariesAnswerMissingKeysTheirOwnWay()
    {
        var defaulting = new DefaultingDictionary<string, int>(7);
        // Reading a missing key gives the default without storing it.
        Assert.Equal(7, defaulting["x"]);
        Assert.Empty(defaulting);
        Assert.True(defaulting.AddIfMissing("x", 1));
        Assert.False(defaulting.AddIfMissing("x", 2));
        Assert.Equal(1, defaulting["x"]);

        int calls = 0;
        var mapper = new DictionaryMapper<int, int>(k => { calls++; return k * 2; });
        Assert.Equal(4, mapper[2]);
        Assert.Equal(4, mapper[2]);
        Assert.False(mapper.ContainsKey(2));
        var cached = new CachedMapper<int, int>(k => { calls++; return k * 3; });
        Assert.Equal(3, cached[1]);
        Assert.Equal(3, cached[1]);
        // The mapper ran its function on both reads and the cached one just once: 2 + 1.
        Assert.Equal(3, calls);

        var index = new Index<string, int>();
        index["a"].Add(1);
        Assert.Same(index["a"], index["a"]);
        Assert.Equal(new[] { 1 }, index["a"]);
    }
}
