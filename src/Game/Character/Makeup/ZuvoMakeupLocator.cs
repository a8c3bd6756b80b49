using Gymnast.GameFramework;

namespace Gymnast.Character;

/// <summary>Where executors find the makeup content: the root locator's binding.</summary>
internal static class ZuvoMakeupLocator
{
    public static IZuvoMakeupData? Data => ZuvoRoot.TryGetInstance<IZuvoMakeupData>();
}
