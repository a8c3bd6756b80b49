namespace Gymnast.Publishing;

/// <summary>The full life-cycle manager class; the build never asks for it by name, so it only answers fixed values. Its do-nothing operations are shared by the stub.</summary>
public class HarbexAppLifeCycleManager : IHarbexAppLifeCycleManager, IHarbexService
{
    public HarbexAppLifeCycleManager(IHarbexServiceManager? manager) { }

    public void harbexStartedEvent() { }
    public virtual bool Setup() => true;
    public virtual AppLifeCycleResumeState OnResume() => AppLifeCycleResumeState.ALCRS_NONE;
    public void OnPaused() { }
    public void SetConfigParams(long sessionTime, long restartTime, long harbexReadyTimeout) { }
    public virtual object? GetImplementation() => null;
    public virtual bool OnBackPressed() => false;
    public void AppIsReady() { }
    public void OnStop() { }
    public void OnStart() { }
    public void OnDestroy() { }
    public void DidFinishLaunchingWithOptions() { }
    public void ApplicationDidEnterBackground() { }
    public void ApplicationWillEnterForeground() { }
    public void ApplicationDidFinishLaunching() { }
    public void WillFinishLaunchingWithOptions() { }
    public void ApplicationDidBecomeActive() { }
    public void ApplicationWillResignActive() { }
}
