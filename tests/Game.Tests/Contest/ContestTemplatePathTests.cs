using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

/// <summary>
/// Every template a contest visit makes by its path is registered and builds, taken from the constants and tables
/// the contest code itself opens, so a renamed or dropped template fails here rather than leaving a hole on stage.
/// </summary>
public class ContestTemplatePathTests
{
    private static IEnumerable<string> Items(IEnumerable<ContestCategory> categories) =>
        categories.SelectMany(c => Enumerable.Range(1, c.GetCount()).Select(i => c.GetItemScenePrefabsName(i))).Where(p => p.Length > 0);

    private static readonly Dictionary<string, Func<IEnumerable<string>>> Groups = new()
    {
        ["match canvases and the referee's dialog"] = () =>
            [ContestCanvasTemplates.PlayDance, ContestCanvasTemplates.GetPrize, GameTalkTemplate.TemplatePath, ContestSceneManager.FinishedStarPopupPath],
        ["stage design buttons"] = () => [ContestCategoryButton.TemplatePath, ContestItemButton.TemplatePath, ContestDesignPanel.AppleMusicTemplate],
        ["event tips"] = () => [ContestEventTipsControl.TemplatePath],
        ["dance effects"] = () => Items(PartyCategoryExtensions.EffectCategories),
        ["stage items and tunes"] = () => Items(PartyCategoryExtensions.StageDataOrder),
        // The ceremony's trophy is "Prize/" and the tournament's prize name, the achievements shelf shows the same nine.
        ["trophies"] = () =>
        {
            var data = new ContestData();
            return Enumerable.Range(1, 9).Select(i => "Prize/" + data.GetTournameInfo(i).TournamentPrizeName)
                .Concat(Enumerable.Range(0, 9).Select(TrophyShelf.Model));
        },
        ["scores, roses and rankings"] = () =>
        [
            FinalScorePopup.TemplatePath, ShowNpcMedal.EffectTemplate, ShowDropRoseView.RoseModel, CountryItemButtton.TemplatePath,
            RankPopupTemplates.PopupPath, RankItemButton.TemplatePath, DebugItem.TemplatePath, RankPopupControl.CountryParticle,
        ],
        ["country choice and achievements"] = () =>
        [
            SelectCountryPopup.TemplatePath, ConfirmSelectCountryPopup.TemplatePath, AchievementPopup.TemplatePath,
            AchievementNotReachPopup.TemplatePath, AchiProgressButton.TemplatePath, ViewAchievementsPopup.TemplatePath,
        ],
    };

    public static TheoryData<string> GroupNames => new(Groups.Keys);

    [Theory]
    [MemberData(nameof(GroupNames))]
    public void EveryTemplateTheContestOpensResolvesAndBuilds(string group)
    {
        _ = new FrameworkGame(before: ContestWorld.ResetContest);
        var paths = Groups[group]().ToList();
        Assert.NotEmpty(paths);

        var missing = paths.Where(p => !Resources.Exists(p)).ToList();
        Assert.True(missing.Count == 0, "not registered: " + string.Join(", ", missing));
        var unbuilt = paths.Where(p => ZuvoLoad.Instantiate(p, null, ZuvoLoad.TransStayOption.Non) is null).ToList();
        Assert.True(unbuilt.Count == 0, "built nothing: " + string.Join(", ", unbuilt));
    }
}
