/*
 * Tests the house map: the drag arithmetic of MapDrag on its own, then the running scene with its
 * parallax layers, star count, house buttons and flick inertia. The scene tests go through
 * OnTheHouseMap, which prepares static and progress state before entering the map, and then
 * advance the game by fixed numbers of steps. Those step counts bracket the scene's delays, so a
 * change to a pause or an animation length there has to be matched here.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Shell.Map;

public class HouseMapTests
{
    /// <summary>
    /// Gives a free range of 960 either side of 0 and a hard stop at 1200, leaving 240 in which the
    /// pull weakens.
    /// </summary>
    private static readonly MapDrag Drag = new(R: 0f, L: 960f, M: 1200f);

    /// <summary>
    /// Inside the range the factor depends on screen width alone: 0.3 at 1920 and double that at
    /// half the width. At 1080 the layer is 120 into the 240 between L and M, so half the pull is
    /// left: 0.3 * 0.5 = 0.15. The negative row expects the same on the other side.
    /// </summary>
    [Theory]
    [InlineData(0f, 1920f, 0.3f)]
    [InlineData(960f, 1920f, 0.3f)]
    [InlineData(1080f, 1920f, 0.15f)]
    [InlineData(-1080f, 1920f, 0.15f)]
    [InlineData(0f, 960f, 0.6f)]
    public void The_layer_follows_less_the_farther_it_is_pulled_past_its_range(float x, float screenWidth, float factor)
        => Assert.Equal(factor, Drag.Factor(x, screenWidth), 5);

    [Fact]
    public void The_layer_never_leaves_R_plus_or_minus_M()
    {
        // Starts 10 short of the stop with a huge drag, so only the clamp can yield exactly 1200.
        Assert.Equal(1200f, Drag.UpdatePos(1190f, 1e6f, 1f, 1920f));
        Assert.Equal(-1200f, Drag.UpdatePos(-1190f, -1e6f, 1f, 1920f));
    }

    /// <summary>
    /// Requested must be set before Enter, because the same scene ID otherwise opens the menu map
    /// with its GameMapManager. The finished scenes are also added first, so that their stars are
    /// waiting when the map starts.
    /// </summary>
    private static (FrameworkGame Game, GameMapSceneManager Map) OnTheHouseMap(params ZuvoSceneID[] finished)
    {
        var game = new FrameworkGame();
        HouseMapScene.Requested = true;
        var progress = ZuvoRoot.GetInstance<ProgressData>();
        foreach (var s in finished) progress.AddSceneFinishStar(s);
        game.Enter(ZuvoSceneID.Map);
        return (game, SceneObject.FindFirst<GameMapSceneManager>()!);
    }

    [Fact]
    public void Dragging_the_village_moves_the_hills_half_as_far_swings_the_sun_on_its_arc_and_turns_the_windmill()
    {
        var (game, map) = OnTheHouseMap();
        game.Steps(3);
        var village = map.m_MapBuildingParent!.Transform;
        var hills = SceneObject.Find("Hills")!.Transform;
        var sun = SceneObject.FindFirst<GameParallaxCircleScrolling>()!;
        var sails = SceneObject.FindFirst<GameParallaxCircleOther>()!;
        var centre = sun.CircleCenterTrans!.Position;
        // Measured from the live scene, so the arc checks below hold for whatever layout places
        // the sun.
        float radius = Vector3.Distance(sun.Transform.Position, centre);

        // The layers follow the village's position on the next step, so each move here is followed
        // by one step before anything is read.
        village.LocalPosition = village.LocalPosition with { X = 0 };
        game.Steps(1);
        Assert.Equal(0f, hills.LocalPosition.X, 3);
        // Straight below the point it hangs from, the sails upright.
        Assert.Equal(centre.X, sun.Transform.Position.X, 2);
        Assert.Equal(0f, sails.Transform.Rotation.Z, 4);

        village.LocalPosition = village.LocalPosition with { X = 960 };
        game.Steps(1);
        Assert.Equal(480f, hills.LocalPosition.X, 3);
        Assert.Equal(radius, Vector3.Distance(sun.Transform.Position, centre), 1);
        // A quarter of the village's width, at a ratio of -4, is 0.25 radians along the arc; the sails turn half round.
        Assert.Equal(centre.X + radius * MathF.Sin(MathF.PI - 0.25f), sun.Transform.Position.X, 1);
        Assert.Equal(180f, Angle(sails.Transform.Rotation), 1);
    }

    /// <summary>
    /// Reads the turn about Z from the quaternion's half angle, in degrees without sign. It is
    /// meaningful only for a rotation purely about Z: z = 1, w = 0 gives 2 * 90 = 180.
    /// </summary>
    private static float Angle(Quaternion q) => MathF.Abs(2 * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI);

    [Fact]
    public void Stars_of_finished_scenes_start_together_and_are_counted_once_a_moment_later()
    {
        var (game, map) = OnTheHouseMap(ZuvoSceneID.Dressup, ZuvoSceneID.Spa, ZuvoSceneID.Gym);
        try
        {
            game.Steps(1);
            Assert.Equal(3, map.StarsInFlight);
            var text = map.m_StarText!.Value;
            // After 41 steps in all, the label and the list must both be untouched; by step 49 the
            // list is emptied and the label reads 3 / 3. The stars themselves are gone only by
            // step 54, so counting comes before the flight objects are cleared.
            game.Steps(40);
            Assert.Equal(text, map.m_StarText.Value);
            Assert.Equal(3, ZuvoRoot.GetInstance<ProgressData>().SceneFinishStar.Count);
            game.Steps(8);
            Assert.Empty(ZuvoRoot.GetInstance<ProgressData>().SceneFinishStar);
            Assert.Equal("3 / 3", map.m_StarText.Value);
            Assert.Equal(1f, map.m_Starbg!.FillAmount);
            game.Steps(5);
            Assert.Equal(0, map.StarsInFlight);
        }
        finally
        {
            HouseMapScene.ResetStatics();
        }
    }

    [Fact]
    public void A_house_waits_for_the_opening_pause_then_enters_its_scene_a_second_after_the_tap()
    {
        var (game, map) = OnTheHouseMap();
        try
        {
            var house = map.buttons.First(b => b.m_SceneID == ZuvoSceneID.Spa);
            // This tap falls in the opening pause and must be dropped, not queued: 40 steps later
            // the map is still active.
            map.OnMapButtonClick(house);
            game.Steps(40);
            Assert.Equal("Map", game.ActiveScene);
            game.Steps(40);
            map.OnMapButtonClick(house);
            // Twenty steps are less than the second's delay, so no scene switch may exist yet.
            game.Steps(20);
            Assert.Null(ZuvoMainController.sceneSwitchControl);
            game.StepUntil(() => game.ActiveScene == "Spa" && ZuvoMainController.sceneSwitchControl is null, "the spa");
        }
        finally
        {
            HouseMapScene.ResetStatics();
        }
    }

    [Fact]
    public void A_big_flick_near_the_right_end_stops_at_the_end_and_settles_exactly_there()
    {
        var (game, map) = OnTheHouseMap();
        try
        {
            var layer = map.m_MapBuildingParent!.Transform;
            float r = map.recordPos.X, l = map.leftDis;
            // Puts the layer 5 short of its right end, so a flick of 20000 would carry it far
            // beyond without the stop.
            layer.LocalPosition = layer.LocalPosition with { X = r + l - 5 };
            map.StartRoutine(map.EndInertia(20000f));
            game.Steps(15);
            Assert.Equal(r + l, layer.LocalPosition.X, 2);
        }
        finally
        {
            HouseMapScene.ResetStatics();
        }
    }
}
