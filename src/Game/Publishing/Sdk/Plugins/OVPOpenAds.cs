using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>The opening ad shown at application start, with its loading screen.</summary>
public static class OVPOpenAds
{
    public const string DefaultLoadingScreenTemplate = "Prefabs/OVPOpenAdsLoadingScreenCanvas";

    private static SceneObject? s_loadingScreen;

    /// <summary>Raised when the opening ad has finished, with its revenue when the plug-in sent one.</summary>
    public static event Action<OVPILRDData?>? OnShowingOpenAdsHasFinished;

    /// <summary>A custom loading screen's template path, set from the additional configuration.</summary>
    public static string? CustomLoadingScreenTemplate { get; set; }

    /// <summary>True while the loading screen shows.</summary>
    public static bool IsLoadingScreenShowing { get; private set; }

    internal static void ShowLoadingScreen()
    {
        if (s_loadingScreen is null || s_loadingScreen.IsDestroyed)
        {
            var template = Resources.Load<Template>(CustomLoadingScreenTemplate ?? DefaultLoadingScreenTemplate)
                ?? Resources.Load<Template>(DefaultLoadingScreenTemplate);
            if (template is null)
            {
                EngineConsole.Error("OVPOpenAds: no loading screen template");
                return;
            }
            s_loadingScreen = SceneObject.Instantiate(template);
            s_loadingScreen.KeepAcrossLoads();
        }
        s_loadingScreen.SetActive(true);
        IsLoadingScreenShowing = true;
    }

    internal static void CloseLoadingScreen()
    {
        if (s_loadingScreen is not null && !s_loadingScreen.IsDestroyed) s_loadingScreen.SetActive(false);
        IsLoadingScreenShowing = false;
    }

    internal static void Finished(OVPILRDData? revenue) => OnShowingOpenAdsHasFinished?.Invoke(revenue);

    internal static void ResetStatics()
    {
        s_loadingScreen = null;
        CustomLoadingScreenTemplate = null;
        IsLoadingScreenShowing = false;
        OnShowingOpenAdsHasFinished = null;
    }
}
