using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>The store a configuration row is meant for: the running platform's, or every store.</summary>
public static class StoreTypes
{
    public const string All = "all";

    /// <summary>"google" on Android, "ios" on every other platform.</summary>
    public static string Current(RuntimePlatform platform) => platform == RuntimePlatform.Android ? "google" : "ios";

    /// <summary>The first row, in table order, of the name for the store or for every store; null when none is.</summary>
    public static T? FirstFor<T>(IEnumerable<T> rows, Func<T, string> name, Func<T, string> store, string wanted, string storeType) where T : class
        => rows.FirstOrDefault(r => string.Equals(name(r), wanted, StringComparison.Ordinal) && (store(r) == storeType || store(r) == All));
}
