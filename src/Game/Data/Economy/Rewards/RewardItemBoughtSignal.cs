using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Announces that an item of type Reward was bought, with the item.</summary>
public class RewardItemBoughtSignal : Signal<ItemConfigData>
{
}
