/*
 * Checks the project's collection helpers on small literal inputs, with stress on empty sequences,
 * repeated keys and overflow. Calls go through the Ext alias where LINQ has a method of the same
 * name, so the project's version is the one under test; the other helpers are called as
 * extensions. The tests share no state and can run in any order.
 */
using Gymnast.Util.Collections;
using Ext = Gymnast.Util.Collections.EnumerableExtensions;

namespace Gymnast.Game.Tests.Util.Collections;

public class EnumerableExtensionsTests
{
    [Theory]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 1, 3, 4, 6 }, 2)]
    [InlineData(new[] { 1, 3, 5 }, -1)]
    [InlineData(new[] { 8, 2 }, 0)]
    public void FirstIndexOfFirstEvenNumber(int[] values, int expected) => Assert.Equal(expected, values.FirstIndex(v => v % 2 == 0));

    [Fact]
    public void SumsWrapAndMaximaOfEmptySequencesGiveTheLowestValue()
    {
        // The addition wraps from int.MaxValue to int.MinValue, where LINQ's checked Sum would
        // throw an OverflowException.
        Assert.Equal(int.MinValue, Ext.Sum(new[] { int.MaxValue, 1 }));
        Assert.Equal(int.MinValue, Ext.Sum(new[] { "a", "b" }, s => s == "a" ? int.MaxValue : 1));
        Assert.Equal(0, Ext.Sum(Array.Empty<int>()));
        Assert.Equal(int.MinValue, Ext.Max(Array.Empty<int>()));
        Assert.Equal(int.MinValue, Ext.Max(Array.Empty<string>(), s => s.Length));
        Assert.Equal(7, Ext.Max(new[] { -3, 7, 2 }));
        Assert.Equal(5, Ext.Max(new[] { "ab", "abcde" }, s => s.Length));
    }

    /// <summary>
    /// Comparisons with NaN are false, so a NaN never replaces the running maximum and an input of
    /// only NaN ends like an empty one.
    /// </summary>
    [Theory]
    [InlineData(new double[0], double.MinValue)]
    [InlineData(new[] { double.NaN }, double.MinValue)]
    [InlineData(new[] { double.NaN, 2.5, -1 }, 2.5)]
    public void MaxOfDoublesNeverTakesNaN(double[] values, double expected) => Assert.Equal(expected, Ext.Max(values));

    [Fact]
    public void CalculateHashIsOrderSensitive()
    {
        // The hash starts at 0 and multiplies by 31 before adding each element: (0 * 31 + 1) * 31
        // + 2 = 33. Swapping the elements gives 63.
        Assert.Equal(33, new[] { 1, 2 }.CalculateHash());
        Assert.Equal(0, Array.Empty<int>().CalculateHash());
        // A null element counts as 0 yet still takes its turn in the multiplication.
        Assert.Equal(31 * 0 + 5, new int?[] { null, 5 }.CalculateHash());
        Assert.NotEqual(new[] { 1, 2 }.CalculateHash(), new[] { 2, 1 }.CalculateHash());
    }

    [Fact]
    public void AggregateFoldsFromFirstToLastAndGivesSeedWhenEmpty()
    {
        Assert.Equal("sabc", Ext.Aggregate(new[] { "a", "b", "c" }, "s", (acc, x) => acc + x));
        Assert.Equal("s", Ext.Aggregate(Array.Empty<string>(), "s", (acc, x) => acc + x));
    }

    [Fact]
    public void SelectDistinctKeepsFirstOfEachKeyAndIsLazy()
    {
        Assert.Equal(new[] { "apple", "banana" }, new[] { "apple", "avocado", "banana" }.SelectDistinct(w => w[0]));
        int calls = 0;
        var lazy = new[] { 1, 2 }.SelectDistinct(x => { calls++; return x; });
        // The counter shows that no key is computed until the sequence is enumerated, and then
        // once per element.
        Assert.Equal(0, calls);
        Assert.Equal(new[] { 1, 2 }, lazy.ToArray());
        Assert.Equal(2, calls);
    }

    [Fact]
    public void ForEachVisitsInOrder()
    {
        var seen = new List<int>();
        new[] { 3, 1, 2 }.ForEach(seen.Add);
        Assert.Equal(new[] { 3, 1, 2 }, seen);
    }

    [Fact]
    public void DefaultingDictionariesKeepTheLastOfEqualKeysAndReadTheirDefault()
    {
        var words = new[] { "apple", "avocado", "banana" };
        var byLetter = words.ToDefaultingDictionary(w => w[0]);
        Assert.Equal("avocado", byLetter['a']);
        Assert.Null(byLetter['z']);

        // The cast to int? makes the default for a missing key null; with plain int it would be 0.
        var lengths = words.ToDefaultingDictionary(w => w[0], w => (int?)w.Length);
        Assert.Equal(7, lengths['a']);
        Assert.Null(lengths['z']);

        var counted = words.ToDefaultingDictionary(w => w, w => w.Length, -1);
        Assert.Equal(6, counted["banana"]);
        Assert.Equal(-1, counted["cherry"]);
        // Reading a missing key returns the default without storing it.
        Assert.False(counted.ContainsKey("cherry"));
    }
}
