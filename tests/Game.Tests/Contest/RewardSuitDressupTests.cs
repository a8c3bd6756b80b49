/*
 * Collects one achievement suit, enters the dressing room and checks that only this suit can be
 * worn and that wearing it marks it as read. The record model carries the state between the two
 * halves: Collect fills it before the scene exists, and the menus show their locks and reward
 * effect from it.
 */
using Gymnast.Character;
using Gymnast.Contest;
using Gymnast.Styling;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

/// <summary>The suits the achievements give, in the dressing room of the running game.</summary>
public class RewardSuitDressupTests
{
    [Fact]
    public void ACollectedSuitIsUnlockedAndGoesOnWhileTheOthersStayLocked()
    {
        var g = new FrameworkGame();
        var record = ZuvoRoot.GetInstance<GameCenterRecordModel>();
        AchievementPopup.Collect(GameCenterData.Instance.AchievementDataList.Single(a => a.RewardDressName == "suit_008"), record, inDressup: false);

        g.Enter(ZuvoSceneID.Dressup);
        var manager = (GameDressupSceneManage)g.StartModule.CurrSceneModule!.SceneManager!;
        var menus = manager.SceneObject.GetComponent<ZuvoDressupUIControl>()!;
        var dress = manager.CurRole!.Dress!;
        // The unread suit opens the suit tab by itself.
        g.StepUntil(() => menus.m_Category == "suit" && menus.m_ButtonList.Count > 0 && dress.IsReady && ZuvoMainController.Instance!.TouchEnable, "the suit tab");

        Assert.Equal(Enumerable.Range(1, 12).Select(n => $"suit_{n:D3}"), menus.m_ButtonList.Select(b => b.ItemId));
        var locked = menus.m_ButtonList.Where(b => b.m_AchievementLock!.ActiveSelf).Select(b => b.ItemId).ToList();
        // Twelve suits are listed, suit_001 to suit_012, and one was collected, which leaves 11
        // locked.
        Assert.Equal(11, locked.Count);
        Assert.DoesNotContain("suit_008", locked);

        var suit = menus.m_ButtonList.Single(b => b.ItemId == "suit_008");
        Assert.True(suit.m_RewardEffect!.ActiveSelf);
        g.Tap(suit.SceneObject);
        g.StepUntil(() => dress.ItemIsDressed("suit_008") && !dress.DressIsLoading, "the suit going on");

        Assert.False(suit.m_RewardEffect.ActiveSelf);
        // Putting the suit on empties the unread list only; it stays in the received list, which
        // keeps it unlocked.
        Assert.Empty(record.UnreadRewards);
        Assert.Equal(["suit_008"], record.ReceivedClothesList);
    }
}
