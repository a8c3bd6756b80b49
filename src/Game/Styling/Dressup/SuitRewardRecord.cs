namespace Gymnast.Styling;

/// <summary>
/// What the dress-up menus read of the achievement rewards: the suits received, those not looked at yet, and whether
/// the suit tab should open by itself. The run binds the achievements record behind it; a scene started on its own
/// keeps a plain one, in which every suit stays locked. Storing a list back saves it.
/// </summary>
public class SuitRewardRecord
{
    public virtual List<string> ReceivedClothesList { get; set; } = [];
    public virtual List<string> UnreadRewards { get; set; } = [];
    public virtual bool NeedAutoShowSuitCategory { get; set; }
}
