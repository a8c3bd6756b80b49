using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// The interstitial policy between scenes. A desktop build has no ad network, so the scene-transition location is
/// never ready: the done action runs at once, exactly once per run.
/// </summary>
public class ZuvoAdsControl : Behaviour
{
    /// <summary>Whether the interstitial location between scenes has an ad ready.</summary>
    public virtual bool IsInterstitialReady => false;

    /// <summary>Shows the interstitial when it may be shown and calls <paramref name="shown"/>, then <paramref name="done"/> once it is over.</summary>
    public virtual IEnumerator ShowInterstitial(Action? shown, Action? done)
    {
        if (!IsInterstitialReady)
        {
            CoreLogger.LogDebug(nameof(ZuvoAdsControl), "interstitial not ready: going on without it");
            done?.Invoke();
            yield break;
        }
        shown?.Invoke();
        done?.Invoke();
    }
}
