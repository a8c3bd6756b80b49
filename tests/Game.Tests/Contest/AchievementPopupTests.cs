using Gymnast.Game.Contest;

namespace Gymnast.Game.Tests.Contest;

public class AchievementPopupTests
{
    [Fact]
    public void EverythingStartsAtZeroAndFiveGymGamesPutTheTwoFitnessItemsFirst()
    {
        var w = new ContestWorld();
        var hub = GameCenterData.Instance;
        GameCenterData.Reporter = (_, _) => { };
        Assert.All(hub.AchievementDataList, a => Assert.Equal(AchievementStatus.ProgressZero, AchievementPopup.Progress(a, hub.recordModel, w.Record).Status));

        for (int i = 0; i < 5; i++) hub.AddGymCompleteTimes();
        var sorted = AchievementPopup.Sorted(hub, w.Record);

        Assert.Equal(new[] { "suit_001", "suit_002" }, sorted.Take(2).Select(a => a.RewardDressName));
        Assert.Equal((2, AchievementStatus.CompleteAndDontGetReward), AchievementPopup.Progress(sorted[0], hub.recordModel, w.Record));
    }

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

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ACollectedSuitIsSavedInEveryCaseAndOpensTheSuitsByItselfOnlyOutsideTheDressUp(bool inDressup, bool autoShow)
    {
        var w = new ContestWorld();
        var hub = GameCenterData.Instance;
        hub.recordModel.CompleteGymTime = 2;

        AchievementPopup.Collect(hub.AchievementDataList[0], hub.recordModel, inDressup);
        w.Restart();
        var saved = w.Get<GameCenterRecordModel>();

        Assert.Equal(new[] { "suit_001" }, saved.ReceivedClothesList);
        Assert.Equal(new[] { "suit_001" }, saved.UnreadRewards);
        Assert.Equal(autoShow, saved.NeedAutoShowSuitCategory);
        GameCenterData.ResetStatics();
        Assert.Equal(AchievementStatus.CompleteAndGotReward, AchievementPopup.Progress(GameCenterData.Instance.AchievementDataList[0], saved, w.Record).Status);
    }
}
