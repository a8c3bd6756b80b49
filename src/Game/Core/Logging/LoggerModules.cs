namespace Gymnast.Core;

/// <summary>The framework's own logger modules, registered in this order on first use.</summary>
public static class LoggerModules
{
    private static Numbers? _numbers;

    public static int SceneManager => Get().SceneManager;
    public static int SocialServices => Get().SocialServices;
    public static int AssetManager => Get().AssetManager;
    public static int GameApplication => Get().GameApplication;
    public static int Tasks => Get().Tasks;
    public static int InputSystem => Get().InputSystem;

    /// <summary>Makes sure the six modules are registered.</summary>
    public static void Register() => Get();

    /// <summary>Forgets the numbers; <see cref="CoreLogger.Reset"/> calls it, since they belong to the old logger.</summary>
    public static void Reset() => _numbers = null;

    private static Numbers Get() => _numbers ??= new Numbers(
        CoreLogger.RegisterModule("SceneManager"),
        CoreLogger.RegisterModule("SocialServices"),
        CoreLogger.RegisterModule("AssetManager"),
        CoreLogger.RegisterModule("GameApplication"),
        CoreLogger.RegisterModule("Tasks"),
        CoreLogger.RegisterModule("InputSystem"));

    private sealed record Numbers(int SceneManager, int SocialServices, int AssetManager, int GameApplication, int Tasks, int InputSystem);
}
