using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// Stand-in for the scene-manager base until the game framework's scene base lands: it registers with the scene
/// module, records a scene the application opened directly as the current one, and offers the clean-up the scene
/// switch runs before the scene goes.
/// </summary>
public class ZuvoGenericSceneBase : GameView
{
#pragma warning disable IDE1006
    public ZuvoSceneID m_SceneID;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        base.OnRegister();
        if (ZuvoRoot.TryGetInstance<ZuvoSceneModuleBase>() is not { } module) return;
        module.SceneManager = this;
        if (module.Data is { } data) m_SceneID = data.sceneId;
    }

    protected override void Start()
    {
        base.Start();
        if (ZuvoRoot.TryGetInstance<ZuvoGlobalData>() is { CurSceneID: ZuvoSceneID.None } global) global.CurSceneID = m_SceneID;
    }

    /// <summary>Cleans the scene before the switch unloads it.</summary>
    public virtual void Clear() { }
}
