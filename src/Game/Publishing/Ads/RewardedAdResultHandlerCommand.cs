/*
 * Turns the outcome of a rewarded video into a stored reward: the injected flag decides whether
 * anything happens, and the reward's type picks which model is credited.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Grants a currency or item reward after a watched video; state rewards are released by the game's ads policy instead.</summary>
public sealed class RewardedAdResultHandlerCommand : Command
{
#pragma warning disable IDE1006
    [Inject] public bool rewardedAdWatched { get; set; }
    [Inject] public GameElementData reward { get; set; } = null!;
    [Inject] public InventoryStateModel inventoryStateModel { get; set; } = null!;
    [Inject] public CurrencyStateModel currencyStateModel { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        EngineConsole.Log("RewardedAdResultHandlerCommand.Execute - watched ad result:" + rewardedAdWatched);
        if (!rewardedAdWatched) return;
        // A reward of another type matches no case, so even a watched video leaves both models
        // unchanged here.
        switch (reward.type)
        {
            case GameElementType.Currency: currencyStateModel.IncreaseCurrency(reward); break;
            case GameElementType.Item: inventoryStateModel.IncreaseQuantity(reward.key, reward.value); break;
        }
    }
}
