namespace Gymnast.Debugging;

/// <summary>What a test case reports: its code and a text for the row's details.</summary>
public sealed class TestCaseResult
{
    public TestCaseResult(TestCaseResultCode result, string details)
    {
        Result = result;
        Details = details;
    }

    public TestCaseResultCode Result { get; }

    public string Details { get; }

    public static TestCaseResult Create(TestCaseResultCode result, string details) => new(result, details);

    /// <summary>Success with the success text when the flag is set, else Failure with the failure text.</summary>
    public static TestCaseResult CreateFromCondition(bool success, string successText, string failureText)
        => success ? new(TestCaseResultCode.Success, successText) : new(TestCaseResultCode.Failure, failureText);
}
