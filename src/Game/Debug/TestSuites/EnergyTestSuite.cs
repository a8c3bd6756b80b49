/*
 * Init registers two cases whose precondition always holds; each calls the injected energy service
 * for one unit and then reports Success.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;

namespace Gymnast.Debugging;

/// <summary>Uses and charges one unit of energy.</summary>
public class EnergyTestSuite : TestSuite
{
#pragma warning disable IDE1006
    [Inject] public EnergySystemService energySystemService { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Init()
    {
        AddTest(report =>
        {
            // Success is reported only after this call returns; an exception here would skip the
            // report and leave the row's marker unchanged.
            energySystemService.ConsumeEnergy(1);
            report(TestCaseResult.Create(TestCaseResultCode.Success, "Success!"));
        }, "Consume Energy", "", true, "");
        AddTest(report =>
        {
            energySystemService.ChargeEnergy(1, false);
            report(TestCaseResult.Create(TestCaseResultCode.Success, "Success!"));
        }, "Charge Energy", "", true, "");
    }
}
