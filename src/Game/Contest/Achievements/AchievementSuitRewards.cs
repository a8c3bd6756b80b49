using Gymnast.Core.Injection;
using Gymnast.Styling;

namespace Gymnast.Contest;

/// <summary>
/// The dress-up menus' view of the achievements record: the suits she collected are the ones they unlock, and a
/// suit she looks at leaves the unread list in the saved record.
/// </summary>
public class AchievementSuitRewards : SuitRewardRecord
{
#pragma warning disable IDE1006
    [Inject] public GameCenterRecordModel recordModel { get; set; } = null!;
#pragma warning restore IDE1006

    public override List<string> ReceivedClothesList
    {
        get => recordModel.ReceivedClothesList;
        set => recordModel.ReceivedClothesList = value;
    }

    public override List<string> UnreadRewards
    {
        get => recordModel.UnreadRewards;
        set => recordModel.UnreadRewards = value;
    }

    public override bool NeedAutoShowSuitCategory
    {
        get => recordModel.NeedAutoShowSuitCategory;
        set => recordModel.NeedAutoShowSuitCategory = value;
    }
}
