/*
 * Checks how RestrictionVerifier judges a list that mixes currencies, items and progress. It tests
 * every entry instead of stopping at the first failure, then dispatches the failed ones together
 * in one RestrictionsNotMetSignal.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Economy;

public class RestrictionTests
{
    [Fact]
    public void EveryRestrictionIsTestedAndTheFailuresAnnouncedInOrder()
    {
        using var w = new EconomyWorld();
        w.Item("hat");
        w.Give(("soft", 10));
        w.Get<InventoryStateModel>().IncreaseQuantity("hat", 1);
        w.Get<ProgressStateModel>().ReportLevel(2);
        var verifier = w.Get<RestrictionVerifier>();
        var heard = new List<List<GameElementData>>();
        w.Get<RestrictionsNotMetSignal>().AddListener(heard.Add);

        // With 10 soft, one hat and level 2 held, the first and third entries fail. Zero hard
        // currency meets a demand for 0, and a type outside the known ones passes whatever its
        // value.
        var restrictions = new List<GameElementData>
        {
            GameElementData.CreateCurrency(CurrenciesType.soft, 11),
            GameElementData.CreateItem("hat", 1),
            GameElementData.CreateState("maxLevel", 3),
            GameElementData.CreateCurrency(CurrenciesType.hard, 0),
            new((GameElementType)9, "anything", 100),
        };
        Assert.False(verifier.VerifyRestrictions(restrictions));
        Assert.Equal(new[] { "soft", "maxLevel" }, Assert.Single(heard).Select(r => r.key));

        // An empty list passes, and passing lists dispatch nothing, so the count of signals heard
        // stays at one.
        Assert.True(verifier.VerifyRestrictions(new List<GameElementData>()));
        Assert.True(verifier.VerifyRestrictions(new List<GameElementData> { restrictions[1], restrictions[3], restrictions[4] }));
        Assert.Single(heard);
    }
}
