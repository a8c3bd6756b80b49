/*
 * Drives the contest's stage design step inside a running contest scene, and checks the category
 * lookup tables on their own. The nested Stage enters the scene, finds the design view and
 * dispatches the DesignStage step, so a test begins with the view shown. Tests then click buttons
 * or call the view's handlers, advance the game, and compare the view, the scene objects and the
 * bound ContestData. Step counts are part of the checks: touch closes while lists slide and pieces
 * fade, so too few steps read a half-finished state and too many miss the moment under test.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Performance;
using Gymnast.Presentation;
using Gymnast.Publishing;
using System.Numerics;

namespace Gymnast.Game.Tests.Contest;

public class StageDesignTests
{
    /// <summary>
    /// Values without a category of their own must give a count of 0 and an empty name instead of
    /// throwing. The name is formed from the number alone and is not limited by the count:
    /// Interactive has 2 items, yet asking for item 3 still gives "DanceEffect/Viewer_Effect_003".
    /// </summary>
    [Theory]
    [InlineData(ContestCategory.None, 0, "")]
    [InlineData((ContestCategory)7, 0, "")]
    [InlineData((ContestCategory)9, 0, "")]
    [InlineData(ContestCategory.BodyEffect, 3, "DanceEffect/Character_Effect_003")]
    [InlineData(ContestCategory.SceneEffect, 4, "DanceEffect/scene_effect_003")]
    [InlineData(ContestCategory.SceneLight, 3, "DanceEffect/Foot_Effect_003")]
    [InlineData(ContestCategory.Interactive, 2, "DanceEffect/Viewer_Effect_003")]
    public void EachCategoryHasItsCountAndItemTemplates(ContestCategory category, int count, string third)
    {
        Assert.Equal(count, category.GetCount());
        Assert.Equal(third, category.GetItemScenePrefabsName(3));
    }

    /// <summary>
    /// The words in the paths differ from the enum names (Decorate is "ornament", Floor is
    /// "stage"), so renaming an enum member must not change the path. The number is padded to three
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(ContestCategory.Wall, "Contest_Scene/gym_wall_003")]
    [InlineData(ContestCategory.Decorate, "Contest_Scene/gym_ornament_003")]
    [InlineData(ContestCategory.Floor, "Contest_Scene/gym_stage_003")]
    [InlineData(ContestCategory.Roof, "Contest_Scene/gym_roof_003")]
    [InlineData(ContestCategory.Music, "Contest_Scene/audio_003")]
    public void EachStageCategoryNamesItsItemTemplatesByNumber(ContestCategory category, string third) =>
        Assert.Equal(third, category.GetItemScenePrefabsName(3));

    [Fact]
    public void IconsKeysAndNamesFollowTheCategoryAndIndex()
    {
        Assert.Equal("sprite/category/icon_floor_xz", ContestCategory.Floor.GetCategorySpritePath(true));
        Assert.Equal("sprite/category/icon_floor", ContestCategory.Floor.GetCategorySpritePath(false));
        // SceneEffect and BodyEffect have no sprite prefix, so only the suffix comes back: "_xz"
        // here and "_007" for the item below.
        Assert.Equal("_xz", ContestCategory.SceneEffect.GetCategorySpritePath(true));
        Assert.Equal("sprite/stage/ribbon_007", ContestCategory.Ribbon.GetItemSpritePath(7));
        Assert.Equal("_007", ContestCategory.BodyEffect.GetItemSpritePath(7));
        // The key joins an underscore, the enum member's name and the three-digit number, so
        // renaming a member changes its key.
        Assert.Equal("_Ribbon_026", ContestCategory.Ribbon.GetRVKey(26));
        Assert.Equal("_Wall_002", ContestCategory.Wall.GetRVKey(2));
        Assert.Equal("dance_Wall", ContestCategory.Wall.GetName());
        // Video items are numbers that leave 2 when divided by 4. Wall item 2 therefore counts as
        // one, while Ribbon items 1 and 4 do not.
        Assert.Equal(new[] { 2, 6, 10, 14, 18, 22, 26 }, Enumerable.Range(1, 26).Where(PartyCategoryExtensions.IsVideoItem));
        Assert.Equal((50, 122f), (ContestCategory.Roof.GetGridInfo().padding.Top, ContestCategory.Roof.GetGridInfo().cellSize.X));
        Assert.Equal((25, 150f), (ContestCategory.Ribbon.GetGridInfo().padding.Top, ContestCategory.Ribbon.GetGridInfo().cellSize.Y));
        Assert.Equal(200f, ContestCategory.SceneLight.GetGridInfo().cellSize.X);
    }

    /// <summary>The contest scene entered by a player who has danced before, on its stage design step.</summary>
    private sealed class Stage
    {
        public readonly FrameworkGame Game;
        public readonly ContestDesignStageControl Design;

        /// <summary>
        /// The callback is handed on to the scene entry, which is where a test can swap bindings.
        /// The view is looked up only after entry, and the 15 steps after the dispatch let the
        /// panel arrive before a test reads positions or touch state.
        /// </summary>
        public Stage(Action? beforeEnter = null)
        {
            Game = ContestWorld.EnterAsReturningPlayer(beforeEnter);
            Design = SceneObject.FindFirst<ContestDesignStageControl>()!;
            ZuvoRoot.GetInstance<ContestStepControlSignal>().Dispatch(ContestStep.DesignStage);
            Game.Steps(15);
        }

        public ContestData Data => ZuvoRoot.GetInstance<ContestData>();

        /// <summary>
        /// Read from the shared game data, so tests compare it with an earlier reading and never
        /// with a fixed number.
        /// </summary>
        public int FloorBonus => ZuvoRoot.GetInstance<GameGlobalData>().floorRvUse[0];

        public bool TouchOpen => ZuvoMainController.Instance!.TouchEnable;

        /// <summary>
        /// Single throws when a category has no button or more than one, so the lookup itself
        /// checks that categories are unique.
        /// </summary>
        public ContestCategoryButton CategoryButton(ContestCategory category) => Design.CategoryButtons.Single(b => b.category == category);

        /// <summary>
        /// Walks the grid's children in place of ItemButtons, so the button for the player's own
        /// song is counted with the tunes once it is in the list.
        /// </summary>
        public IEnumerable<ContestItemButton> Listed => Design.m_ScrollItem!.GridGroup!.SceneObject.GetComponentsInChildren<ContestItemButton>();

        public IEnumerable<ContestItemButton> Marked => Listed.Where(b => b.IsSelected);

        public void Step(ContestStep step)
        {
            ZuvoRoot.GetInstance<ContestStepControlSignal>().Dispatch(step);
            Game.Steps(15);
        }

        /// <summary>
        /// The first wait lets the category's list finish refreshing before the item is chosen.
        /// Nothing is stepped after the item click, so the caller sees the very start of the
        /// change, with touch still closed for a fading piece.
        /// </summary>
        public void Pick(ContestCategory category, int index)
        {
            Design.OnCategoryClick(category);
            Game.Steps(15);
            Design.OnItemClick(category, index);
        }
    }

    [Fact]
    public void TheStageStartsAtEveryFirstItemWithTheRibbonListOpen()
    {
        var s = new Stage();
        // The slot order matters to the other tests: floor 0, ornament 1, wall 2, roof 3 and music
        // 4. Slot 5 stays null even after ribbons are picked, because the ribbon is kept as a
        // number in SelectRibbonIndex.
        Assert.Equal(new[]
        {
            "Contest_Scene/gym_stage_001", "Contest_Scene/gym_ornament_001", "Contest_Scene/gym_wall_001",
            "Contest_Scene/gym_roof_001", "Contest_Scene/audio_001", null,
        }, s.Data.m_CurDanceStageData);
        Assert.Equal((ContestCategory.Ribbon, RibbonCatalogue.Current.Count, 1), (s.Design.SelectedCategory, s.Design.ItemButtons.Count, s.Data.SelectRibbonIndex));
        Assert.True(s.Design.designStageMainUIPanel!.ActiveSelf);
    }

    [Fact]
    public void EveryChangeToAVideoItemCountsAndARepeatedPickDoesNothing()
    {
        // The ribbon starts at 1. Picking 2 adds one, 1 is no video item and adds nothing, 2 adds
        // one again, and the second 2 in a row is already selected, so the total rises by 2.
        var s = new Stage();
        int before = s.FloorBonus;
        foreach (int ribbon in new[] { 2, 1, 2, 2 })
        {
            s.Design.OnItemClick(ContestCategory.Ribbon, ribbon);
            s.Game.Steps(40);
        }
        Assert.Equal(before + 2, s.FloorBonus);
        Assert.Equal(2, s.Data.SelectRibbonIndex);
        Assert.Null(s.Data.m_CurDanceStageData![5]);
    }

    [Fact]
    public void AReplacedPieceLingersThroughItsFadeButTheTuneGoesAtOnce()
    {
        var s = new Stage();
        // Held before the pick because m_wall refers to the new piece as soon as the item is
        // clicked, while the old one is still in the scene.
        var oldWall = s.Design.m_wall!;
        s.Pick(ContestCategory.Wall, 3);
        Assert.False(s.TouchOpen);
        Assert.Equal("Contest_Scene/gym_wall_003", s.Data.m_CurDanceStageData![2]);
        Assert.Equal("Contest_Scene/gym_wall_003", s.Design.m_wall!.Name);
        // After 10 steps the old wall must still be there. After 40 the fade is over, the wall is
        // destroyed and touch is open again.
        s.Game.Steps(10);
        Assert.True(EngineObject.IsAlive(oldWall));
        s.Game.Steps(30);
        Assert.False(EngineObject.IsAlive(oldWall));
        Assert.True(s.TouchOpen);

        // A tune has no fade to wait for, so one step is enough for the old one to be gone and
        // touch is not held closed.
        var oldTune = s.Design.m_Scene_music!;
        s.Pick(ContestCategory.Music, 4);
        s.Game.Steps(1);
        Assert.False(EngineObject.IsAlive(oldTune));
        Assert.True(s.TouchOpen);
        Assert.Equal("Contest_Scene/audio_004", s.Data.m_CurDanceStageData![4]);
    }

    private static bool Hits(Transform element, float x, float y) => MatchLayoutTests.Hits(element, x, y);

    private static (Vector2 Min, Vector2 Max) Box(Transform t) => MatchLayoutTests.Box(t);

    [Fact]
    public void TheWalksTapPointsHitTheDesignsButtonsAndMovesLeavesPreviewClear()
    {
        var s = new Stage();
        // Compares the sequence, so the buttons must stand in the declared order as well as cover
        // the same categories.
        Assert.Equal(ContestDesignStageControl.CategoryOrder, s.Design.CategoryButtons.Select(b => b.category));
        Assert.True(Hits(s.CategoryButton(ContestCategory.Ribbon).Transform, 1135, 287));
        Assert.True(Hits(s.Listed.Single(b => b.m_index == 3).Transform, 1358, 456));
        foreach (var (category, item, cx, cy, ix, iy) in new[] { (ContestCategory.Wall, 2, 1663, 287, 1404, 468), (ContestCategory.Music, 3, 1531, 287, 1358, 456) })
        {
            Assert.True(Hits(s.CategoryButton(category).Transform, cx, cy), $"{category} is missed at ({cx}, {cy})");
            s.Design.OnCategoryClick(category);
            s.Game.Steps(20);
            Assert.True(Hits(s.Listed.Single(b => b.m_index == item).Transform, ix, iy), $"{category} item {item} is missed at ({ix}, {iy})");
        }
        // Choosing an item is what brings up the next button, which is hidden until then. The wait
        // lets it grow from zero scale before its box is measured.
        s.Design.OnItemClick(ContestCategory.Music, 3);
        s.Game.Steps(15);
        var moves = s.Design.nextStepButton!.Transform;
        Assert.True(Hits(moves, 1330, 783), "Moves is missed at (1330, 783)");
        var (min, max) = Box(moves);
        var preview = SceneObject.FindFirst<ContestSceneManager>()!.previewButton!;
        // A hidden preview button would make the overlap check below prove nothing.
        Assert.True(preview.ActiveInHierarchy);
        var (pMin, pMax) = Box(preview.Transform);
        // Two boxes overlap only when their X ranges and their Y ranges both cross. The
        // comparisons are strict, so boxes that merely share an edge pass.
        Assert.False(min.X < pMax.X && pMin.X < max.X && min.Y < pMax.Y && pMin.Y < max.Y, "Moves covers part of Preview");
    }

    [Fact]
    public void ACategorySwapsItsLookAndRefreshesTheListBehindClosedTouches()
    {
        var s = new Stage();
        var ribbon = s.CategoryButton(ContestCategory.Ribbon);
        var wall = s.CategoryButton(ContestCategory.Wall);
        // A selected category shows its selected icon and hides the plain one; the tuple reads
        // selected icon, plain icon, flag.
        Assert.Equal((true, false, true), (ribbon.m_IconSelected!.SceneObject.ActiveSelf, ribbon.m_Icon!.SceneObject.ActiveSelf, ribbon.IsSelected));
        Assert.Equal(new[] { 1 }, s.Marked.Select(b => b.m_index));

        wall.OnClick();
        // Five steps land in the middle of the refresh, with the old grid below -100 and touch
        // closed. The 15 further steps complete it.
        s.Game.Steps(5);
        Assert.False(s.TouchOpen);
        Assert.True(s.Design.m_ScrollItem!.GridGroup!.Transform.LocalPosition.Y < -100, "the old items did not slide down");
        s.Game.Steps(15);
        Assert.True(s.TouchOpen);
        Assert.Equal((false, true), (ribbon.IsSelected, wall.IsSelected));
        Assert.Equal((true, false), (ribbon.m_Icon.SceneObject.ActiveSelf, ribbon.m_IconSelected.SceneObject.ActiveSelf));
        Assert.Equal(new[] { "_Wall_001", "_Wall_002", "_Wall_003", "_Wall_004" }, s.Listed.Select(b => b.SceneObject.Name));
        Assert.Equal(new[] { 1 }, s.Marked.Select(b => b.m_index));
        // Position 1 in the list is item 2. Its sprite is named "fence", not "wall", so the icon
        // name cannot be built from the category's name.
        Assert.Equal("ico_fence_002", s.Listed.ElementAt(1).m_Icon!.Sprite?.Name);

        // The same category again reloads nothing.
        var listed = s.Listed.ToList();
        wall.OnClick();
        s.Game.Steps(15);
        Assert.Equal(listed, s.Listed.ToList());

        // A video item applies at once from its button, though no video was watched.
        int bonus = s.FloorBonus;
        s.Listed.Single(b => b.m_index == 2).OnClick();
        Assert.Equal("Contest_Scene/gym_wall_002", s.Data.m_CurDanceStageData![2]);
        Assert.Equal(new[] { 2 }, s.Marked.Select(b => b.m_index));
        // Item 2 is a video item by the rule of four, so one click raises the counter by one.
        Assert.Equal(bonus + 1, s.FloorBonus);
        // Waits out the wall's fade, so the switch to Music starts from a settled stage.
        s.Game.Steps(40);
        s.Design.OnCategoryClick(ContestCategory.Music);
        s.Game.Steps(20);
        Assert.Equal(10, s.Listed.Count());
    }

    [Fact]
    public void TheDesignSlidesAwayOnOtherStepsAndBackWithItsPulsingNextButton()
    {
        var s = new Stage();
        var panel = s.Design.designStageMainUIPanel!;
        var home = s.Design.homeButton!;
        var next = s.Design.nextStepButton!.SceneObject;
        // Taken before anything slides. The return is later compared with these values exactly, so
        // the slide back must end on its starting point and not merely near it.
        float rest = panel.Transform.LocalPosition.X, homeRest = home.Transform.LocalPosition.X;
        Assert.False(next.ActiveSelf);
        s.Design.OnItemClick(ContestCategory.Ribbon, 4);
        Assert.True(next.ActiveSelf);
        // The button is active at once but has zero scale, and reaches full size within the next
        // 12 steps.
        Assert.Equal(Vector3.Zero, next.Transform.LocalScale);
        s.Game.Steps(12);
        Assert.True(next.Transform.LocalScale.X >= 1f, "the next button did not pop up");

        s.Step(ContestStep.DesignDance);
        Assert.Equal((false, false, false), (panel.ActiveSelf, home.ActiveSelf, next.ActiveSelf));
        // The two parts leave on opposite sides, the panel to the right by more than 800 and the
        // home button to the left beyond -1000.
        Assert.True(panel.Transform.LocalPosition.X > rest + 800 && home.Transform.LocalPosition.X < -1000);

        s.Step(ContestStep.DesignStage);
        Assert.Equal((true, true, true), (panel.ActiveSelf, home.ActiveSelf, next.ActiveSelf));
        Assert.Equal((rest, homeRest), (panel.Transform.LocalPosition.X, home.Transform.LocalPosition.X));
        s.Game.Steps(10);
        Assert.True(next.Transform.LocalScale.X > 1f, "the next button does not pulse again");
    }

    [Fact]
    public void TheViewTakesTheContestsBindingsAndLetsGoOfItsSignalsWhenDestroyed()
    {
        var s = new Stage();
        Assert.Same(ZuvoRoot.GetInstance<ContestStepControlSignal>(), s.Design.stepSignal);
        Assert.Same(s.Data, s.Design.contestData);
        Assert.Same(ZuvoRoot.GetInstance<GameGlobalData>(), s.Design.globalData);
        Assert.Same(ZuvoRoot.GetInstance<MusicManager>(), s.Design.musicManager);
        Assert.Same(ZuvoRoot.GetInstance<MusicSuccessPlaySignal>(), s.Design.successPlaySignal);

        // A chosen category reaches the scene manager, which turns the camera to it.
        var camera = SceneObject.FindFirst<ContestSceneManager>()!.mainCamera!.Transform;
        // Position is a value, so this copy stays put while the camera moves.
        var before = camera.Position;
        s.Design.OnCategoryClick(ContestCategory.Roof);
        s.Game.Steps(30);
        Assert.NotEqual(before, camera.Position);

        var panel = s.Design.designStageMainUIPanel!;
        var signal = s.Design.stepSignal;
        // Destroys only the view component, which leaves the panel object to be inspected. Had the
        // view kept its subscription, DesignDance would slide the panel away and deactivate it
        // within the 15 steps.
        EngineObject.Destroy(s.Design);
        s.Game.Steps(1);
        signal.Dispatch(ContestStep.DesignDance);
        ZuvoRoot.GetInstance<MusicSuccessPlaySignal>().Dispatch();
        s.Game.Steps(15);
        Assert.True(panel.ActiveSelf, "a destroyed design still hears the steps");
    }

    [Theory]
    [InlineData(ContestCategory.Ribbon)]
    [InlineData(ContestCategory.Wall)]
    [InlineData(ContestCategory.Decorate)]
    public void TheDesignCamerasSeeTheBackWallOverTheStands(ContestCategory category)
    {
        var s = new Stage();
        // Ribbon is the category selected at the start, and clicking a selected category again
        // changes nothing. Going to Floor first makes each case a real camera move.
        s.Design.OnCategoryClick(ContestCategory.Floor);
        s.Game.Steps(30);
        s.Design.OnCategoryClick(category);
        s.Game.Steps(30);
        var eye = SceneObject.FindFirst<ContestSceneManager>()!.mainCamera!.Transform.Position;
        // A point low on the back wall, just above its skirting board, straight ahead.
        var wall = new Vector3(eye.X, 1.5f, -15.6f);
        for (int i = 1; i <= 3; i++)
        {
            var stand = SceneObject.Find("Stand_" + i)!.Transform;
            // Half the local scale is added to the centre on each axis, which treats a stand as a
            // box of unit size before scaling.
            float front = stand.Position.Z + stand.LocalScale.Z / 2, top = stand.Position.Y + stand.LocalScale.Y / 2;
            // Height of the sight line where it crosses the stand's front, by linear interpolation
            // from eye to wall. With an eye 2.5 high at Z 4.4 and a front at Z -5.6, the fraction
            // is 10 / 20 and the line passes at 2.0. The wall point shares the eye's X, so depth
            // and height are enough.
            float sight = eye.Y + (wall.Y - eye.Y) * (eye.Z - front) / (eye.Z - wall.Z);
            Assert.True(sight > top, $"from the {category} camera, stand {i} hides the wall 1.5 m up");
        }
    }

    /// <summary>
    /// Claims that the device's music can be used and records pauses instead of carrying them out.
    /// Members it does not override keep the base behaviour.
    /// </summary>
    private sealed class OwnMusicService : MusicManager
    {
        public readonly List<string> Calls = [];

        public override bool MusicIsAppleMusicAvailable() => true;
        public override void MusicPause() => Calls.Add("pause");
    }

    [Fact]
    public void HerOwnSongHasAButtonFirstInTheMusicListAndTakesTurnsWithTheStageTunes()
    {
        var music = new OwnMusicService();
        // The replacement is bound during entry because the view takes its music manager from the
        // root. The old binding is removed before the new value goes in. Event logging is switched
        // on here because the last check reads the log.
        var s = new Stage(() =>
        {
            ZuvoRoot.Unbind<MusicManager>();
            ZuvoRoot.BindValue<MusicManager>(music);
            ZuvoRoot.GetInstance<GameRecordStateModel>().SetData(ZuvoGcGpgsService.ageGateAgeKey, 14);
            Gymnast.Debugging.ZuvoDebugSettingsData.Instance.IsFlurryLogEnabled = true;
        });
        // Must be set before the Music list opens, since it decides that her button and not a tune
        // is marked.
        s.Data.havePickedSong = true;
        s.Design.OnCategoryClick(ContestCategory.Music);
        s.Game.Steps(20);
        var own = s.Design.appleMusicButton!;
        // Ten tunes plus her own button.
        Assert.Equal(11, s.Listed.Count());
        Assert.Same(own, s.Listed.First());
        Assert.Equal(new[] { own }, s.Marked);

        // A stage tune cancels her song and pauses the device's music; it plays as the performance's music.
        var tune = s.Listed.Single(b => b.m_index == 1);
        tune.OnClick();
        Assert.False(s.Data.havePickedSong);
        Assert.Equal(new[] { tune }, s.Marked);
        Assert.Equal(["pause"], music.Calls);
        Assert.Same(s.Design.m_Scene_music, GameMusicControl.Instance!.curMusicParent);

        // Her song starting silences the tune and marks her button.
        ZuvoRoot.GetInstance<MusicSuccessPlaySignal>().Dispatch();
        Assert.Equal(new[] { own }, s.Marked);
        // With her song playing no stage item is selected, which the view expresses as None with
        // number 0.
        Assert.Equal((ContestCategory.None, 0), s.Design.SelectedItem);
        Assert.False(s.Design.m_Scene_music!.GetComponentInChildren<AudioSource>()!.IsPlaying);

        // The button's impression is logged once, however often the design shows.
        s.Step(ContestStep.DesignDance);
        s.Step(ContestStep.DesignStage);
        s.Step(ContestStep.DesignDance);
        s.Step(ContestStep.DesignStage);
        // The design has been shown three times by now, once by Stage and twice above. Single
        // fails on a missing entry as well as on a repeated one.
        Assert.Single(s.Game.W.Lines, l => l.Text.StartsWith("ZuvoFlurry->LogEvent", StringComparison.Ordinal) && l.Text.Contains(ContestDesignStageControl.MusicImpressionEvent, StringComparison.Ordinal));
    }
}
