/*
 * Checks the trophy shelf, the close-up view of a won trophy, the popup's two tabs and the reward
 * effect. Most tests begin with OpenWithTrophies, which records wins, opens the popup and waits
 * until it is up; they then call the click, drag and back-key handlers directly and step the world
 * for the animations to run. The close-up is drawn by a camera in a studio of its own, so the
 * layout tests project the model's points back into the popup's picture.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Contest;

public class TrophyAndRewardTests
{
    /// <summary>
    /// 99 is the last count written out in full; 100 becomes x99+.
    /// </summary>
    [Theory]
    [InlineData(1, "x1")]
    [InlineData(3, "x3")]
    [InlineData(99, "x99")]
    [InlineData(100, "x99+")]
    public void TheShelfCountsWinsUpToNinetyNine(int count, string text) => Assert.Equal(text, TrophyButton.CountText(count));

    /// <summary>
    /// The rows cover a sun from either side, one straight down and one shining upwards, where a
    /// turn about a single axis would not be enough.
    /// </summary>
    [Theory]
    [InlineData(0.4f, -0.5f, 0.75f)]
    [InlineData(-0.3f, -0.6f, -0.75f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(-0.4f, 0.5f, -0.75f)]
    public void TheStudioTurnsItsLightOntoTheScenesSun(float x, float y, float z)
    {
        var sun = Vector3.Normalize(new Vector3(x, y, z));
        var turned = Vector3.Transform(TrophyShelf.StudioLight, TrophyShelf.StudioTurn(sun));
        Assert.True(Vector3.Distance(sun, turned) < 1e-4f, $"{turned} is not {sun}");
    }

    /// <summary>
    /// Trophy 1 is won three times and trophy 2 once, so the shelf shows x3 first, then a single
    /// win, and hides the third place.
    /// </summary>
    private static (ContestWorld, AchievementPopup) OpenWithTrophies()
    {
        var w = new ContestWorld();
        // Replaced before the wins are recorded, so that this reporter does nothing with them.
        GameCenterData.Reporter = (_, _) => { };
        var hub = GameCenterData.Instance;
        for (int i = 0; i < 3; i++) hub.UpdateTrophyDatas(1);
        hub.UpdateTrophyDatas(2);
        var popup = ZuvoMainController.ShowPopup<AchievementPopup>(AchievementPopup.TemplatePath, IModalMaskType.NonMasked, ZuvoAudioID.None)!;
        w.Core.Steps(30);
        return (w, popup);
    }

    private static DragGesture Drag(GesturePhase phase, float dx = 0) => new() { Phase = phase, DeltaMove = new Vector2(dx, 0) };

    [Fact]
    public void AWonTrophyShowsOneCloseUpAtATimeThatADragSpinsAndOnlyAFreeFingerCloses()
    {
        var (w, popup) = OpenWithTrophies();
        var viewer = popup.trophyController!;
        var buttons = popup.trophyButtons;
        Assert.Equal(new[] { true, true, false }, buttons.Take(3).Select(b => b.SceneObject.ActiveSelf));
        Assert.Equal("x3", buttons[0].m_TrophyCountText!.Value);

        buttons[0].OnClick();
        // Clicked while the first close-up is still opening, so it must be ignored: one model is
        // in the studio and the viewer belongs to the first button.
        buttons[1].OnClick();
        w.Core.Steps(10);
        Assert.Single(viewer.m_PrefabCam!.Children);
        Assert.Same(buttons[0], viewer.Button);
        Assert.True(viewer.canAutoRotate);
        float before = viewer.Angle;
        w.Core.Steps(30);
        // Left alone, the trophy turns 20 degrees in 30 steps, compared to the nearest whole
        // degree.
        Assert.Equal(before + 20f, viewer.Angle, 0);

        viewer.Ondrag(Drag(GesturePhase.Started));
        // A drag of 10 units turns the model by -5 degrees, half a degree per unit against the
        // drag's sign.
        viewer.Ondrag(Drag(GesturePhase.Updated, 10));
        // While a finger holds the trophy, the back key is taken but closes nothing, and neither
        // does the close button; the model is still there 15 steps later.
        Assert.True(viewer.HandleBackButtonPress());
        var close = popup.SceneObject.Transform.FindDeep(TrophyController.CloseKey)!.SceneObject.GetComponent<ZuvoUINormalButton>()!;
        viewer.OnUIButtonClick(close);
        w.Core.Steps(15);
        Assert.NotNull(viewer.m_3DTrophy);
        Assert.Equal(before + 20f - 5f, viewer.Angle, 0);
        viewer.Ondrag(Drag(GesturePhase.Ended));
        float afterDrag = viewer.Angle;
        w.Core.Steps(15);
        // Letting go does not start the automatic turning again, so the angle stays where the drag
        // left it.
        Assert.Equal(afterDrag, viewer.Angle, 3);

        viewer.OnUIButtonClick(close);
        w.Core.Steps(15);
        Assert.Null(viewer.m_3DTrophy);
        Assert.Empty(viewer.m_PrefabCam.Children);
        // Closing makes the whole shelf clickable again and brings back the picture of the trophy
        // that was shown.
        Assert.All(buttons, b => Assert.True(b.canClick));
        Assert.True(buttons[0].Image!.Enabled);

        buttons[1].OnClick();
        w.Core.Steps(12);
        Assert.Same(buttons[1], viewer.Button);
        Assert.True(viewer.canAutoRotate);

        // The studio lives outside the popup and goes with it.
        var studio = viewer.m_PrefabCam.Root.SceneObject;
        Engine.SceneObject.Destroy(popup.SceneObject);
        w.Core.Steps(2);
        Assert.False(Engine.EngineObject.IsAlive(studio));
    }

    /// <summary>The lowest and highest points of the shown model in the popup's picture, in UI units.</summary>
    private static (float Bottom, float Top) ShownModelSpan(TrophyController viewer)
    {
        var view = viewer.m_View!.SceneObject.RectTransform!.GetWorldCorners();
        float bottom = float.MaxValue, top = float.MinValue;
        // A trophy may be built from plain and from skinned meshes, so both kinds are measured.
        var meshes = viewer.m_3DTrophy!.GetComponentsInChildren<MeshRenderer>().Select(r => (r.SharedMesh!, r.Transform))
            .Concat(viewer.m_3DTrophy.GetComponentsInChildren<SkinnedMeshRenderer>().Select(r => (r.SharedMesh!, r.Transform)));
        foreach (var (mesh, at) in meshes)
            foreach (var v in mesh.Vertices)
            {
                float y = viewer.m_Camera!.WorldToViewportPoint(Vector3.Transform(v, at.LocalToWorldMatrix)).Y;
                // Corner 0 is the picture's bottom and corner 1 its top, and the viewport height
                // runs from 0 to 1 between them: with corners at 100 and 500, a height of 0.5 lies
                // at 300.
                float ui = view[0].Y + y * (view[1].Y - view[0].Y);
                (bottom, top) = (Math.Min(bottom, ui), Math.Max(top, ui));
            }
        return (bottom, top);
    }

    [Fact]
    public void AShownTrophyTurnsBetweenThePopupsTitleBandAndItsTabs()
    {
        var (w, popup) = OpenWithTrophies();
        popup.OnCategoryBtnClick(popup.m_TrophyCategoryBtn!);
        var viewer = popup.trophyController!;
        popup.trophyButtons[0].OnClick();
        w.Core.Steps(20);
        float bandBottom = popup.SceneObject.Transform.FindDeep("Band")!.SceneObject.RectTransform!.GetWorldCorners()[0].Y;
        float tabsTop = popup.m_TrophyCategoryBtn!.SceneObject.RectTransform!.GetWorldCorners()[1].Y;
        // At 20 degrees per 30 steps, 45 steps turn the trophy by 30, so the six looks cover 0 to
        // 150 degrees. One look could miss a part that reaches out only from another side.
        for (int turn = 0; turn < 6; turn++)
        {
            var (bottom, top) = ShownModelSpan(viewer);
            Assert.True(top < bandBottom, $"the trophy's top at {top:0} reaches over the title band, which ends at {bandBottom:0}");
            Assert.True(bottom > tabsTop, $"the trophy's foot at {bottom:0} reaches over the tabs, which start at {tabsTop:0}");
            w.Core.Steps(45);
        }
    }

    [Fact]
    public void AShelfTrophyStandsTallWithItsCountBelowIt()
    {
        var (_, popup) = OpenWithTrophies();
        popup.OnCategoryBtnClick(popup.m_TrophyCategoryBtn!);
        var button = popup.trophyButtons[0];
        var face = button.SceneObject.RectTransform!.GetWorldCorners();
        var count = button.m_TrophyCountText!.SceneObject.RectTransform!.GetWorldCorners();
        var panel = popup.m_ScaleParent!.RectTransform!.GetWorldCorners();
        // The trophy has to take up more than 16 percent of the panel's height.
        Assert.True(face[1].Y - face[0].Y > 0.16f * (panel[1].Y - panel[0].Y), "the shelf's trophy is drawn too small to see");
        Assert.True(count[1].Y <= face[0].Y, "the count covers the trophy's foot");
        Assert.InRange((count[0].X + count[2].X) / 2, face[0].X, face[2].X);
    }

    [Fact]
    public void ThePopupOpensOnTheAchievementsAndTheTabsSwapThePages()
    {
        var (_, popup) = OpenWithTrophies();
        Assert.Equal((true, false), (popup.Frame_Achievement!.ActiveSelf, popup.Frame_Trophy!.ActiveSelf));
        Assert.Equal((true, false), (popup.m_ChieveCategoryBtn!.isSelect, popup.m_TrophyCategoryBtn!.isSelect));

        popup.OnCategoryBtnClick(popup.m_TrophyCategoryBtn);
        // The second click on the open tab must leave it open, not switch back.
        popup.OnCategoryBtnClick(popup.m_TrophyCategoryBtn);

        Assert.Equal((false, true), (popup.Frame_Achievement.ActiveSelf, popup.Frame_Trophy.ActiveSelf));
        Assert.Equal((false, true), (popup.m_ChieveCategoryBtn.isSelect, popup.m_TrophyCategoryBtn.isSelect));
    }

    [Fact]
    public void TheRewardEffectEndsByItselfAndATapOrTheBackKeyEndsItOnlyAfterItsFirstSecond()
    {
        var (w, popup) = OpenWithTrophies();
        var effect = popup.m_EffectControl!;
        int ended = 0;

        effect.Init("RewardUI/suit_001", () => ended++);
        w.Core.Steps(20);
        effect.OnClick();
        // The back key is taken even when it is too early to end the effect, so the press does not
        // go on to close the popup.
        Assert.True(effect.HandleBackButtonPress());
        // As long as the wait that lets the effect end below, so an ending started by the early
        // tap would have shown by now.
        w.Core.Steps(15);
        Assert.Equal(0, ended);
        Assert.True(effect.Running);

        w.Core.Steps(15);
        effect.OnClick();
        w.Core.Steps(15);
        Assert.Equal(1, ended);
        Assert.False(effect.SceneObject.ActiveSelf);

        effect.Init("RewardUI/suit_002", () => ended++);
        // With no input in these 116 steps the effect ends by itself. It also shows that the same
        // control can be started again and calls back once for each run.
        w.Core.Steps(12 + 90 + 14);
        Assert.Equal(2, ended);
    }
}
