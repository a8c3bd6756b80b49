/*
 * Checks a sequence that sorts its source by a comparison and can be refined with further keys.
 * The ThenBy forms take an existing ordering and reorder only elements it calls equal. Sorting
 * happens on enumeration, so the tests also change the source between two reads.
 */
using Gymnast.Util.Collections;

namespace Gymnast.Game.Tests.Util.Collections;

public class OrderedEnumerableTests
{
    [Fact]
    public void ThenByBreaksOnlyTheTiesOfTheFirstOrdering()
    {
        var words = new[] { "bb", "a", "ccc", "dd", "e" };
        var byLength = new OrderedEnumerable<string>(words, (x, y) => x.Length.CompareTo(y.Length));
        Assert.Equal(new[] { "e", "a", "dd", "bb", "ccc" }, OrderedEnumerable.ThenByDescending(byLength, w => w));
        Assert.Equal(new[] { "a", "e", "bb", "dd", "ccc" }, OrderedEnumerable.ThenBy(byLength, w => w));
    }

    [Fact]
    public void AllEqualComparisonOrdersByKeyLargestFirst()
    {
        // A comparison that returns 0 makes every pair a tie, leaving the key alone to decide.
        var all = new OrderedEnumerable<int>(new[] { 2, 9, 4 }, (_, _) => 0);
        Assert.Equal(new[] { 9, 4, 2 }, OrderedEnumerable.ThenByDescending(all, x => x));
    }

    [Fact]
    public void EachEnumerationSortsTheSourceAsItIsThen()
    {
        var source = new List<int> { 3, 1 };
        var sorted = new OrderedEnumerable<int>(source, (a, b) => a.CompareTo(b));
        Assert.Equal(new[] { 1, 3 }, sorted);
        source.Add(2);
        Assert.Equal(new[] { 1, 2, 3 }, sorted);
        // The source keeps its insertion order, so sorting works on separate storage.
        Assert.Equal(new[] { 3, 1, 2 }, source);
    }

    [Fact]
    public void EnumerationCannotBeReset()
    {
        using var e = new OrderedEnumerable<int>(new[] { 1 }, (a, b) => 0).GetEnumerator();
        Assert.Throws<NotSupportedException>(() => e.Reset());
    }
}
