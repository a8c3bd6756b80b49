namespace Gymnast.Debugging;

/// <summary>The body of a test case: it reports through the callback once, later, or never.</summary>
public delegate void TestAction(Action<TestCaseResult> report);
