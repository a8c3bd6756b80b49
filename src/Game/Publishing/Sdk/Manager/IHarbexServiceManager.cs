/*
 * Declares what services and the life-cycle code may ask of the SDK manager. Nearly all service
 * getters are nullable, so a caller must cope with an absent service; GetAppLifecycleManager
 * promises a result. HarbexAppLifeCycleMgrStub passes its back key to OnBackPressed here, so an
 * implementation that handed it back would recurse without end.
 */
namespace Gymnast.Publishing;

/// <summary>The SDK manager as its services and providers see it.</summary>
public interface IHarbexServiceManager
{
    event Action<AppLifeCycleResumeState>? onResumeEvent;
    bool Setup(string? configJson, string? language);
    IHarbexAppLifeCycleManager GetAppLifecycleManager();
    IHarbexLocationManagerService? GetLocationManagerService();
    IHarbexGameLevelData? GetGameLevelDataService();
    IHarbexRewardedAds? GetRewardedAdsService();
    IHarbexSplash? GetSplashService();
    IHarbexBanners? GetBannersService();
    IHarbexAnalytics? GetAnalyticsService();
    IHarbexAppsFlyer? GetAppsFlyerService();
    IHarbexServiceManager? GetImplementation();
    string GetStore();
    string? GetAppID();
    string? ConfigJson();
    void SetLanguage(string? language);
    void ReportLevel(int level);
    void AppIsReady();
    bool OnBackPressed();
    void SetSceneName(string? sceneName);
    bool NativeHarbexStarted();
    object? JavaClass();
}
