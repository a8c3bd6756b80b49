using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Publishing;

/// <summary>
/// The interstitial policy between scenes: none while the first-time flow runs and play time is under three minutes,
/// none while the scene-transition location has no ad ready. A desktop build has no ad network, so that location is
/// never ready there: the done action runs at once, exactly once per run.
/// </summary>
public class ZuvoAdsControl : Behaviour
{
    /// <summary>Minutes of play before an interstitial may interrupt a player still in the first-time flow.</summary>
    public const int FirstTimeFlowMinutes = 3;

    /// <summary>Whether the interstitial location between scenes has an ad ready.</summary>
    public virtual bool IsInterstitialReady => false;

    /// <summary>Shows the interstitial when it may be shown and calls <paramref name="shown"/>, then <paramref name="done"/> once it is over.</summary>
    public IEnumerator ShowInterstitial(Action? shown, Action? done)
    {
        if (!MayShowInterstitial())
        {
            CoreLogger.LogDebug(nameof(ZuvoAdsControl), "no interstitial between the scenes");
            done?.Invoke();
            yield break;
        }
        yield return PlayInterstitial(shown, done);
    }

    /// <summary>Requests the ad, calls <paramref name="shown"/> when it is up and <paramref name="done"/> once when it is over.</summary>
    protected virtual IEnumerator PlayInterstitial(Action? shown, Action? done)
    {
        shown?.Invoke();
        done?.Invoke();
        yield break;
    }

    private bool MayShowInterstitial()
    {
        if (ZuvoRoot.TryGetInstance<ZuvoGlobalRecordModel>() is { } record && !record.FirstTimeFlowOver && record.GameDuration < FirstTimeFlowMinutes)
            return false;
        return IsInterstitialReady;
    }
}
