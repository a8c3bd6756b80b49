using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>
/// The game's ads policy: whether and when an interstitial may show (never a waiting scene switch: a silent SDK is
/// given up on after 10 s of real time), rewarded videos for lockable items, cached video readiness, and forgetting
/// the items released by videos when the player comes back after more than 5 minutes away.
/// </summary>
public class ZuvoAdsControl : GameView
{
    /// <summary>Minutes of play after which interstitials may show even before the first-time flow is over.</summary>
    public const int FreeMinutes = 3;

    /// <summary>Real seconds after which an interstitial that reported neither shown nor done counts as done.</summary>
    public const float InterstitialGiveUpSeconds = 10f;

    /// <summary>Minutes away after which the rewarded-video releases are forgotten.</summary>
    public const double ReleaseMinutes = 5.0;

    private DateTime m_LoseFocusTime;
    private IZuvoLockableStateControl? m_RequestingStateControl;
    private bool m_IsRVReady;
    private bool m_IsRVStateInited;
    private int m_RVResultFrameCount = -1;

#pragma warning disable IDE1006
    [Inject] public ILocationManager m_locationManager { get; set; } = null!;
    [Inject] public RequestInterstitialSignal RequestInterstitialSignal { get; set; } = null!;
    [Inject] public InterstitialShownSignal InterstitialShownSignal { get; set; } = null!;
    [Inject] public InterstitialDoneSignal InterstitialDoneSignal { get; set; } = null!;
    [Inject] public UpdateRvStatusSignal updateRvStatusSignal { get; set; } = null!;
    [Inject] public RewardedAdReadySignal rewardAdReadySignal { get; set; } = null!;
    [Inject] public RequestRewardedAdsSignal requestRewardAdsSignal { get; set; } = null!;
    [Inject] public RewardedAdResultSignal rewardAdResultSignal { get; set; } = null!;
    [Inject] public IRewardedAds rewardedAds { get; set; } = null!;
    [Inject] public RequestAppShelfSignal requestAppShelfSignal { get; set; } = null!;
    [Inject] public ZuvoGlobalRecordModel globalRecord { get; set; } = null!;

    /// <summary>The device's calendar, for how long the game was away.</summary>
    [Inject] public FrameTime clock { get; set; } = World.Current.Time;
#pragma warning restore IDE1006

    /// <summary>Cached rewarded-video readiness, asked of the provider the first time.</summary>
    public bool RVReady
    {
        get
        {
            if (m_IsRVStateInited) return m_IsRVReady;
            m_IsRVReady = rewardedAds.IsAdReady();
            m_IsRVStateInited = true;
            return m_IsRVReady;
        }
    }

    /// <summary>A rewarded video is pending, or its result arrived in this frame.</summary>
    public bool IsRVRequesting => m_RequestingStateControl is not null || m_RVResultFrameCount >= Time.FrameCount;

    public bool IsMoreAppsReady => m_locationManager.IsReady(ApplicationLocation.MoreApps);

    public override void OnRegister()
    {
        base.OnRegister();
        m_LoseFocusTime = clock.LocalNow;
    }

    public override void AddListeners()
    {
        base.AddListeners();
        rewardAdReadySignal.AddListener(RewardAdReady);
        rewardAdResultSignal.AddListener(RewardResultEvent);
    }

    public override void RemoveListeners()
    {
        rewardAdReadySignal?.RemoveListener(RewardAdReady);
        rewardAdResultSignal?.RemoveListener(RewardResultEvent);
        base.RemoveListeners();
    }

    /// <summary>While the first-time flow runs, interstitials wait for the third minute of play; then they follow readiness.</summary>
    public bool CanShowInterstitial(ApplicationLocation? location)
    {
        if (!globalRecord.FirstTimeFlowOver && globalRecord.GameDuration < FreeMinutes) return false;
        return IsLocationReady(location ?? ApplicationLocation.SceneTransitions);
    }

    /// <summary>Whether the location has something to show; the location manager says.</summary>
    protected virtual bool IsLocationReady(ApplicationLocation location) => m_locationManager.IsReady(location);

    public bool GetInsterstitialEnable(ApplicationLocation? location) => CanShowInterstitial(location);

    /// <summary>The interstitial between two scenes, at "sceneTransitions".</summary>
    public virtual IEnumerator ShowInterstitial(Action? onShown, Action? onDone) => ShowInterstitial(ApplicationLocation.SceneTransitions, onShown, onDone);

    /// <summary>
    /// Shows an interstitial: <paramref name="onShown"/> when an ad really appeared, <paramref name="onDone"/> always,
    /// at once when refused, one frame after the done report otherwise, and after 10 s of real time when the SDK
    /// reports neither.
    /// </summary>
    public IEnumerator ShowInterstitial(ApplicationLocation? location, Action? onShown, Action? onDone)
    {
        location ??= ApplicationLocation.SceneTransitions;
        if (!CanShowInterstitial(location))
        {
            onDone?.Invoke();
            yield break;
        }
        yield return PlayInterstitial(location, onShown, onDone);
    }

    /// <summary>Asks the framework for the interstitial and reports its shown and done, giving up on a silent SDK after 10 s.</summary>
    protected virtual IEnumerator PlayInterstitial(ApplicationLocation location, Action? onShown, Action? onDone)
    {
        bool shown = false, done = false, anyReport = false;
        InterstitialDoneSignal.AddOnce(r =>
        {
            if (!ReferenceEquals(r.location, location)) return;
            done = anyReport = true;
        });
        InterstitialShownSignal.AddOnce(r =>
        {
            if (!ReferenceEquals(r.location, location)) return;
            shown = r.success;
            anyReport = true;
        });
        EngineConsole.Warning("Test : Interstitial Start !!!");
        RequestInterstitialSignal.Dispatch(location);
        float start = Time.RealtimeSinceStartup;
        bool doneAtWait = done;
        yield return new WaitForEndOfFrame();
        while (!doneAtWait)
        {
            if (shown)
            {
                onShown?.Invoke();
                shown = false;
            }
            if (!anyReport && Time.RealtimeSinceStartup - start >= InterstitialGiveUpSeconds)
            {
                EngineConsole.Warning("ZuvoAdsControl: no answer for the interstitial at " + location + " in " + InterstitialGiveUpSeconds + " s, going on");
                break;
            }
            doneAtWait = done;
            yield return new WaitForEndOfFrame();
        }
        onDone?.Invoke();
    }

    public IEnumerator showInterstitial(Action<bool, bool>? onfinished) => showInterstitial(null, onfinished);

    /// <summary>Runs the interstitial to its end and reports (done, shown).</summary>
    public IEnumerator showInterstitial(ApplicationLocation? location, Action<bool, bool>? onfinished)
    {
        bool shown = false, done = false;
        yield return ShowInterstitial(location, () => shown = true, () => done = true);
        onfinished?.Invoke(done, shown);
    }

    /// <summary>Asks for a rewarded video for the item; false when no video is ready or another item waits for one.</summary>
    public bool RequesetRV(IZuvoLockableStateControl stateControl)
    {
        if (!RVReady || m_RequestingStateControl is not null) return false;
        m_RequestingStateControl = stateControl;
        requestRewardAdsSignal.Dispatch(new GameElementData(GameElementType.State, stateControl.GetRVKey(), 0));
        return true;
    }

    public void showMoreApps() => requestAppShelfSignal.Dispatch();

    protected override void OnApplicationFocus(bool focused)
    {
        base.OnApplicationFocus(focused);
        if (!focused)
        {
            m_LoseFocusTime = clock.LocalNow;
            return;
        }
        if ((clock.LocalNow - m_LoseFocusTime).TotalMinutes <= ReleaseMinutes) return;
        // The game's global data knows every kind of temporary unlock; before it exists only the buttons' releases do.
        if (ZuvoRoot.TryGetInstance<ZuvoGlobalData>() is { } global) global.ClearRvRelease();
        else ButtonStateData.Instance.Clear();
        updateRvStatusSignal.Dispatch();
    }

    private void RewardAdReady(bool pIsReady)
    {
        m_IsRVReady = pIsReady;
        m_IsRVStateInited = true;
        if (m_RequestingStateControl is null) updateRvStatusSignal.Dispatch();
    }

    private void RewardResultEvent(bool result, GameElementData pData)
    {
        m_RVResultFrameCount = Time.FrameCount;
        if (m_RequestingStateControl is { } pending)
        {
            if (result && pData.key == pending.GetRVKey()) pending.OnRvReleased();
            m_RequestingStateControl = null;
        }
        updateRvStatusSignal.Dispatch();
    }
}
