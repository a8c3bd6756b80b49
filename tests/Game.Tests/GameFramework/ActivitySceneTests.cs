/*
 * Plays through activity scenes in a full test game and checks what finishing one does: the next
 * button appears, the star and use counts are recorded, and the gymnast carries her saved look.
 * Finish sends the completion signal in place of the real activity. Tests enter a scene first,
 * then fetch its manager and finish. The records live outside the scenes, so they add up over
 * several visits.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

public sealed class ActivitySceneTests
{
    private readonly FrameworkGame g = new();

    /// <summary>
    /// Looked up on every call, so after another Enter it must be asked again rather than kept in a
    /// variable.
    /// </summary>
    private static GameGenericSceneBase Manager() => SceneObject.FindFirst<GameGenericSceneBase>()!;

    private void Finish() => ZuvoRoot.GetInstance<FinishedStarCompleteSignal>().Dispatch();

    [Fact]
    public void A_finished_activity_pops_the_next_button_in_once_and_earns_its_star_once()
    {
        g.Enter(ZuvoSceneID.Spa);
        var next = Manager().nextButton!;
        Assert.False(next.ActiveSelf);

        Finish();
        Assert.True(next.ActiveSelf);
        // Read before any frame runs: the button is active but the pop-in begins from scale zero.
        Assert.Equal(Vector3.Zero, next.Transform.LocalScale);
        g.Steps(45); // the pop-in is over after a second, and the pulse runs between 1 and 1.1
        Assert.InRange(next.Transform.LocalScale.X, 1f, 1.1001f);
        Finish();
        Assert.NotEqual(Vector3.Zero, next.Transform.LocalScale); // no second pop-in

        // Finish was sent twice, but the scene is listed once.
        Assert.Equal([ZuvoSceneID.Spa], ZuvoRoot.GetInstance<ProgressData>().SceneFinishStar);
    }

    [Fact]
    public void Completion_counts_uses_per_scene_and_the_gymnast_takes_her_look_once_per_run()
    {
        // Set before the first scene, because her look is taken only once per run.
        g.Global.SetCurRoleMakeupData(Gymnast.Character.ZuvoMakeupCategory.Lipstick, 3);
        // The title built her and took her look already; this run starts over as one whose first scene is the spa.
        g.Global.LoadedRole.Clear();
        g.Enter(ZuvoSceneID.Spa);
        Finish();
        g.Enter(ZuvoSceneID.Map);
        g.Enter(ZuvoSceneID.Spa);
        Finish();
        // Two finished spa visits count as two uses, while the star list below still holds the spa
        // once.
        Assert.Equal(2, g.Global.styleRvUse[1]);
        Assert.Equal([ZuvoSceneID.Spa], ZuvoRoot.GetInstance<ProgressData>().SceneFinishStar);
        Assert.False(g.Global.fitnessUse);

        g.Enter(ZuvoSceneID.Clinic);
        Finish();
        Assert.True(g.Global.fitnessUse);
        Assert.Equal(1, g.Global.fitnessRvUse[1]);

        var role = Manager().CurRole!;
        Assert.False(role.SceneObject.ActiveSelf); // hidden until the scene places her
        Assert.Equal([GameRoleID.Zuvo], g.Global.LoadedRole);
        var head = role.Body!.GetRenderer(Gymnast.Character.ZuvoRoleRendererID.Head)!;
        // The shape's index runs against the stored size: a facesize of 3, for instance, selects
        // shape 8.
        Assert.Equal(100f, head.GetBlendShapeWeight(11 - g.Global.curRoleInfos.facesize));
        // Her saved lipstick, painted into the first layer through the lips.
        var layer = (Texture2D)head.Material.GetTexture("_LayerTex1")!;
        Assert.Contains(layer.GetPixels32(), p => p.A == 255);
    }

    [Theory]
    [InlineData(0, "Map")]
    [InlineData(2, "Dressup")]
    public void The_complete_button_enters_the_map_until_the_first_time_flow_is_over(int story, string expected)
    {
        // Has to be set before entering. With story 0 the button leads to the map despite the
        // nextSceneId chosen below; with story 2 that choice is followed.
        ZuvoRoot.GetInstance<GameRecordStateModel>().CurStoryID = story;
        g.Enter(ZuvoSceneID.Spa);
        Manager().nextSceneId = ZuvoSceneID.Dressup;
        Finish();
        g.Steps(2);
        g.Tap(Manager().nextButton!);
        // Waits for the switch control to clear as well, because the scene name alone does not
        // show that the switch has ended.
        g.StepUntil(() => g.ActiveScene == expected && ZuvoMainController.sceneSwitchControl is null, expected);
    }
}
