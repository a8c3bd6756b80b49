/*
 * Checks the salon's small rules one at a time, on bare scene objects built in the test or through
 * static functions, with no salon scene entered. Tests of anything that takes time advance it by
 * hand through the shared `world` field, in frames, and then read the state the component has
 * reached. The award tests instead attach a listener to a star signal, hand it to the panel before
 * the first step is reported, and add up what is paid.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Salon;
using Gymnast.Shell;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Salon;

/// <summary>The hair salon's rules on their own: spot reach, water parts, the comb, the idle timer, awards and idle poses.</summary>
public sealed class HairSalonRulesTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so frames stepped in one case do not carry
    /// over into the next.
    /// </summary>
    private readonly CoreWorld world = new();

    /// <summary>
    /// The offsets are in reach units and are scaled by UnitPixels before the check against 0.3.
    /// Each axis is judged alone: (0.29, -0.29) is about 0.41 from the centre and still counts, so
    /// the reach is a box and not a circle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.29f, -0.29f, true)]
    [InlineData(0.31f, 0f, false)]
    [InlineData(0f, 0.31f, false)]
    [InlineData(0f, -0.31f, false)] // far below the spot no longer counts
    [InlineData(0f, -3f, false)]
    public void A_spot_is_reached_within_its_reach_on_every_side(float dx, float dy, bool inside)
    {
        var spot = new SceneObject("spot").AddComponent<HairsalonWaterItem>();
        spot.Transform.Position = new Vector3(400, 300, 0);
        float unit = HairsalonWaterItem.UnitPixels;
        Assert.Equal(inside, spot.IsInRect(new Vector3(400 + dx * unit, 300 + dy * unit, 0), 0.3f, 0.3f));
    }

    [Fact]
    public void A_spot_shows_what_is_left_to_wash_faint_foam_then_foam_then_water_until_it_is_dried()
    {
        var spot = new SceneObject("spot", rectTransform: true);
        var foam = new SceneObject("pao", rectTransform: true).AddComponent<Image>();
        foam.Transform.SetParent(spot.Transform, false);
        foam.Color = new Color(1, 1, 1, HairsalonWaterItem.FoamHintAlpha);
        var water = new SceneObject("water", rectTransform: true).AddComponent<Image>();
        water.Transform.SetParent(spot.Transform, false);
        water.SceneObject.SetActive(false);
        var item = spot.AddComponent<HairsalonWaterItem>();
        item.m_pao = foam;
        item.m_water = water;
        var at = spot.Transform.Position;
        // Repeats one tool movement per frame until it reports success, at most 60 times. Running
        // out of tries raises nothing here; the assertions that follow have to catch it.
        void Moves(Func<bool> done) { for (int i = 0; i < 60 && !done(); i++) world.Step(); }

        Moves(() => item.ShowPaoHit(at, 1, null));
        // Steps on after the hit has succeeded so that the fade can finish before the alpha is
        // read.
        world.Steps(40);
        Assert.Equal(1f, foam.Color.A, 2); // foamed, waiting for the shower
        Assert.False(water.SceneObject.ActiveSelf);
        Moves(() => { item.ClearPaoHit(at, null); return item.hasShowWater; });
        world.Steps(40);
        Assert.False(foam.SceneObject.ActiveSelf); // rinsed: the foam is gone, the water shows where the drier must go
        Assert.True(water.SceneObject.ActiveSelf);
        Assert.Equal(HairsalonWaterItem.WaterAlpha, water.Color.A, 2);
        Moves(() => { item.ClearWaterHit(at, null, out _); return item.hasClearWater; });
        world.Steps(40);
        Assert.False(water.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Spot numbers and part numbers differ: spot 7 takes three parts, 7 to 9, so spot 8 goes on to
    /// part 10.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 7, 8, 9 })]
    [InlineData(8, new[] { 10 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(10, new[] { 10 })]
    public void A_dried_spot_fades_its_parts_of_the_water(int spot, int[] parts) =>
        Assert.Equal(parts, HairSalonDyeWaterHideControl.PartsOf(spot));

    [Fact]
    public void Fading_a_part_outside_one_to_ten_changes_nothing()
    {
        var water = new SceneObject("water");
        var part = new SceneObject("s16");
        part.Transform.SetParent(water.Transform, false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Lit);
        var control = water.AddComponent<HairSalonDyeWaterHideControl>();
        control.CollectParts();
        control.HideByIndex(11);
        world.Steps(40);
        Assert.Equal(1f, renderer.Material.Color.A);
        // Index 1 does fade this only part, which proves that the control had collected it and
        // that index 11 was really ignored.
        control.HideByIndex(1);
        world.Steps(40);
        Assert.Equal(0f, renderer.Material.Color.A);
    }

    [Fact]
    public void The_comb_is_full_after_a_second_of_combing_and_then_stops_counting()
    {
        var comb = CoreWorld.Host<HairSalonCombView>("comb");
        // Makes 29 calls, one after each frame. At 30 frames a second that is 29/30, about 0.97,
        // just short of full; the thirtieth call below fills the comb, which resets the value to 0
        // and ends dragging.
        for (int frame = 1; frame < 30; frame++)
        {
            world.Step();
            comb.CombProgress();
        }
        Assert.True(comb.isCanDrag);
        Assert.InRange(comb.value, 0.95f, 0.99f);
        world.Step();
        comb.CombProgress();
        Assert.False(comb.isCanDrag);
        Assert.Equal(0f, comb.value);
    }

    [Fact]
    public void The_idle_timer_of_a_washing_step_ticks_on_without_garbage()
    {
        // A child who leaves the shampoo lying there: the timer goes round every eight seconds for as long as she waits.
        var guide = CoreWorld.Host<HairsalonGuideControl>("panel");
        guide.PlayGuide(HairsalonCategory.Shampoo, wait: true);
        world.Steps(30 * 6);

        // The six seconds before this keep start-up allocations out of the count. The 25 seconds
        // measured span three rounds of eight. The counter only grows, so a garbage collection
        // cannot hide an allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Steps(30 * 25);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(guide.IsRunning);
    }

    [Fact]
    public void A_step_reported_twice_moves_the_washing_on_and_pays_once()
    {
        var paid = new List<int>();
        var stars = new GenerateStarSingal();
        // Packs both arguments into one number: a count of 5 and a value of 20 give 520.
        stars.AddListener((count, value) => paid.Add(count * 100 + value));
        var view = new SceneObject("panel").AddComponent<HairSalonAllItemView>();
        view.generateStarSingal = stars;
        view.toNextStepHandler(HairsalonCategory.Shower);
        // The view already stands at Direr, so this repeat neither advances it nor adds a third
        // payment.
        view.toNextStepHandler(HairsalonCategory.Shower);
        Assert.Equal(HairsalonCategory.Direr, view.m_CurStep);
        view.toNextStepHandler(HairsalonCategory.Direr);
        Assert.Equal(HairsalonCategory.ShowRight, view.m_CurStep);
        Assert.Equal([520, 520], paid);
        Assert.Equal(
            [HairsalonCategory.Shower, HairsalonCategory.Direr, HairsalonCategory.ShowRight, HairsalonCategory.None, HairsalonCategory.None],
            new[] { HairsalonCategory.Shampoo, HairsalonCategory.Shower, HairsalonCategory.Direr, HairsalonCategory.ShowRight, HairsalonCategory.Comb }
                .Select(HairSalonAllItemView.GetNextStep));
    }

    [Fact]
    public void Painting_and_the_colour_shower_share_one_award_and_the_shape_has_its_own()
    {
        int gold = 0;
        var stars = new GenerateStarSingal();
        stars.AddListener((_, value) => gold += value);
        var panel = new SceneObject("styling").AddComponent<HairSalonUIControl>();
        panel.generateStarSingal = stars;
        panel.StarScore(HairsalonCategory.HairColor);
        // The total stays at 20 after this second colouring category, as the first has used up
        // their common award.
        panel.StarScore(HairsalonCategory.HairColorAuto);
        Assert.Equal(20, gold);
        panel.StarScore(HairsalonCategory.HairDress);
        panel.StarScore(HairsalonCategory.HairDress);
        Assert.Equal(40, gold);
    }

    [Fact]
    public void Idle_poses_come_one_in_three_never_twice_the_same_and_stop_when_poses_are_off()
    {
        RandomSource.InitState(3);
        var d = HairSalonData.Instance;
        var idle = new HairSalonAnimationData();
        // ToList makes the 30 draws once and in order; a lazy sequence would draw new poses each
        // time it was read below.
        var seen = Enumerable.Range(0, 30).Select(_ => idle.GetNextAnimData()).ToList();
        // Places 0, 3, 6 and so on hold the poses, ten of the 30.
        var poses = seen.Where((_, i) => i % 3 == 0).ToList();
        Assert.All(seen.Where((_, i) => i % 3 != 0), s => Assert.Same(d.CA_Salon_Standby01_Noloop, s));
        Assert.All(poses, p => Assert.NotSame(d.CA_Salon_Standby01_Noloop, p));
        // Compares neighbours only, so a pose may come back later.
        Assert.All(poses.Zip(poses.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        idle.SetPoseEnable(false);
        // Six draws cover two full rounds of three, so a pose still due would show.
        Assert.All(Enumerable.Range(0, 6), _ => Assert.Same(d.CA_Salon_Standby01_Noloop, idle.GetNextAnimData()));
    }
}
