using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>
/// Opens one mystery box the player owns: draws one item of the box's reward by weight, grants it, and consumes the
/// box only when something was granted. The outcome is announced either way once the box passed its checks.
/// </summary>
public class CollectMysteryBoxCommand : GameCommand
{
    private string _rewardConfigId = "";
    private RewardConfigData? _rewardConfigData;

    [Inject] public ItemConfigData mysteryBoxItem { get; set; } = null!;

    [Inject] public RewardService rewardService { get; set; } = null!;

    [Inject] public RewardConfigModel rewardConfigModel { get; set; } = null!;

    [Inject] public RewardItemConfigModel rewardItemConfigModel { get; set; } = null!;

    [Inject] public InventoryStateModel inventoryStateModel { get; set; } = null!;

    [Inject] public MysteryBoxOpenedSignal mysteryBoxOpenedSignal { get; set; } = null!;

    public override void Execute()
    {
        logger.Log(Tag, "Execute");
        if (!SetupAndValidateRewardData()) return;
        if (inventoryStateModel.GetQuantity(mysteryBoxItem.id) < 1)
        {
            logger.LogError(Tag, "CollectMysteryBox - the player owns no box : " + mysteryBoxItem.id);
            return;
        }
        var itemIds = rewardItemConfigModel.GetRewards(_rewardConfigId).ConvertAll(static i => i.id);
        var outcome = rewardService.CollectRandomReward(_rewardConfigId, itemIds, true);
        if (outcome.rewards is not null) inventoryStateModel.DecreaseQuantity(mysteryBoxItem.id, 1);
        mysteryBoxOpenedSignal.Dispatch(new MysteryBoxData { rewards = outcome.rewards, rewardItemId = outcome.rewardItemId });
    }

    /// <summary>Whether the box is a reward item naming a reward of the mystery-box type; each failure is logged.</summary>
    public bool SetupAndValidateRewardData()
    {
        _rewardConfigId = mysteryBoxItem.itemTypeKey;
        _rewardConfigData = rewardConfigModel.GetById(_rewardConfigId);
        if (mysteryBoxItem.itemType != ItemType.Reward)
        {
            logger.LogError(Tag, "CollectMysteryBox - input item is not of reward type : " + mysteryBoxItem.id);
            return false;
        }
        if (_rewardConfigData is null)
        {
            logger.LogError(Tag, "Cannot find reward with id : " + mysteryBoxItem.itemTypeKey);
            return false;
        }
        if (_rewardConfigData.rewardType != RewardType.MysteryBox)
        {
            logger.LogError(Tag, "Attempted to collect mystery box using a reward of a different type. Reward Id: " + _rewardConfigId);
            return false;
        }
        return true;
    }
}
