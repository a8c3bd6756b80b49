/*
 * Checks the collection helpers: text form, filtering, cloning, removal, shuffling, dictionary
 * difference, null-tolerant action calls and a growing list. The tests are independent and work on
 * small in-memory collections. Several helpers are called through their class name instead of as
 * extensions, which makes plain which of several similarly named methods is meant. Besides
 * results, the tests fix side effects: whether the source changes and in what order elements are
 * visited.
 */
using Gymnast.Util.Collections;

namespace Gymnast.Game.Tests.Util.Collections;

public class CollectionExtensionsTests
{
    /// <summary>
    /// A cloneable element that makes a new object, so a test can tell a copied element from a
    /// shared reference.
    /// </summary>
    private sealed class Box : ICloneable
    {
        public int Value;
        public object Clone() => new Box { Value = Value };
    }

    [Fact]
    public void ArrayStringFormsTheTextWithoutSpaces()
    {
        Assert.Equal("[1,2,3]", new List<int> { 1, 2, 3 }.ArrayString());
        Assert.Equal("[]", new List<int>().ArrayString());
        // An extension method can be called on a null reference, and here null has a text form of
        // its own.
        Assert.Equal("null", ((ICollection<int>?)null).ArrayString());
    }

    [Fact]
    public void SelectOfTypeAndCloneBuildNewLists()
    {
        var source = new List<object?> { 1, "a", null, 2 };
        // Null and the string are dropped without an error; only values that really are int
        // remain.
        Assert.Equal(new[] { 1, 2 }, ICollectionExtensions.OfType<object?, int>(source));
        Assert.Equal(new[] { "1", "a", "", "2" }, source.Select(o => o?.ToString() ?? ""));

        var boxes = new List<Box> { new() { Value = 4 } };
        var copies = boxes.Clone();
        Assert.NotSame(boxes[0], copies[0]);
        Assert.Equal(4, copies[0].Value);
    }

    [Fact]
    public void RemoveAllWalksFromTheEndAndCanEmptyTheList()
    {
        IList<int> list = new List<int> { 1, 2, 3, 4 };
        var seen = new List<int>();
        // Going from the last index down means that a removal shifts only elements already
        // visited, so none is skipped.
        IListExtensions.RemoveAll(list, x => { seen.Add(x); return x % 2 == 0; });
        Assert.Equal(new[] { 4, 3, 2, 1 }, seen);
        Assert.Equal(new[] { 1, 3 }, list);

        IListExtensions.RemoveAll(list, _ => true);
        Assert.Empty(list);
    }

    [Fact]
    public void RemoveAllKeepsTheWorkDoneWhenThePredicateFails()
    {
        IList<int> list = new List<int> { 1, 2, 3, 4 };
        // 4 and 3 are removed before the predicate throws at 2, and 1 is never reached. There is
        // no roll-back.
        Assert.Throws<InvalidOperationException>(() => IListExtensions.RemoveAll(list, x => x == 2 ? throw new InvalidOperationException() : x > 2));
        Assert.Equal(new[] { 1, 2 }, list);
    }

    [Fact]
    public void ShuffledCopyHoldsTheSameElementsAndLeavesTheListAlone()
    {
        var list = Enumerable.Range(0, 50).ToList();
        // This form returns a shuffled copy, while ListUtils.Shuffle below reorders the list
        // itself. Both are compared after sorting, because a random order cannot be predicted and
        // may even equal the original.
        var copy = IListExtensions.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, 50), list);
        Assert.Equal(Enumerable.Range(0, 50), copy.OrderBy(x => x));

        ListUtils.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, 50), list.OrderBy(x => x));
    }

    [Fact]
    public void MinusIgnoresTheSubtrahendsValues()
    {
        // Only keys count: "b" is removed although its values differ in type and content, and the
        // source dictionary keeps both entries.
        var a = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        var b = new Dictionary<string, string> { ["b"] = "9" };
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1 }, a.Minus(b));
        Assert.Equal(2, a.Count);
    }

    [Fact]
    public void SafeFireSkipsMissingActions()
    {
        Action? none = null;
        Action<int, string, bool>? none3 = null;
        // Calling a null delegate directly would throw; the extension receives the null and does
        // nothing.
        none.SafeFire();
        none3.SafeFire(1, "a", true);

        var got = new List<object>();
        Action<int, string> two = (i, s) => { got.Add(i); got.Add(s); };
        two.SafeFire(7, "x");
        Assert.Equal(new object[] { 7, "x" }, got);
    }

    [Fact]
    public void GameBetterListGrowsFromThirtyTwoAndKeepsCapacityOnClear()
    {
        var list = new GameBetterList<int>();
        // No buffer exists until the first Add, which allocates 32 slots; the 33rd item doubles
        // that to 64 and the earlier items are carried over.
        Assert.Null(list.buffer);
        list.Add(0);
        Assert.Equal(32, list.buffer!.Length);
        for (int i = 1; i < 33; i++) list.Add(i);
        Assert.Equal(64, list.buffer.Length);
        Assert.Equal(33, list.size);
        Assert.Equal(32, list[32]);
        Assert.Equal(Enumerable.Range(0, 33), list.buffer.Take(33));

        // Clearing resets the size but keeps the buffer, so refilling up to 64 items needs no new
        // allocation.
        list.Clear();
        Assert.Equal(0, list.size);
        Assert.Equal(64, list.buffer.Length);
    }
}
