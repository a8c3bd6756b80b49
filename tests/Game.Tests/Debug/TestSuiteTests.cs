/*
 * Covers how a debug test case is guarded, run and displayed. A TestSuite holds cases whose
 * preconditions are checked before the body; the outcome goes to a callback, here either a list or
 * the ShowResult method of a row. The row turns the result code into a marker colour and the text
 * into its details. The final test goes through the real window template, from loading to a button
 * click.
 */
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Game.Tests.Debug;

public sealed class TestSuiteTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one starts with its own world.
    /// </summary>
    public TestSuiteTests() => World.Reset(new ManualClock(), new EngineOptions { DebugBuild = true });

    /// <summary>
    /// Builds by hand the marker and the text that ShowResult changes. White and "start" are the
    /// untouched values, so a test can tell a change from none.
    /// </summary>
    private static TestCaseView Row(string details = "start")
    {
        var obj = new SceneObject("row");
        var view = obj.AddComponent<TestCaseView>();
        view.resultImage = new SceneObject("marker").AddComponent<Image>();
        view.resultImage.Color = Color.White;
        view.details = new SceneObject("details").AddComponent<Text>();
        view.details.Value = details;
        return view;
    }

    [Fact]
    public void TheFirstFailingPreconditionIsShownInMagentaAndTheCaseDoesNotRun()
    {
        bool ran = false;
        var suite = new TestSuite();
        suite.AddTest(_ => ran = true, "case", "", [
            TestPrecondition.Create(() => true, "first holds"),
            TestPrecondition.Create(() => false, "No Network Connection"),
            TestPrecondition.Create(() => false, "No Available Events"),
        ]);
        var row = Row();

        suite.tests[0].Run(row.ShowResult);

        Assert.False(ran);
        Assert.Equal(Color.Magenta, row.resultImage!.Color);
        // Two preconditions fail, but checking follows list order and the first failure supplies
        // the message; "No Available Events" does not appear.
        Assert.Equal("No Network Connection", row.details!.Value);
    }

    [Fact]
    public void APreconditionGivenAsAFlagIsFixedWhenTheCaseIsAddedWhileACheckIsAskedAtEachRun()
    {
        bool online = true;
        var suite = new TestSuite();
        suite.AddTest(r => r(TestCaseResult.Create(TestCaseResultCode.Success, "ok")), "fixed", "", online, "offline");
        // The line above passes the value of online, true at that moment. Here a lambda captures
        // the variable, so the change to false below is seen when the case runs.
        suite.AddTest(r => r(TestCaseResult.Create(TestCaseResultCode.Success, "ok")), "live", "", [TestPrecondition.Create(() => online, "offline")]);
        online = false;
        var results = new List<TestCaseResult>();

        foreach (var testCase in suite.tests) testCase.Run(results.Add);

        Assert.Equal([TestCaseResultCode.Success, TestCaseResultCode.CannotArrange], results.Select(r => r.Result));
    }

    /// <summary>
    /// The inconclusive colour is 235/255 = 0.9215686 green and 4/255 = 0.01568627 blue. Code 9 is
    /// not a defined result, so the marker keeps the white set by Row.
    /// </summary>
    [Theory]
    [InlineData(TestCaseResultCode.Success, 0f, 1f, 0f)]
    [InlineData(TestCaseResultCode.Failure, 1f, 0f, 0f)]
    [InlineData(TestCaseResultCode.CannotArrange, 1f, 0f, 1f)]
    [InlineData(TestCaseResultCode.Inconclusive, 1f, 0.9215686f, 0.01568627f)]
    [InlineData((TestCaseResultCode)9, 1f, 1f, 1f)]
    public void AResultColoursTheMarkerByItsCodeAndAnUnknownCodeLeavesIt(TestCaseResultCode code, float r, float g, float b)
    {
        var row = Row();
        row.ShowResult(TestCaseResult.Create(code, "done"));
        Assert.Equal(new Color(r, g, b, 1f), row.resultImage!.Color);
    }

    [Theory]
    [InlineData("", "start")]
    [InlineData(null, "start")]
    [InlineData("Successfully shown", "Successfully shown")]
    public void OnlyAResultWithTextReplacesTheDetails(string? text, string shown)
    {
        var row = Row();
        row.ShowResult(TestCaseResult.Create(TestCaseResultCode.Failure, text!));
        Assert.Equal(shown, row.details!.Value);
        // The marker turns red in every row, so missing text holds back only the details and not
        // the colour.
        Assert.Equal(Color.Red, row.resultImage!.Color);
    }

    [Fact]
    public void TheWindowListsOneLabelledRowPerCaseAndAClickRunsThatCase()
    {
        // The templates have to be registered first, or the Resources.Load below has nothing to
        // find under SuitePath.
        TestSuiteTemplates.Register();
        var suite = new TestSuite();
        suite.AddTest(r => r(TestCaseResult.CreateFromCondition(true, "yes", "no")), "First", "one", true, "");
        suite.AddTest(r => r(TestCaseResult.CreateFromCondition(false, "yes", "no")), "Second", "two", true, "");
        var window = Resources.Load<Template>(TestSuiteTemplates.SuitePath)!.Instantiate();
        var view = window.GetComponent<TestSuiteView>()!;
        // The view needs its suite before LoadTestCaseViews, which makes the rows from it.
        view.SetData(suite);

        view.LoadTestCaseViews();

        var rows = view.layout!.SceneObject.GetComponentsInChildren<TestCaseView>();
        Assert.Equal(["First", "Second"], rows.Select(r => r.ActButton!.SceneObject.GetComponentInChildren<Text>()!.Value));
        rows[1].ActButton!.OnClick.Invoke();
        // Details start out as the case's description. Only the second row was clicked, so the
        // first still shows "one" while the second has its failure text.
        Assert.Equal(("one", "no"), (rows[0].details!.Value, rows[1].details!.Value));
    }
}
