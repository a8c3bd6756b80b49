/*
 * Init registers a single case that queries the injected store manager at each click and puts the
 * answer in the row's details.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;

namespace Gymnast.Debugging;

/// <summary>Asks the store whether anything can be bought now.</summary>
public class StoreTestSuite : TestSuite
{
#pragma warning disable IDE1006
    [Inject] public IStoreManager storeManager { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Init()
    {
        AddTest(report =>
        {
            bool any = storeManager.AnyItemAvailableToBuy(CurrencyType.AutoDetect);
            // Both answers are reported as Inconclusive, so the marker colour does not depend on
            // the answer; only the text does.
            report(TestCaseResult.Create(TestCaseResultCode.Inconclusive, any ? "True" : "False"));
        }, "Any Item Available To Buy", "Returns True/False", true, "");
    }
}
