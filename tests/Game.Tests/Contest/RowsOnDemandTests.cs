using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class RowsOnDemandTests
{
    [Fact]
    public void RowsInViewComeFirstTheRestInOrderEachMadeOnceAndTheListStaysInOrder()
    {
        var asked = new List<int>();
        var shown = new List<string>();
        // Row 6 cannot be made: it is asked for once and never listed.
        var rows = new RowsOnDemand<string>(20, k => { asked.Add(k); return k == 6 ? null : "row" + k; }, shown);

        // A view 29 high from 50 down, rows 10 apart: rows 5 to 7 show, 4 and 8 are the spares.
        rows.Fill(top: 50, height: 29, step: 10, more: 0);
        Assert.Equal(new[] { 4, 5, 6, 7, 8 }, asked);
        rows.Fill(top: 50, height: 29, step: 10, more: 3);
        Assert.Equal(new[] { 4, 5, 6, 7, 8, 0, 1, 2 }, asked);
        Assert.Equal(new[] { "row0", "row1", "row2", "row4", "row5", "row7", "row8" }, shown);

        // Above the top and past the end.
        rows.Fill(top: -40, height: 30, step: 10, more: 0);
        rows.Fill(top: 190, height: 60, step: 10, more: 0);
        Assert.False(rows.Whole);
        rows.MakeAll();

        Assert.True(rows.Whole);
        Assert.Equal(Enumerable.Range(0, 20).Order(), asked.Order());
        Assert.Equal(Enumerable.Range(0, 20).Where(k => k != 6).Select(k => "row" + k), shown);
        Assert.Null(rows.At(6));
        Assert.Equal("row3", rows.At(3));
        Assert.Equal(20, asked.Count);
    }
}
