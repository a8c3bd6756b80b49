/*
 * Declares the calls that report application state changes to the SDK layer.
 * HarbexAppLifeCycleManager answers them with fixed values and empty bodies;
 * HarbexAppLifeCycleMgrStub derives from it and overrides OnResume to schedule the readiness check
 * and OnBackPressed to ask the service manager.
 */
namespace Gymnast.Publishing;

/// <summary>The SDK's view of the application's life cycle.</summary>
public interface IHarbexAppLifeCycleManager
{
    bool Setup();
    AppLifeCycleResumeState OnResume();
    void OnPaused();
    void SetConfigParams(long sessionTime, long restartTime, long harbexReadyTimeout);
    object? GetImplementation();
    bool OnBackPressed();
    void AppIsReady();
    void OnStop();
    void OnStart();
    void OnDestroy();
    void DidFinishLaunchingWithOptions();
    void ApplicationDidEnterBackground();
    void ApplicationWillEnterForeground();
    void ApplicationDidFinishLaunching();
    void WillFinishLaunchingWithOptions();
    void ApplicationDidBecomeActive();
    void ApplicationWillResignActive();
}
