using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Contest;

public class TrophyAndRewardTests
{
    [Theory]
    [InlineData(1, "x1")]
    [InlineData(3, "x3")]
    [InlineData(99, "x99")]
    [InlineData(100, "x99+")]
    public void TheShelfCountsWinsUpToNinetyNine(int count, string text) => Assert.Equal(text, TrophyButton.CountText(count));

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

    private static (ContestWorld, AchievementPopup) OpenWithTrophies()
    {
        var w = new ContestWorld();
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
        buttons[1].OnClick();
        w.Core.Steps(10);
        Assert.Single(viewer.m_PrefabCam!.Children);
        Assert.Same(buttons[0], viewer.Button);
        Assert.True(viewer.canAutoRotate);
        float before = viewer.Angle;
        w.Core.Steps(30);
        Assert.Equal(before + 20f, viewer.Angle, 0);

        viewer.Ondrag(Drag(GesturePhase.Started));
        viewer.Ondrag(Drag(GesturePhase.Updated, 10));
        Assert.True(viewer.HandleBackButtonPress());
        var close = popup.SceneObject.Transform.FindDeep(TrophyController.CloseKey)!.SceneObject.GetComponent<ZuvoUINormalButton>()!;
        viewer.OnUIButtonClick(close);
        w.Core.Steps(15);
        Assert.NotNull(viewer.m_3DTrophy);
        Assert.Equal(before + 20f - 5f, viewer.Angle, 0);
        viewer.Ondrag(Drag(GesturePhase.Ended));
        float afterDrag = viewer.Angle;
        w.Core.Steps(15);
        Assert.Equal(afterDrag, viewer.Angle, 3);

        viewer.OnUIButtonClick(close);
        w.Core.Steps(15);
        Assert.Null(viewer.m_3DTrophy);
        Assert.Empty(viewer.m_PrefabCam.Children);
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

    [Fact]
    public void ThePopupOpensOnTheAchievementsAndTheTabsSwapThePages()
    {
        var (_, popup) = OpenWithTrophies();
        Assert.Equal((true, false), (popup.Frame_Achievement!.ActiveSelf, popup.Frame_Trophy!.ActiveSelf));
        Assert.Equal((true, false), (popup.m_ChieveCategoryBtn!.isSelect, popup.m_TrophyCategoryBtn!.isSelect));

        popup.OnCategoryBtnClick(popup.m_TrophyCategoryBtn);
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
        Assert.True(effect.HandleBackButtonPress());
        w.Core.Steps(15);
        Assert.Equal(0, ended);
        Assert.True(effect.Running);

        w.Core.Steps(15);
        effect.OnClick();
        w.Core.Steps(15);
        Assert.Equal(1, ended);
        Assert.False(effect.SceneObject.ActiveSelf);

        effect.Init("RewardUI/suit_002", () => ended++);
        w.Core.Steps(12 + 90 + 14);
        Assert.Equal(2, ended);
    }
}
