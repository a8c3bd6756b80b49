namespace Gymnast.Debugging;

/// <summary>One manual check of a test suite: a labelled button that runs <see cref="Test"/> once its preconditions hold.</summary>
public class TestCase
{
    public TestAction Test { get; set; } = static _ => { };

    /// <summary>The button's label.</summary>
    public string Description { get; set; } = "";

    /// <summary>The details text the row starts with.</summary>
    public string Details { get; set; } = "";

#pragma warning disable IDE1006
    public List<TestPrecondition> preconditions { get; set; } = [];
#pragma warning restore IDE1006

    /// <summary>
    /// Runs the case: the first precondition that fails is reported as CannotArrange with its text and the case does
    /// not run; otherwise every result the case reports is passed on.
    /// </summary>
    public void Run(Action<TestCaseResult> report)
    {
        foreach (var condition in preconditions)
        {
            if (!condition.preCondition())
            {
                report(new TestCaseResult(TestCaseResultCode.CannotArrange, condition.notMetDetails));
                return;
            }
        }
        Test(report);
    }
}
