using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>Finds the contest's models and signals in the game context; null where nothing is bound.</summary>
internal static class ContestLocator
{
    public static T? Find<T>() where T : class => ZuvoRoot.TryGetInstance<T>();
}
