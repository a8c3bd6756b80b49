namespace Gymnast.GameFramework;

/// <summary>
/// The module of the loaded scene: bound unnamed as this type, so the scene's manager is injected with it, and
/// removed at every scene switch. A scene without a module class of its own gets a plain one.
/// </summary>
public class ZuvoSceneModuleBase : ZuvoModuleBase
{
#pragma warning disable IDE1006
    /// <summary>The loaded scene's manager, set by the manager when it registers.</summary>
    public ZuvoGenericSceneBase? m_SceneManager;

    /// <summary>The scene's table entry, set by the start module after adding the module.</summary>
    public ZuvoSceneModuleData? m_Data;
#pragma warning restore IDE1006

    public ZuvoGenericSceneBase? SceneManager
    {
        get => m_SceneManager;
        set => m_SceneManager = value;
    }

    public ZuvoSceneModuleData? Data
    {
        get => m_Data;
        set => m_Data = value;
    }
}
