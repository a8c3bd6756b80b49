using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// The life-cycle manager in use. It holds the readiness gate: the SDK counts as ready 0.2 s after the last of
/// three reports (the native start with a resume, the end of the opening ad, the end of the consent process), and
/// again after every later resume.
/// </summary>
public sealed class HarbexAppLifeCycleMgrStub : HarbexAppLifeCycleManager
{
    public const float ReadyDelay = 0.2f;
    private const string Tag = "HarbexAppLifeCycleMgrStub";

    private readonly IHarbexServiceManager _manager;
    private bool _consentProcessDone;
    private bool _onHarbexReady;
    private bool _onOpenAdsFinished;
    private int _latestCheck;

    public HarbexAppLifeCycleMgrStub(IHarbexServiceManager manager) : base(manager) => _manager = manager;

    /// <summary>Listens to the manager's consent and opening-ad reports.</summary>
    public void Init()
    {
        HARBEXMgr.Instance.ConsentProcessDoneEvent += Instance_ConsentProcessDoneEvent;
        HARBEXMgr.Instance.OpenAdsFinishedEvent += InstanceOnOpenAdsFinishedEvent;
    }

    public override AppLifeCycleResumeState OnResume()
    {
        CoreLogger.LogDebug(Tag, "OnResume");
        Schedule(true);
        return AppLifeCycleResumeState.ALCRS_RESUME;
    }

    public override bool OnBackPressed() => _manager.OnBackPressed();

    public override object? GetImplementation() => this;

    private void InstanceOnOpenAdsFinishedEvent()
    {
        CoreLogger.LogDebug(Tag, "InstanceOnOpenAdsFinishedEvent");
        _onOpenAdsFinished = true;
        Schedule(false);
    }

    private void Instance_ConsentProcessDoneEvent()
    {
        CoreLogger.LogDebug(Tag, "Instance_ConsentProcessDoneEvent");
        _consentProcessDone = true;
        Schedule(false);
    }

    private void Schedule(bool setOnHarbexReady)
    {
        if (HarbexEventSystem.Instance is { } receiver) receiver.StartRoutine(CallOnHarbexReadyAfterDelay(setOnHarbexReady, ++_latestCheck));
    }

    private IEnumerator CallOnHarbexReadyAfterDelay(bool setOnHarbexReady, int check)
    {
        CoreLogger.LogDebug(Tag, "CallOnHarbexReadyAfterDelay " + setOnHarbexReady);
        yield return new WaitForSeconds(ReadyDelay);
        if (setOnHarbexReady) _onHarbexReady = true;
        // Reports that come close together make one readiness, 0.2 s after the last of them.
        if (check == _latestCheck) CallHarbexReady();
    }

    private void CallHarbexReady()
    {
        CoreLogger.LogDebug(Tag, $"CallHarbexReady ready:{_onHarbexReady} openAds:{_onOpenAdsFinished} consent:{_consentProcessDone}");
        if (_onHarbexReady && _onOpenAdsFinished && _consentProcessDone) HarbexEventSystem.Instance?.RaiseHarbexReady();
    }
}
