using Gymnast.Core;

namespace Gymnast.Shell;

/// <summary>What the game's record models do when their row could not be read: carry on from the defaults, and say so.</summary>
internal static class RecordFallback
{
    public static void Ensure<T>(ref T? data, string model, string what) where T : class, new()
    {
        if (data is not null) return;
        CoreLogger.LogError(model, $"{model}: the {what} could not be read, starting from the defaults");
        data = new T();
    }
}
