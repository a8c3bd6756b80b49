/*
 * Tests the achievements popup: how far each item is, the order of the list, collecting a reward,
 * and how the popup opens and closes. The tests set counts in the GameCenterData hub or the
 * contest record, then either ask AchievementPopup.Progress for a status or open the popup and
 * step the world until its items exist. Each test makes its ContestWorld before it touches the
 * hub, whose Instance and Reporter are static.
 */
using System.Numerics;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Contest;

public class AchievementPopupTests
{
    [Fact]
    public void EverythingStartsAtZeroAndFiveGymGamesPutTheTwoFitnessItemsFirst()
    {
        var w = new ContestWorld();
        var hub = GameCenterData.Instance;
        // Replaced by an action that does nothing, so the achievements reached below are not
        // reported anywhere.
        GameCenterData.Reporter = (_, _) => { };
        Assert.All(hub.AchievementDataList, a => Assert.Equal(AchievementStatus.ProgressZero, AchievementPopup.Progress(a, hub.recordModel, w.Record).Status));

        var zero = Listed(w);
        Assert.All(zero, i => Assert.True(i.BG_Zero!.ActiveSelf));
        // Clicking an unfinished item opens a notice and collects nothing.
        zero[0].OnClick();
        w.Core.Steps(5);
        Assert.NotNull(Engine.SceneObject.FindFirst<AchievementNotReachPopup>());
        Assert.Empty(hub.recordModel.ReceivedClothesList);

        for (int i = 0; i < 5; i++) hub.AddGymCompleteTimes();
        var items = Listed(w);

        Assert.Equal(12, items.Count);
        Assert.Equal(new[] { "suit_001", "suit_002" }, items.Take(2).Select(i => i.m_Data!.RewardDressName));
        // Five games finish both fitness items, and the text stops at the goal: the first reads
        // 2/2 and not 5/2. Finished but uncollected items come before those at zero, such as 0/3.
        Assert.Equal(new[] { "2/2", "5/5", "0/3" }, items.Take(3).Select(i => i.m_ProgressText!.Value));
        Assert.True(items[0].m_Open!.ActiveSelf);

        // Collecting changes the item's looks at once after the effect, and its place only when the list is made again.
        items[0].OnClick();
        w.Core.Steps(200);
        Assert.Equal(AchievementStatus.CompleteAndGotReward, items[0].CurAchievementStatus);
        Assert.Equal(0, items[0].Transform.SiblingIndex);
        Assert.True(items[0].m_Got!.ActiveSelf);
        var again = Listed(w);
        // Once collected, suit_001 drops to the end of the new list and suit_002, still waiting,
        // moves up to first.
        Assert.Equal("suit_001", again[^1].m_Data!.RewardDressName);
        Assert.Equal("suit_002", again[0].m_Data!.RewardDressName);
    }

    /// <summary>
    /// Follows the notice as it closes, then the achievements as they open and close, reading the
    /// panel's position part of the way through each movement.
    /// </summary>
    [Fact]
    public void TheSuitNoticeOpensTheAchievementsOnlyOnceItHasClosedAndTheyGrowFromTheMedalButton()
    {
        var w = new ContestWorld();
        var notice = ZuvoMainController.ShowPopup<ViewAchievementsPopup>(ViewAchievementsPopup.TemplatePath, IModalMaskType.Masked, ZuvoAudioID.None)!;
        w.Core.Steps(20);

        notice.OnButtonClickWithButtonName(ViewAchievementsPopup.ShowKey);
        w.Core.Steps(3);
        Assert.Null(Engine.SceneObject.FindFirst<AchievementPopup>());
        AchievementPopup? popup = null;
        // Steps one at a time and stops as soon as the popup exists, so that the two steps further
        // down catch the panel near the start of its movement.
        for (int i = 0; i < 30 && popup is null; i++)
        {
            w.Core.Steps(1);
            popup = Engine.SceneObject.FindFirst<AchievementPopup>();
        }
        Assert.NotNull(popup);
        Assert.False(Engine.EngineObject.IsAlive(notice));

        var panel = popup.m_ScaleParent!.Transform;
        Assert.Equal(popup.m_OriPos, popup.ZoomPoint);
        w.Core.Steps(2);
        Assert.InRange(panel.LocalPosition.X, 250, 400);
        w.Core.Steps(20);
        Assert.Equal(Vector3.Zero, panel.LocalPosition);
        popup.CloseBtnClick();
        w.Core.Steps(8);
        Assert.InRange(panel.LocalPosition.X, 50, 399);
    }

    /// <summary>
    /// Puts one item through each status and measures its text colours against the face behind
    /// them. Hidden texts, and those with no background found, are skipped.
    /// </summary>
    [Fact]
    public void EveryTextOfTheAchievementsReadsOnItsFaceInEveryState()
    {
        var w = new ContestWorld();
        GameCenterData.Reporter = (_, _) => { };
        var items = Listed(w);
        foreach (var status in Enum.GetValues<AchievementStatus>())
        {
            items[0].Show(status);
            foreach (var text in items[0].SceneObject.GetComponentsInChildren<Engine.UI.Text>())
                if (text.SceneObject.ActiveInHierarchy && TextContrast.BackgroundOf(text.Transform) is { } face)
                    Assert.True(TextContrast.Ratio(text.Color, face) >= TextContrast.Minimum, $"{text.SceneObject.Name} '{text.Value}' in {status}: {TextContrast.Ratio(text.Color, face):0.0} : 1");
        }
    }

    /// <summary>
    /// Opens a new popup on each call, so the list is built from the current counts. The items are
    /// returned in sibling order, which makes an index in the list the item's place on screen.
    /// </summary>
    private static List<AchiProgressButton> Listed(ContestWorld w)
    {
        var popup = ZuvoMainController.ShowPopup<AchievementPopup>(AchievementPopup.TemplatePath, IModalMaskType.NonMasked, ZuvoAudioID.None)!;
        w.Core.Steps(30);
        return popup.Scroll_Achievement!.GridGroup!.Transform.Children.Select(c => c.SceneObject.GetComponent<AchiProgressButton>()!).ToList();
    }

    /// <summary>
    /// A smaller place is better. Place 60 has reached 80 but is only on its way to 50 and 10,
    /// place 100 has not begun any of them, and place 8 completes all three.
    /// </summary>
    [Theory]
    [InlineData(100, AchievementStatus.ProgressZero, AchievementStatus.ProgressZero, AchievementStatus.ProgressZero)]
    [InlineData(60, AchievementStatus.CompleteAndDontGetReward, AchievementStatus.ProgressNotZero, AchievementStatus.ProgressNotZero)]
    [InlineData(8, AchievementStatus.CompleteAndDontGetReward, AchievementStatus.CompleteAndDontGetReward, AchievementStatus.CompleteAndDontGetReward)]
    public void TheRankingItemsAreReadyFromTheirPlace(int place, AchievementStatus at80, AchievementStatus at50, AchievementStatus at10)
    {
        var w = new ContestWorld();
        w.Record.CharacterLastIndex = place;
        var hub = GameCenterData.Instance;
        var rank = hub.AchievementDataList.Where(a => a.AchievementType == AchievementType.Rank).ToList();

        Assert.Equal(new[] { at80, at50, at10 }, rank.Select(a => AchievementPopup.Progress(a, hub.recordModel, w.Record).Status));
    }

    /// <summary>
    /// Collects the first suit, restarts the world and reads the record again, so the assertions
    /// see what was saved and not what was in memory.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ACollectedSuitIsSavedInEveryCaseAndOpensTheSuitsByItselfOnlyOutsideTheDressUp(bool inDressup, bool autoShow)
    {
        var w = new ContestWorld();
        var hub = GameCenterData.Instance;
        // Two gym games are the goal of the first item.
        hub.recordModel.CompleteGymTime = 2;

        AchievementPopup.Collect(hub.AchievementDataList[0], hub.recordModel, inDressup);
        w.Restart();
        var saved = w.Get<GameCenterRecordModel>();

        Assert.Equal(new[] { "suit_001" }, saved.ReceivedClothesList);
        Assert.Equal(new[] { "suit_001" }, saved.UnreadRewards);
        Assert.Equal(autoShow, saved.NeedAutoShowSuitCategory);
        // Drops the static hub so that the next Instance is made for the restarted world.
        GameCenterData.ResetStatics();
        Assert.Equal(AchievementStatus.CompleteAndGotReward, AchievementPopup.Progress(GameCenterData.Instance.AchievementDataList[0], saved, w.Record).Status);
    }
}
