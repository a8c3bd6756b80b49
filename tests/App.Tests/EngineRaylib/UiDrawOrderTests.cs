/*
 * Tests the sort that reorders UI items so that neighbours share a drawing state without changing
 * the picture. Order runs the sort and returns item indices in drawing order; AssertSamePicture
 * checks what must hold for any result, and Draws counts how well the grouping worked. Two items
 * may trade places only when their rectangles do not overlap.
 */
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;

namespace Gymnast.App.Tests.EngineRaylib;

public class UiDrawOrderTests
{
    private static int[] Order(Rect[] bounds, long[] states)
    {
        var order = new int[bounds.Length];
        new UiDrawOrder().Sort(bounds, states, order);
        return order;
    }

    /// <summary>Draws (changes of state between neighbours, plus one) the order needs.</summary>
    private static int Draws(int[] order, long[] states) => order.Length == 0 ? 0 : 1 + order.Zip(order.Skip(1)).Count(p => states[p.First] != states[p.Second]);

    private static void AssertSamePicture(int[] order, Rect[] bounds)
    {
        // Sorted, the result must read 0 to n-1, which proves that no item was lost or is drawn
        // twice.
        Assert.Equal(Enumerable.Range(0, bounds.Length), order.Order());
        // Inverts the order: order[j] is the item drawn j-th, position[i] is the moment item i is
        // drawn.
        var position = new int[order.Length];
        for (int j = 0; j < order.Length; j++) position[order[j]] = j;
        for (int i = 0; i < bounds.Length; i++)
            for (int k = i + 1; k < bounds.Length; k++)
                if (bounds[i].Overlaps(bounds[k])) Assert.True(position[i] < position[k], $"items {i} and {k} overlap and swapped");
    }

    [Fact]
    public void ItemsSideBySideGroupByStateAndOverlapsKeepTheirOrder()
    {
        // A panel (white), on it a row of icons (atlas) and labels (font) taking turns, then a popup over the row.
        var bounds = new List<Rect> { new(0, 0, 1000, 200) };
        var states = new List<long> { 1 };
        for (int i = 0; i < 8; i++)
        {
            bounds.Add(new Rect(10 + i * 120, 10, 50, 50)); states.Add(2);
            bounds.Add(new Rect(70 + i * 120, 10, 50, 50)); states.Add(3);
        }
        bounds.Add(new Rect(100, 0, 300, 100)); states.Add(1);   // the popup
        bounds.Add(new Rect(120, 20, 100, 30)); states.Add(3);   // its label

        var order = Order(bounds.ToArray(), states.ToArray());

        AssertSamePicture(order, bounds.ToArray());
        Assert.Equal(5, Draws(order, states.ToArray()));        // panel, icons, labels, popup, its label
        // Unsorted, the 19 items each differ in state from the one before: 1, then 2 and 3 eight
        // times, then 1 and 3.
        Assert.Equal(19, Draws(Enumerable.Range(0, bounds.Count).ToArray(), states.ToArray()));
    }

    [Fact]
    public void RandomScenesDrawTheSamePicture()
    {
        var random = new Random(12345);
        for (int scene = 0; scene < 50; scene++)
        {
            int n = random.Next(1, 60);
            var bounds = new Rect[n];
            var states = new long[n];
            for (int i = 0; i < n; i++)
            {
                bounds[i] = new Rect(random.Next(0, 300), random.Next(0, 300), random.Next(1, 120), random.Next(1, 120));
                states[i] = random.Next(0, 4);
            }
            AssertSamePicture(Order(bounds, states), bounds);
        }
    }

    [Fact]
    public void EdgesThatOnlyTouchDoNotForceOrder()
    {
        // Neighbours share only the edges x = 10 and x = 20, so the third may join the first:
        // states 1, 1, 2 cost 2 draws where 1, 2, 1 cost 3.
        var bounds = new[] { new Rect(0, 0, 10, 10), new Rect(10, 0, 10, 10), new Rect(20, 0, 10, 10) };
        var states = new long[] { 1, 2, 1 };
        Assert.Equal(2, Draws(Order(bounds, states), states));
    }
}
