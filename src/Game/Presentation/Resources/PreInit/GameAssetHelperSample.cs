using System.Collections;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Presentation;

/// <summary>Does the work of the asset pre-initialisation and remembers, for the process, that the configuration is in place.</summary>
public sealed class GameAssetHelperSample
{
    private const string Name = nameof(GameAssetHelperSample);

    /// <summary>The helper of this run.</summary>
    public static GameAssetHelperSample Instance => ResourceState.Current.Helper ??= new GameAssetHelperSample();

    /// <summary>True once the configuration was fetched and the resource manager took it.</summary>
    public bool IsInited { get; private set; }

    /// <summary>True once the character system has loaded its global asset configuration.</summary>
    public bool IsDressConfigLoaded { get; private set; }

    /// <summary>Fetches the resource configuration from the streaming assets and gives it to the resource manager; does nothing once that has succeeded.</summary>
    public IEnumerator Init()
    {
        if (IsInited) yield break;
        ResourceManager.PlatformDirectory = ResourceSettings.PLATFORM_DIRECTORY_GP;
        var uri = ResourceStreamingLocation.RuntimeConfigFullFileUri;
        var request = HttpRequest.Get(uri);
        try
        {
            yield return request.Send();
            if (request.Error is null) IsInited = ResourceManager.Init(request.Text);
            else ResourceDebug.Log("{0}->Init: config load failed, uri [{1}], error [{2}]", Name, uri, request.Error);
        }
        finally
        {
            // Also when the routine is abandoned while it waits.
            request.Abort();
        }
        ResourceDebug.Log("{0}->Init: config init finished, uri [{1}], success [{2}]", Name, uri, IsInited);
    }

    /// <summary>Makes the character system's asset control load its global asset configuration; ends at once when there is no control.</summary>
    public IEnumerator LoadDressConfig()
    {
        if (IsDressConfigLoaded) yield break;
        var control = ZuvoRoot.TryGetInstance<ZuvoAssetControl>();
        if (control is null) yield break;
        bool? answer = null;
        void OnAnswer(bool loaded) => answer = loaded;
        control.dressLoadConfigHolderFinishSignal.AddListener(OnAnswer);
        try
        {
            control.dressLoadConfigHolderSignal.Dispatch("");
            while (answer is null) yield return null;
        }
        finally
        {
            control.dressLoadConfigHolderFinishSignal.RemoveListener(OnAnswer);
        }
        IsDressConfigLoaded = answer.Value;
    }

    /// <summary>One request after the other for every configured location; loaded ones are skipped.</summary>
    public GroupLoadRequest<string> LoadAllLocationsAsync() =>
        new(ResourceManager.GetAllLocationIds(), id => ResourceManager.LoadLocationAsync(id));

    /// <summary>One request after the other for every configured bundle; loaded ones, and those that cannot have a holder, are skipped.</summary>
    public GroupLoadRequest<string> LoadAllAssetBundlesAsync() =>
        new(ResourceManager.GetAllAssetBundleIds(), id => ResourceManager.LoadAssetBundleAsync(id));
}
