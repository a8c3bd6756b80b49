namespace Gymnast.Debugging;

/// <summary>A check that must hold before a case runs, with the text shown when it does not.</summary>
public readonly record struct TestPrecondition(Func<bool> preCondition, string notMetDetails)
{
    public static TestPrecondition Create(Func<bool> check, string notMetDetails) => new(check, notMetDetails);
}
