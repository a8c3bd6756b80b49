using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>
/// Tests restrictions (elements read as lower bounds) against the currencies, the inventory and the progress, and
/// announces the ones that fail.
/// </summary>
public class RestrictionVerifier
{
    [Inject] public CurrencyStateModel currencyStateModel { get; set; } = null!;

    [Inject] public InventoryStateModel inventoryStateModel { get; set; } = null!;

    [Inject] public ProgressStateModel progressStateModel { get; set; } = null!;

    [Inject] public RestrictionsNotMetSignal restrictionsNotMetSignal { get; set; } = null!;

    /// <summary>True when every restriction holds; otherwise announces all that failed and answers false.</summary>
    public bool VerifyRestrictions(List<GameElementData> restrictions)
    {
        var failed = restrictions.FindAll(r => !Holds(r));
        if (failed.Count == 0) return true;
        restrictionsNotMetSignal.Dispatch(failed);
        return false;
    }

    private bool Holds(GameElementData restriction) => restriction.type switch
    {
        GameElementType.Currency => currencyStateModel.VerifyRestriction(restriction),
        GameElementType.Item => inventoryStateModel.VerifyRestriction(restriction),
        GameElementType.State => progressStateModel.VerifyRestriction(restriction),
        _ => true,
    };
}
