/*
 * Tests bounded counters and the tables that turn a counter's value into a level. A counter stops
 * at its minimum and maximum and totals what really moved, not what was asked for. A table has a
 * start value, a direction for values, a first and a last level, and either one fixed width or a
 * list of widths. A level counter joins the two by looking its current value up in its table.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Economy;

public class NumericalDataTests
{
    private static ZuvoCurrencyData Currency(int value, int min, int max)
    {
        var c = new ZuvoCurrencyData();
        c.Init(value, min, max);
        return c;
    }

    [Theory]
    // start value, minimum, maximum, amount, increase (or decrease), answer, value after, total moved
    [InlineData(8, 0, 10, 5, true, true, 10, 2)]
    [InlineData(10, 0, 10, 5, true, false, 10, 0)]
    [InlineData(3, 0, 10, 0, true, false, 3, 0)]
    [InlineData(1, 0, 10, 3, false, true, 0, 1)]
    [InlineData(0, 0, 10, 1, false, false, 0, 0)]
    [InlineData(5, -5, 10, 7, false, true, -2, 7)]
    [InlineData(5, 0, 10, -2, false, false, 5, 0)]
    public void ChangesStopAtTheBounds(int start, int min, int max, int amount, bool increase, bool answer, int after, int moved)
    {
        var c = Currency(start, min, max);
        // Increasing 8 by 5 stops at 10, answers true and counts 2 as moved. At the bound already,
        // or with an amount of 0 or below, nothing moves and the answer is false.
        Assert.Equal(answer, increase ? c.Increase(amount) : c.Decrease(amount));
        Assert.Equal(after, c.Value);
        Assert.Equal(moved, increase ? c.TotalIncome : c.TotalSpending);
    }

    [Fact]
    public void AnUnlimitedCounterKeepsItsValueAndCountsTheIncome()
    {
        var c = Currency(0, 0, 10);
        c.IsInfinity = true;
        // Has no effect: once set, the unlimited state stays. Later changes succeed and are
        // totalled, but the value does not move.
        c.IsInfinity = false;
        Assert.True(c.IsInfinity);
        Assert.True(c.Increase(5));
        Assert.True(c.Decrease(2));
        Assert.Equal(ZuvoNumericalData.Infinity, c.Value);
        Assert.Equal((5, 2), (c.TotalIncome, c.TotalSpending));
    }

    [Fact]
    public void ACounterMadeWithoutBoundsCannotGrow()
    {
        var c = new ZuvoNumericalData();
        // Made without a start value the counter has no room above it; made with 4, it has.
        Assert.False(c.Increase(1));
        Assert.True(new ZuvoNumericalData(4).Increase(1));
    }

    [Fact]
    public void ACloneKeepsValueBoundsAndTotals()
    {
        var c = Currency(4, 1, 9);
        c.Increase(3);
        c.Decrease(2);
        var copy = Assert.IsType<ZuvoCurrencyData>(c.Clone());
        Assert.Equal((5, 1, 9, 3, 2), (copy.Value, copy.Min, copy.Max, copy.TotalIncome, copy.TotalSpending));
        // Works on the copy alone: 5 + 10 stops at the copied maximum of 9, and the source keeps 4
        // + 3 - 2 = 5.
        Assert.True(copy.Increase(10));
        Assert.Equal(9, copy.Value);
        Assert.Equal(5, c.Value);
    }

    [Theory]
    // value, level, progress
    [InlineData(25, 3, 0.5f)]
    [InlineData(-5, 1, 0f)]
    [InlineData(100, 5, 1f)]
    [InlineData(0, 1, 0f)]
    [InlineData(49, 5, 0.9f)]
    public void AFixedTableGivesLevelAndProgress(int value, int level, float progress)
    {
        // Levels 1 to 5, each 10 wide from 0. A value of 25 is two whole widths and a half, so
        // level 3 at 0.5. Values outside are held at level 1 with 0 or level 5 with 1.
        var table = new ZuvoNumericalLevelFixedIntervalConfigData(0, true, 1, 5, 10);
        var (p, l) = table.GetLevelProgress(value);
        Assert.Equal(level, l);
        Assert.Equal(progress, p, 5);
    }

    [Fact]
    public void ATableCountingDownInLevelsAndValues()
    {
        var table = new ZuvoNumericalLevelFixedIntervalConfigData(100, false, 5, 1, 10);
        Assert.False(table.LevelIsAscending);
        // 85 lies 15 below the start: one whole width takes level 5 to 4, and 5 of 10 is half.
        Assert.Equal((0.5f, 4), table.GetLevelProgress(85));
        // Five widths of 10 down from 100 end at 50, so full means at or below that, and empty
        // covers values above the start.
        Assert.True(table.LevelIsFull(50));
        Assert.False(table.LevelIsFull(51));
        Assert.True(table.LevelIsEmpty(101));
    }

    /// <summary>
    /// Widths 10, 20 and 30 start levels at 0, 10 and 30, so 35 has index 2. Past the end at 60 the
    /// last width repeats, giving 70 index 3. Before the start the first width repeats with its far
    /// edge included, so -10 is -1 and -11 is -2. Without widths the index is 0.
    /// </summary>
    [Theory]
    // start value, rising, intervals, value, index
    [InlineData(0, true, new[] { 10, 20, 30 }, 35, 2)]
    [InlineData(0, true, new[] { 10, 20, 30 }, 70, 3)]
    [InlineData(0, true, new[] { 10, 20, 30 }, -1, -1)]
    [InlineData(0, true, new[] { 10, 20, 30 }, -10, -1)]
    [InlineData(0, true, new[] { 10, 20, 30 }, -11, -2)]
    [InlineData(100, false, new[] { 10, 20 }, 95, 0)]
    [InlineData(100, false, new[] { 10, 20 }, 80, 1)]
    [InlineData(100, false, new[] { 10, 20 }, 65, 2)]
    [InlineData(100, false, new[] { 10, 20 }, 101, -1)]
    [InlineData(7, true, new int[0], 500, 0)]
    public void ANonFixedTableFindsTheIndexOfAValue(int start, bool rising, int[] intervals, int value, int index)
        => Assert.Equal(index, new ZuvoNumericalLevelNonFixedIntervalConfigData(start, rising, 0, 10, intervals).GetLevelIndexByValue(value));

    [Fact]
    public void ANonFixedTableBeyondItsEndRepeatsTheLastWidth()
    {
        var table = new ZuvoNumericalLevelNonFixedIntervalConfigData(100, false, 0, 5, new[] { 10, 20 });
        Assert.Equal(new[] { 100, 90 }, table.LevelStartValues);
        Assert.Equal((70, 20), table.GetLevelDataByIndex(2));
        Assert.Equal((110, 10), table.GetLevelDataByIndex(-1));
        // Index 2 starts at 70 with the repeated width of 20, so 65 is 5 of 20 into it.
        Assert.Equal((0.25f, 2), table.GetLevelProgress(65));
    }

    [Fact]
    public void ALevelCounterFollowsItsValue()
    {
        var counter = new ZuvoNumericalLevelData(0, new ZuvoNumericalLevelFixedIntervalConfigData(0, true, 1, 5, 10));
        counter.Increase(25);
        Assert.Equal((3, 0.5f), (counter.CurrLevel, counter.CurrLevelProgress));
        // 25 - 20 = 5 lies halfway through the first level.
        counter.Decrease(20);
        Assert.Equal((1, 0.5f), (counter.CurrLevel, counter.CurrLevelProgress));
        var copy = (ZuvoNumericalLevelData)counter.Clone();
        // The table is shared between clones, the value is not.
        Assert.Same(counter.LevelConfigData, copy.LevelConfigData);
        Assert.Equal(1, copy.CurrLevel);
    }

    [Fact]
    public void LevelsOfNoWidthAreRefused()
    {
        // Widths are checked on construction, so no counter can be given a table with a zero or
        // negative one.
        Assert.Throws<ArgumentOutOfRangeException>(() => new ZuvoNumericalLevelFixedIntervalConfigData(0, true, 1, 5, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new ZuvoNumericalLevelNonFixedIntervalConfigData(0, true, 1, 5, new[] { 10, -1 }));
    }
}
