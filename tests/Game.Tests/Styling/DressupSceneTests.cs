/*
 * Plays the dress-up scene through a running FrameworkGame and checks tabs, payments, sparkles,
 * achievements and drag gestures. EnterDressup brings the scene to a state that takes input, Open
 * switches the tab, and TapItem changes one item and waits for the dress to load, so they are
 * called in that order. Payments are collected from the star signal into a list that lasts for the
 * whole test, across visits. Drags are handed straight to the scene manager, with made-up
 * gestures.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Styling;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;

namespace Gymnast.Game.Tests.Styling;

/// <summary>The dress-up scene played through the running game, headless.</summary>
public class DressupSceneTests
{
    private readonly FrameworkGame g = new();
    private readonly List<(int Count, int Value)> paid = [];
    /// <summary>
    /// Stops a second visit from adding a second listener, which would record each payment twice.
    /// </summary>
    private bool listening;

    /// <summary>
    /// This and the two properties below look the objects up on each use, because leaving and
    /// entering again replaces the scene. Do not hold their results across a scene change.
    /// </summary>
    private GameDressupSceneManage Manager => (GameDressupSceneManage)g.StartModule.CurrSceneModule!.SceneManager!;

    private ZuvoDressupUIControl Menus => Manager.SceneObject.GetComponent<ZuvoDressupUIControl>()!;

    private ZuvoRoleDress Dress => Manager.CurRole!.Dress!;

    private void EnterDressup()
    {
        if (!listening) ZuvoRoot.GetInstance<GenerateStarSingal>().AddListener((count, value) => paid.Add((count, value)));
        listening = true;
        g.Enter(ZuvoSceneID.Dressup);
        // The item buttons, the dress and the touch gate become ready separately, so all of them
        // are awaited; a tap before that could be lost.
        g.StepUntil(() => Menus.m_ButtonList.Count > 0 && Dress.IsReady && !Dress.DressIsLoading && ZuvoMainController.Instance!.TouchEnable, "the menus");
    }

    private void Open(string category)
    {
        g.Tap(Menus.m_CategoryButtons.Single(t => t.CategoryID == category).SceneObject);
        // Waits for the refilled list as well as the new category name, since callers index into
        // m_ButtonList straight away.
        g.StepUntil(() => Menus.m_Category == category && ZuvoMainController.Instance!.TouchEnable && Menus.m_ButtonList.Count > 0, category);
    }

    private void TapItem(string id)
    {
        g.Tap(Menus.m_ButtonList.Single(b => b.ItemId == id).SceneObject);
        g.StepUntil(() => !Dress.DressIsLoading, "the dress change");
        // Two more frames let the buttons and effects follow the finished change.
        g.Steps(2);
    }

    [Fact]
    public void TabsComeInMenuOrderAndTheFirstOpensWithItsItems()
    {
        EnterDressup();
        Assert.Equal(ZuvoDressupUIControl.TabOrder, Menus.m_CategoryButtons.Select(t => t.CategoryID));
        Assert.Equal("leotards", Menus.m_Category);
        Assert.True(Menus.m_CategoryButtons[0].m_IsSelect);
        Assert.False(Menus.m_CategoryButtons[0].IsTouchEnabled);
        // Each item's order equals its position in the list, counted from 0. The payment rule for
        // even places depends on this.
        Assert.Equal(Enumerable.Range(0, Menus.m_ButtonList.Count), Menus.m_ButtonList.Select(b => b.m_DressItemData!.order));
    }

    [Fact]
    public void AnItemPaysOncePerVisitWhetherPutOnOrTakenOff()
    {
        EnterDressup();
        Open("tights");
        string tights = Menus.m_ButtonList[1].ItemId;
        TapItem(tights);
        Assert.True(Dress.ItemIsDressed(tights));
        Assert.True(Menus.m_ButtonList[1].m_Select!.SceneObject.ActiveSelf);
        TapItem(tights);
        Assert.False(Dress.ItemIsDressed(tights));
        // Two taps on the same item, on and off, leave one entry: 3 stars worth 35.
        Assert.Equal([(3, 35)], paid);

        // After the first completion an even place pays 25; leaving and coming back pays again.
        ZuvoRoot.GetInstance<GameRecordStateModel>().SetData("Dressup", 1);
        g.Enter(ZuvoSceneID.Map);
        EnterDressup();
        Open("tights");
        TapItem(Menus.m_ButtonList[0].ItemId);
        TapItem(Menus.m_ButtonList[1].ItemId);
        // The list still holds the first visit's entry. On the second visit place 0 pays 25 and
        // place 1 pays 35, although place 1 was already paid for on the first visit.
        Assert.Equal([(3, 35), (3, 25), (3, 35)], paid);
    }

    [Fact]
    public void AnItemPutOnSparklesOnEachOfItsSurfacesUntilTheBurstHasFaded()
    {
        EnterDressup();
        Open("tights");
        string tights = Menus.m_ButtonList[1].ItemId;
        TapItem(tights);

        var surfaces = Dress.GetDressItem(tights)!.ItemRenderers!;
        Assert.NotEmpty(surfaces);
        // Assert.Single demands exactly one effect per surface, and ToList makes that check run
        // now, while the effects are still alive.
        var effects = surfaces.Select(r => Assert.Single(r.SceneObject.GetComponentsInChildren<ZuvoSkinnedMeshEffect>())).ToList();
        Assert.All(effects, e => Assert.NotEmpty(e.Sparkles));
        g.StepUntil(() => effects.All(e => !EngineObject.IsAlive(e)), "the sparkles to fade");

        // Taking it off sparkles nothing.
        TapItem(tights);
        // Inactive objects are searched too, so an effect that was merely switched off would also
        // fail the test.
        Assert.Empty(SceneObject.FindAll<ZuvoSkinnedMeshEffect>(includeInactive: true));
    }

    [Fact]
    public void EveryDistinctItemTriedCountsTowardsTheFashionAchievement()
    {
        EnterDressup();
        var tried = new List<string>();
        foreach (var (category, count) in new[] { ("leotards", 4), ("skirts", 4), ("tights", 2) })
        {
            Open(category);
            // The ids are copied into a list first, so the loop does not walk the live button list
            // while taps are changing the scene.
            foreach (var item in Menus.m_ButtonList.Take(count).Select(b => b.ItemId).ToList())
            {
                TapItem(item);
                tried.Add(item);
            }
        }
        // Taking one off again is no new item.
        TapItem(tried[^1]);
        var record = Gymnast.Contest.GameCenterData.Instance.recordModel;
        Assert.Equal(tried, record.FashionDesignerAchievementsList);
        // Ten different items were tried, 4 + 4 + 2, and together they bring one unread
        // achievement.
        Assert.Equal(1, record.UnreadAchievements);
    }

    /// <summary>
    /// The sideways part must be strictly larger than the vertical part, both taken without sign:
    /// 11 against 10 turns her, 10 against 10 does not. In the last case 2 is more than -9, but 9
    /// is the larger size, so she stays.
    /// </summary>
    [Theory]
    [InlineData(11f, 10f, true)]
    [InlineData(10f, 10f, false)]
    [InlineData(2f, -9f, false)]
    public void OnlyAMostlySidewaysFirstMoveTurnsHer(float dx, float dy, bool turns)
    {
        EnterDressup();
        // Her own turning must be over, or it would be mistaken for the effect of the drag.
        g.StepUntil(() => !Gymnast.Tweening.Tween.IsTweening(Manager.CurRole!.SceneObject), "her turn back");
        var role = Manager.CurRole!.Transform;
        var before = role.EulerAngles;
        Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Started, DeltaMove = new Vector2(dx, dy) });
        // This move is purely sideways in every case, so only the first move can decide the
        // result.
        Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Updated, DeltaMove = new Vector2(40, 0) });
        Assert.Equal(turns, MathF.Abs(role.EulerAngles.Y - before.Y) > 1f);
        // The drag guide goes away only when the drag really turns her.
        Assert.Equal(turns, Manager.dressGuide is null);
    }

    [Fact]
    public void AMenuGridWhoseRefillFailsOpensTheTouchGateAgain()
    {
        EnterDressup();
        // The refill throws in the middle of the swap. The swap must still give back touch input
        // and scrolling, or the player would be locked out of the menu.
        Manager.StartRoutine(ItemGridSwap.Run(Menus.m_ItemScroll, () => throw new InvalidOperationException("refill failed")));
        g.Steps(30);
        Assert.True(ZuvoMainController.Instance!.TouchEnable);
        Assert.True(Menus.m_ItemScroll!.ScrollRect!.Enabled);
    }

    [Fact]
    public void ADragThatStartsLowOnTheMenuPanelDoesNotTurnHer()
    {
        EnterDressup();
        g.StepUntil(() => !Gymnast.Tweening.Tween.IsTweening(Manager.CurRole!.SceneObject), "her turn back");
        var role = Manager.CurRole!.Transform;
        float before = role.EulerAngles.Y;
        // A point low on the menu panel. Both gestures carry it as their start, and the moves are
        // plainly sideways, so the start position alone must keep her still.
        var low = StylingTouch.LowOnPanel(Manager.m_UICollider!);
        Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Started, StartPosition = low, Position = low, DeltaMove = new Vector2(20, 0) });
        Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Updated, StartPosition = low, Position = low + new Vector2(-40, 0), DeltaMove = new Vector2(-40, 0) });
        Assert.True(Manager.isUGUITouched);
        Assert.Equal(before, role.EulerAngles.Y, 2);
    }

    [Fact]
    public void AVerticalDragZoomedOutKeepsTheCameraHeight()
    {
        EnterDressup();
        // The opening camera move must finish first, because it changes the height that is
        // measured below.
        g.StepUntil(() => !Gymnast.Tweening.Tween.IsTweening(Camera.Main!.SceneObject), "the camera framing");
        Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Started, DeltaMove = new Vector2(0, 20) });
        // Five moves of 300 each would shift the camera clearly if the height were free; zoomed
        // out, it must stay at 1.86.
        for (int i = 0; i < 5; i++) Manager.OnSceneDrag(new DragGesture { Phase = GesturePhase.Updated, DeltaMove = new Vector2(0, 300) });
        Assert.Equal(1.86f, Camera.Main!.Transform.Position.Y, 3);
    }

    [Fact]
    public void ASuitNotYetReceivedOpensTheAchievementsAndChangesNothing()
    {
        // Registered before the scene is entered, so that the tap on the locked suit finds this
        // small popup. Its child "AchievementsShown" exists only to be found by name.
        Resources.RegisterTemplate(ZuvoDressupItemButton.AchievementsPopup, () =>
        {
            var popup = new SceneObject("ViewAchievementsPopup", rectTransform: true);
            popup.AddComponent<Gymnast.Presentation.AppModalView>();
            new SceneObject("AchievementsShown", rectTransform: true).Transform.SetParent(popup.Transform, false);
            return popup;
        });
        EnterDressup();
        Open("suit");
        var suit = Menus.m_ButtonList[0];
        Assert.True(suit.m_AchievementLock!.ActiveSelf);
        // Sorted, so that the comparison looks at which items are worn and not at their sequence.
        var before = Dress.GetAllDressIds().Order().ToList();
        g.Tap(suit.SceneObject);
        g.StepUntil(() => SceneObject.Find("AchievementsShown") is not null, "the achievements popup");
        Assert.Equal(before, Dress.GetAllDressIds().Order().ToList());
        Assert.Empty(paid);
    }
}
