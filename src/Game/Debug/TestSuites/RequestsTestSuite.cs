/*
 * Init registers two cases without a label; each writes a line through the inherited logger and
 * reports a fixed result, so both marker colours can be checked without any live service.
 */
namespace Gymnast.Debugging;

/// <summary>Two dummy cases that show a passing and a failing row.</summary>
public class RequestsTestSuite : TestSuite
{
    public override void Init()
    {
        AddTest(report =>
        {
            logger.Log(nameof(RequestsTestSuite), "Dummy test");
            report(TestCaseResult.Create(TestCaseResultCode.Success, "Success!"));
        }, "", "", true, "");
        AddTest(report =>
        {
            logger.Log(nameof(RequestsTestSuite), "Dummy failing test");
            report(TestCaseResult.Create(TestCaseResultCode.Failure, "Failed"));
        }, "", "", true, "");
    }
}
