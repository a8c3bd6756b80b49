/*
 * These tests play the title screen through a complete game: where the start button leads, how
 * often the publishing session starts, which gymnast stands on the mat and what is known about
 * age. Each test builds its own FrameworkGame and reaches the live objects through ZuvoRoot, so
 * the game must exist before any lookup. Taps only begin a scene switch, and the tests then step
 * frames until the switch control is null and the wanted scene is active.
 */
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Shell.Title;

public class TitleTests
{
    /// <summary>
    /// In story 1 a saved Map becomes Contest at steps 0 and 1, but only with both choices made;
    /// step 2 or either pending choice keeps Map. A saved Makeup is kept at story 1, step 3, while
    /// story 2 sends the same saved scene to Map.
    /// </summary>
    public static TheoryData<int, int, ZuvoSceneID, bool, bool, ZuvoSceneID> Players => new()
    {
        // story, step, saved scene, character choice pending, country choice pending -> where "tomap" leads
        { 0, 0, ZuvoSceneID.None, true, true, ZuvoSceneID.Map },
        { 1, 3, ZuvoSceneID.Makeup, false, false, ZuvoSceneID.Makeup },
        { 1, 0, ZuvoSceneID.Map, false, false, ZuvoSceneID.Contest },
        { 1, 1, ZuvoSceneID.Map, false, false, ZuvoSceneID.Contest },
        { 1, 2, ZuvoSceneID.Map, false, false, ZuvoSceneID.Map },
        { 1, 0, ZuvoSceneID.Map, false, true, ZuvoSceneID.Map },
        { 1, 0, ZuvoSceneID.Map, true, false, ZuvoSceneID.Map },
        { 2, 0, ZuvoSceneID.Makeup, false, false, ZuvoSceneID.Map },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void TheStartButtonResumesWhereThePlayerIs(int story, int step, ZuvoSceneID saved, bool character, bool country, ZuvoSceneID expected)
    {
        var game = new FrameworkGame();
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        (record.CurStoryID, record.CurStepID, record.CurSceneId, record.firstChooseCharater, record.FirstChooseCountry) = (story, step, saved, character, country);

        // The rule is checked directly before the tap, so a failure here points to the choice of
        // scene and a later one to the button or the switch.
        Assert.Equal(expected, GameCoverSceneManage.ResumeScene(record));
        game.Tap(SceneObject.Find(CoverPageScene.StartButtonName)!);
        // Both conditions matter: right after the tap the title may still be active, and a scene
        // may be active before its switch has finished.
        game.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && game.ActiveScene != "CoverPage", "the next scene");
        // Single also demands that the table holds exactly one entry for the expected id.
        Assert.Equal(GameSceneTable.Entries.Single(e => e.Id == expected).Scene, game.ActiveScene);
    }

    [Fact]
    public void ThePublishingSessionStartsOnTheFirstStartOfARunOnly()
    {
        var game = new FrameworkGame();
        int starts = 0;
        ZuvoRoot.GetInstance<HarbexSessionStartSignal>().AddListener(() => starts++);
        Assert.Equal(0, starts);

        game.Tap(SceneObject.Find(CoverPageScene.StartButtonName)!);
        game.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && game.ActiveScene == "Map", "the map");
        // Going back to the title and tapping start again is the second start; the listener's
        // count must not move.
        game.Enter(ZuvoSceneID.CoverPage);
        game.Steps(45);
        game.Tap(SceneObject.Find(CoverPageScene.StartButtonName)!);
        game.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && game.ActiveScene == "Map", "the map again");

        Assert.Equal(1, starts);
    }

    [Fact]
    public void TheTitleShowsHerOwnGymnastInTheClothesSheLeftHerIn()
    {
        var game = new FrameworkGame();
        var her = ShownGymnast(game);
        // The outfit is changed on the live gymnast only, and the test saves nothing itself, so
        // the check after the trip relies on her being kept across scenes.
        her.Dress!.AddDressItem(["leotards_018_004"], (Action<List<ZuvoDressItemModelSet>>?)null);
        game.Enter(ZuvoSceneID.Map);
        game.Enter(ZuvoSceneID.CoverPage);

        // Same object, not merely an equal look: a rebuilt gymnast in the same leotard would fail
        // here.
        Assert.Same(her, ShownGymnast(game));
        Assert.Contains("leotards_018_004", her.Dress.GetAllDressIds());
        Assert.Null(SceneObject.FindFirst<Gymnast.Performance.GymStandInGymnast>());
    }

    /// <summary>The role control's current gymnast, shown on the title's mat.</summary>
    private static ZuvoRoleEntity ShownGymnast(FrameworkGame game)
    {
        // Ten frames let the title place her before she is looked up.
        game.Steps(10);
        var role = SceneObject.FindFirst<GameCoverSceneManage>()?.CurRole;
        Assert.NotNull(role);
        Assert.Same(ZuvoRoot.GetInstance<ZuvoRoleControl>().CurRole, role);
        Assert.True(role.SceneObject.ActiveInHierarchy, "she is not shown");
        Assert.Equal(CoverPageScene.GymnastPosition, role.Transform.LocalPosition);
        return role;
    }

    [Fact]
    public void TheTitleKeepsNoAgeOfItsOwn()
    {
        // The age gate is kept for this run, and after 30 frames without an answer no age may
        // count as chosen and the game services must stay disallowed.
        var game = new FrameworkGame(keepAgeGate: true);
        game.Steps(30);
        Assert.False(ZuvoGcGpgsService.Instance.AgeGateAgeSelected);
        Assert.False(ZuvoGcGpgsService.Instance.IsGcGpgsAllowed);
    }
}
