namespace Gymnast.Core;

/// <summary>Assertions that log before they raise.</summary>
public static class Debugger
{
    /// <summary>When the condition is false: an error line in the default module, then an <see cref="AssertionException"/>.</summary>
    public static void Assert(bool condition, string message)
    {
        if (condition) return;
        CoreLogger.LogError(message);
        throw new AssertionException(message);
    }
}
