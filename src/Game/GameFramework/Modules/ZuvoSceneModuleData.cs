namespace Gymnast.GameFramework;

/// <summary>One entry of the scene table: the scene's id, the engine scene loaded for it and its module.</summary>
public sealed class ZuvoSceneModuleData
{
#pragma warning disable IDE1006
    public ZuvoSceneID sceneId;

    /// <summary>The engine scene loaded for the entry.</summary>
    public string sceneName;

    /// <summary>The scene module's class; null gives a plain <see cref="ZuvoSceneModuleBase"/>.</summary>
    public Type? moduleType;

    /// <summary>The template the module is made from; null or empty makes a bare object.</summary>
    public string? moduleAssetPath;

    /// <summary>When set, a switch into the scene waits until the scene reports that it is initialised.</summary>
    public bool waitInit;
#pragma warning restore IDE1006

    public ZuvoSceneModuleData(ZuvoSceneID sceneId, string sceneName, Type? moduleType, string? moduleAssetPath)
    {
        this.sceneId = sceneId;
        this.sceneName = sceneName;
        this.moduleType = moduleType;
        this.moduleAssetPath = moduleAssetPath;
    }
}
