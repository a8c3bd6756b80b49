namespace Gymnast.Game.Styling;

/// <summary>
/// What the dress-up menus read of the achievement rewards: the suits received, those not looked at yet, and whether
/// the suit tab should open by itself. The achievements fill it; until they exist every suit stays locked.
/// </summary>
public class SuitRewardRecord
{
    public List<string> ReceivedClothesList { get; set; } = [];
    public List<string> UnreadRewards { get; set; } = [];
    public bool NeedAutoShowSuitCategory { get; set; }
}
