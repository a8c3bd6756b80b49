namespace Gymnast.Debugging;

/// <summary>How a manual test case ended.</summary>
public enum TestCaseResultCode
{
    Success = 0,
    Failure = 1,
    CannotArrange = 2,
    Inconclusive = 3,
}
