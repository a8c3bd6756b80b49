using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Debugging;

/// <summary>
/// A set of manual checks on the live services. A suite registers its cases in its post-injection <see cref="Init"/>;
/// the debug panel lists one row per case.
/// </summary>
public class TestSuite
{
#pragma warning disable IDE1006
    [Inject] public IInjectionBinder injector { get; set; } = null!;

    [Inject] public IConsoleLogger logger { get; set; } = null!;

    public List<TestCase> tests { get; } = [];
#pragma warning restore IDE1006

    /// <summary>Adds the suite's cases; runs once the suite has been injected.</summary>
    [PostConstruct]
    public virtual void Init() { }

    /// <summary>A case with one precondition fixed now, when the suite is built.</summary>
    public void AddTest(TestAction test, string description, string details, bool isPreconditionMet, string preconditionDescription)
        => AddTest(test, description, details, [TestPrecondition.Create(() => isPreconditionMet, preconditionDescription)]);

    /// <summary>A case whose preconditions are checked at each run, in order.</summary>
    public void AddTest(TestAction test, string description, string details, List<TestPrecondition>? preconditions)
    {
        var testCase = injector?.GetBinding<TestCase>() is not null ? injector.GetInstance<TestCase>() : new TestCase();
        testCase.Test = test;
        testCase.Description = description;
        testCase.Details = details;
        testCase.preconditions = preconditions ?? [];
        AddTest(testCase);
    }

    public void AddTest(TestCase testCase) => tests.Add(testCase);
}
