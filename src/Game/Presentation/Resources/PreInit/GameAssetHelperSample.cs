using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Does the work of the asset pre-initialisation and remembers, for the process, that the configuration is in place.</summary>
public sealed class GameAssetHelperSample
{
    private const string Name = nameof(GameAssetHelperSample);

    private static GameAssetHelperSample? _instance;

    public static GameAssetHelperSample Instance => _instance ??= new GameAssetHelperSample();

    /// <summary>True once the configuration was fetched and the resource manager took it.</summary>
    public bool IsInited { get; private set; }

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

    /// <summary>One request after the other for every configured location; loaded ones are skipped.</summary>
    public GroupLoadRequest<string> LoadAllLocationsAsync() =>
        new(ResourceManager.GetAllLocationIds(), id => ResourceManager.LoadLocationAsync(id));

    /// <summary>One request after the other for every configured bundle; loaded ones, and those that cannot have a holder, are skipped.</summary>
    public GroupLoadRequest<string> LoadAllAssetBundlesAsync() =>
        new(ResourceManager.GetAllAssetBundleIds(), id => ResourceManager.LoadAssetBundleAsync(id));

    internal static void ResetInstance() => _instance = null;
}
