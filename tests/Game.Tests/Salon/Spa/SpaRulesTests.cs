/*
 * Pins down the spa's data rules by calling them directly: the category lookups, the bar's order,
 * the squared-distance point tests, the two cucumber slots and the idle sequence. The point tests
 * run the same probe through SpaData.RemoveNear, which takes a point out of a list, and
 * SpaItemData.MarkNear, which records its index, so the two must agree on what is near.
 * SpaData.Instance is shared static state, so the cucumber test resets it before filling the
 * slots.
 */
using System.Numerics;
using Gymnast.Salon;

namespace Gymnast.Game.Tests.Salon.Spa;

/// <summary>The spa's fixed tables and the point rules its tools share, without a scene.</summary>
public class SpaRulesTests
{
    /// <summary>
    /// The icon "null" is a real four-letter string, not a null reference, while a missing shelf or
    /// dirt name is an empty string. The cast value 9 shows the fallback: its layer is still 309,
    /// with no names and no next. The swab breaks the run of layers with 320, and Concealer ends
    /// the chain at None.
    /// </summary>
    [Theory]
    [InlineData(SpaCategory.None, "null", "", "", 300, SpaCategory.None)]
    [InlineData(SpaCategory.Cleanser, "spa_category/spa_cleanser", "spa_plant/cleaner", "Spa/cleanser_002", 301, SpaCategory.Mask)]
    [InlineData(SpaCategory.Mask, "spa_category/spa_mask", "spa_plant/mask", "Spa/mask_004", 302, SpaCategory.Pimple)]
    [InlineData(SpaCategory.Pimple, "spa_category/spa_pimple", "spa_plant/pimple", "", 303, SpaCategory.Nosestrip)]
    [InlineData(SpaCategory.Nosestrip, "spa_category/spa_nosestrip", "spa_plant/nosestrip", "Spa/noseStrip_001", 304, SpaCategory.Steam)]
    [InlineData(SpaCategory.Steam, "spa_category/spa_steam", "spa_plant/steam", "Spa/steam_001", 305, SpaCategory.Pouch)]
    [InlineData(SpaCategory.Pouch, "spa_category/spa_pouch", "spa_plant/pouch", "Spa/pouch_001", 306, SpaCategory.Concealer)]
    [InlineData(SpaCategory.Concealer, "spa_category/spa_concealer", "spa_plant/concealer", "Spa/concealer", 307, SpaCategory.None)]
    [InlineData(SpaCategory.Perfume, "spa_category/spa_perfume", "spa_plant/perfume", "", 308, SpaCategory.None)]
    [InlineData(SpaCategory.PimpleSwab, "null", "", "", 320, SpaCategory.None)]
    [InlineData((SpaCategory)9, "null", "", "", 309, SpaCategory.None)]
    public void EachCategoryHasItsIconShelfDirtLayerAndNext(SpaCategory category, string icon, string shelf, string dirt, int layer, SpaCategory next)
    {
        Assert.Equal(icon, category.GetSpriteName_Normal());
        Assert.Equal(shelf, category.GetPlantName());
        Assert.Equal(dirt, category.GetMaskName());
        Assert.Equal(layer, category.GetPaintLayer());
        Assert.Equal(next, category.GetNext());
    }

    [Fact]
    public void TheBarOffersSixTreatmentsInOrder() =>
        Assert.Equal([SpaCategory.Mask, SpaCategory.Pimple, SpaCategory.Nosestrip, SpaCategory.Steam, SpaCategory.Pouch, SpaCategory.Concealer], SpaData.GetCategory());

    /// <summary>A point at a distance along u, tested against each tool's squared reach: inside counts, the edge does not.</summary>
    [Theory]
    [InlineData(SpaData.CreamReach, 0.0599f, true)]
    [InlineData(SpaData.CreamReach, 0.06f, false)]
    [InlineData(SpaPimpleButton.Reach, 0.031f, true)]
    [InlineData(SpaPimpleButton.Reach, 0.0317f, false)]
    [InlineData(0.0005f, 0.022f, true)]
    [InlineData(0.0005f, 0.0225f, false)]
    [InlineData(0.004f, 0.063f, true)]
    [InlineData(0.004f, 0.0633f, false)]
    [InlineData(SpaData.WashReach, 0.0999f, true)]
    [InlineData(SpaData.WashReach, 0.1001f, false)]
    public void APointCountsOnlyStrictlyInsideItsReach(float reach, float distance, bool counts)
    {
        // Reach is compared with the squared distance. For the literal 0.0005, a distance of 0.022
        // squares to 0.000484 and counts, while 0.0225 squares to 0.00050625 and does not.
        var point = new Vector2(0.25f, 0.5f);
        var points = new List<Vector2> { point };
        Assert.Equal(counts, SpaData.RemoveNear(points, point + new Vector2(distance, 0), reach));
        // RemoveNear must take the point out of the caller's own list when it answers true, and
        // leave the list alone when it answers false.
        Assert.Equal(counts ? 0 : 1, points.Count);
        var item = new SpaItemData([point]);
        Assert.Equal(counts, item.MarkNear(point + new Vector2(distance, 0), reach));
    }

    [Fact]
    public void ItemPointsAreDoneOnceEach()
    {
        // The probe at 0.305 is 0.005 from both points, a squared distance of 0.000025, so both
        // are within the 0.001 reach. One call still marks just one index, the first unfinished
        // one, and a third call finds nothing left.
        var item = new SpaItemData([new(0.3f, 0.3f), new(0.31f, 0.3f)]);
        Assert.True(item.MarkNear(new(0.305f, 0.3f), 0.001f));
        Assert.Equal([0], item.m_FinishedData);
        Assert.True(item.MarkNear(new(0.305f, 0.3f), 0.001f));
        Assert.Equal([0, 1], item.m_FinishedData);
        Assert.False(item.MarkNear(new(0.305f, 0.3f), 0.001f));
        Assert.True(item.IsAllFinished());
        // Index 1 is already finished, so adding it again must not make the count 3.
        item.AddFinished(1);
        Assert.Equal(2, item.m_FinishedData.Count);
        item.Clear();
        Assert.False(item.IsAllFinished());
    }

    /// <summary>
    /// The slots lie at x -185 and -363, with their midpoint at -274. From -150 they are 35 and 213
    /// away, so -185 wins; from -300 they are 115 and 63 away, so -363 wins.
    /// </summary>
    [Theory]
    [InlineData(-150f, -185f)]
    [InlineData(-274f, -185f)] // equally near: the earlier slot
    [InlineData(-300f, -363f)]
    public void ACucumberTakesTheNearerSlotAndTheSecondTheOther(float x, float expected)
    {
        SpaData.ResetStatics();
        var data = SpaData.Instance;
        data.InitMaskData();
        Assert.False(data.InCucumberState);
        var first = data.GetCucumberNearPos(new Vector3(x, 364, 0));
        Assert.Equal(expected, first.X);
        Assert.True(data.InCucumberState);
        // The same x is asked again, but the nearer slot is now taken, so the other one is given
        // however far it is. With both taken, the answer is the zero vector.
        var second = data.GetCucumberNearPos(new Vector3(x, 364, 0));
        Assert.Equal(expected == -185f ? -363f : -185f, second.X);
        Assert.True(data.InCucumberFinished);
        Assert.Equal(Vector3.Zero, data.GetCucumberNearPos(Vector3.Zero));
        Assert.Equal(Vector3.Zero, data.GetCucumberPos());
    }

    [Fact]
    public void TheIdlesStartWithALookRoundThenTwoRests()
    {
        var data = SpaData.Instance;
        var idles = new SpaAnimationData(data);
        // Each call moves the sequence on, and ToList runs the seven calls in order. Seven names
        // cover two full rounds of three and the start of the next.
        var names = Enumerable.Range(0, 7).Select(_ => idles.GetNextAnimData()!.AnimName).ToList();
        Assert.Equal(["face_see", "face_standby", "face_standby", "face_see", "face_standby", "face_standby", "face_see"], names);
    }
}
