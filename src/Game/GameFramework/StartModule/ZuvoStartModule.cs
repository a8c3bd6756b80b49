using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// The root module of the game: binds the shared scene and popup signals, owns the scene table (in the order the
/// game adds its entries; the first starts the game) and adds and removes the one scene module of the current scene.
/// </summary>
public abstract class ZuvoStartModule : ZuvoModuleBase
{
    /// <summary>The scene loaded between two scenes.</summary>
    public const string EmptySceneName = "Empty";

#pragma warning disable IDE1006
    protected readonly Dictionary<ZuvoSceneID, ZuvoSceneModuleData> m_ConfigDataDic = new();
    private readonly List<ZuvoSceneID> m_Order = new();
    protected ZuvoSceneModuleBase? m_CurrSceneModule;
#pragma warning restore IDE1006

    /// <summary>The scene table.</summary>
    public IReadOnlyDictionary<ZuvoSceneID, ZuvoSceneModuleData> SceneConfigDataDic => m_ConfigDataDic;

    /// <summary>The table's entries in the order they were added.</summary>
    public IEnumerable<ZuvoSceneModuleData> SceneEntries => m_Order.Select(id => m_ConfigDataDic[id]);

    /// <summary>The module of the current scene, or null between two scenes.</summary>
    public ZuvoSceneModuleBase? CurrSceneModule => m_CurrSceneModule;

    public override void InitSignals()
    {
        base.InitSignals();
        Bind<ZuvoPopupShowSignal>();
        Bind<ZuvoPopupClosedSignal>();
        Bind<ZuvoRemovePopupSignal>();
        Bind<ZuvoSceneLoadingStartSignal>();
        Bind<ZuvoSceneLoadingFinishSignal>();
        Bind<ZuvoSceneInitFinishSignal>();
        BindCommand<PauseGameMusicSignal, ZuvoAudioMuteCommand>();
    }

    public override void CleanSignals()
    {
        Unbind<ZuvoPopupShowSignal>();
        Unbind<ZuvoPopupClosedSignal>();
        Unbind<ZuvoRemovePopupSignal>();
        Unbind<ZuvoSceneLoadingStartSignal>();
        Unbind<ZuvoSceneLoadingFinishSignal>();
        Unbind<ZuvoSceneInitFinishSignal>();
        base.CleanSignals();
    }

    public override void InitDatas()
    {
        base.InitDatas();
        InitSceneModuleDatas();
    }

    public override void InitSubModules()
    {
        base.InitSubModules();
        BindSubModule<ZuvoLocalizationModule>((string?)null, null);
    }

    public override void CleanSubModules()
    {
        base.CleanSubModules();
        UnbindSubModule<ZuvoLocalizationModule>(null);
    }

    /// <summary>The game fills the scene table here.</summary>
    public abstract void InitSceneModuleDatas();

    /// <summary>Starts the game on the table's first entry.</summary>
    public virtual void StartGame() => LoadFirstSceneModule();

    /// <summary>Adds the entry under its id; a second entry for an id is an error and the first one stays.</summary>
    public void AddSceneModuleData(ZuvoSceneModuleData data)
    {
        if (m_ConfigDataDic.ContainsKey(data.sceneId))
        {
            CoreLogger.LogError(GetType().Name, $"{GetType().Name}->AddSceneModuleData: scene [{data.sceneId}] is in the table already, the entry for [{data.sceneName}] is dropped!");
            return;
        }
        m_ConfigDataDic[data.sceneId] = data;
        m_Order.Add(data.sceneId);
    }

    public ZuvoSceneModuleData? GetSceneModuleData(ZuvoSceneID sceneId) => m_ConfigDataDic.GetValueOrDefault(sceneId);

    public bool GetSceneWaitInit(ZuvoSceneID sceneId) => GetSceneModuleData(sceneId)?.waitInit ?? false;

    /// <summary>Adds the scene module of the entry as the one unnamed scene module; false when there is no entry or it cannot be added.</summary>
    public bool LoadSceneModule(ZuvoSceneID sceneId)
    {
        if (GetSceneModuleData(sceneId) is not { } data)
        {
            CoreLogger.LogError(GetType().Name, $"{GetType().Name}->AddSceneModule: can NOT found scene module for scene [{sceneId}]!");
            return false;
        }
        // A refused addition leaves the module already there as the current one, so it can still be unloaded.
        if (ZuvoMainController.Instance?.AddModule<ZuvoSceneModuleBase>(data.moduleType, data.moduleAssetPath, null) is not { } module) return false;
        m_CurrSceneModule = module;
        module.Data = data;
        return true;
    }

    /// <summary>Removes the current scene module (its clean-up runs, its binding goes); false when there is none.</summary>
    public bool UnloadCurrSceneModule()
    {
        if (m_CurrSceneModule is null) return false;
        ZuvoMainController.Instance?.RemoveModule<ZuvoSceneModuleBase>(null);
        m_CurrSceneModule = null;
        return true;
    }

    /// <summary>Adds the scene module and loads its scene, replacing the loaded scenes.</summary>
    public void LoadScene(ZuvoSceneID sceneId)
    {
        if (!LoadSceneModule(sceneId)) return;
        LoadEngineScene(m_CurrSceneModule!.Data!.sceneName);
    }

    /// <summary>Adds the scene module and loads its scene in the background; ends when the load has finished.</summary>
    public IEnumerator LoadSceneAsync(ZuvoSceneID sceneId)
    {
        if (!LoadSceneModule(sceneId)) yield break;
        if (RegisteredScene(m_CurrSceneModule!.Data!.sceneName) is { } name) yield return World.Current.Scenes.LoadAsync(name);
    }

    /// <summary>Loads "Empty" in place of every loaded scene, then removes the scene module.</summary>
    public void UnloadCurrScene()
    {
        LoadEngineScene(EmptySceneName);
        UnloadCurrSceneModule();
    }

    /// <summary>Loads "Empty" in the background, then removes the scene module.</summary>
    public IEnumerator UnloadCurrSceneAsync()
    {
        if (RegisteredScene(EmptySceneName) is { } name) yield return World.Current.Scenes.LoadAsync(name);
        UnloadCurrSceneModule();
    }

    /// <summary>Clears the current scene's manager, then unloads its engine scene in the background.</summary>
    public IEnumerator ClearCurrSceneAsync()
    {
        if (m_CurrSceneModule is null) yield break;
        m_CurrSceneModule.SceneManager?.Clear();
        if (m_CurrSceneModule.Data is { } data && World.Current.Scenes.GetLoaded(data.sceneName) is { } scene)
            yield return World.Current.Scenes.UnloadAsync(scene);
    }

    /// <summary>Adds the first entry's scene module; the application opens that scene itself.</summary>
    public void LoadFirstSceneModule()
    {
        if (m_Order.Count == 0)
        {
            CoreLogger.LogError(GetType().Name, $"{GetType().Name}->LoadFirstSceneModule: the scene table is empty!");
            return;
        }
        var first = m_ConfigDataDic[m_Order[0]];
        LoadSceneModule(first.sceneId);
        CoreLogger.LogNotice(GetType().Name, $"---- START FIRST SCENE: [{first.sceneId}<{first.sceneName}>] --------------------------");
    }

    private void LoadEngineScene(string sceneName)
    {
        if (RegisteredScene(sceneName) is { } name) World.Current.Scenes.Load(name);
    }

    private string? RegisteredScene(string sceneName)
    {
        if (World.Current.Scenes.Find(sceneName) is not null) return sceneName;
        CoreLogger.LogError(GetType().Name, $"{GetType().Name}: the scene [{sceneName}] is not part of the game!");
        return null;
    }
}
