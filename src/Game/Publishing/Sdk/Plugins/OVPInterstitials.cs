namespace Gymnast.Publishing;

/// <summary>The plug-in's Interstitials facade.</summary>
public static class OVPInterstitials
{
    private static OVPAdFacade s_facade = Make();

    /// <summary>The facade's readiness, show and continuation.</summary>
    public static OVPAdFacade Facade => s_facade;

    /// <summary>Raised with the plug-in's readiness.</summary>
    public static event Action<bool>? ReadyEvent { add => s_facade.ReadyEvent += value; remove => s_facade.ReadyEvent -= value; }

    public static bool IsReady() => s_facade.IsReady();

    /// <summary>Shows an interstitial; <paramref name="continuation"/> runs when it closes, or at once when the show fails.</summary>
    public static bool Show(string location, Action? continuation, Action<OVPILRDData>? revenueContinuation = null)
        => s_facade.Show(location, _ => continuation?.Invoke(), revenueContinuation is null ? null : (_, r) => revenueContinuation(r));

    private static OVPAdFacade Make() => new(new OVPNativeService("OVPInterstitials", "getInterstitials", s => s.interstitials), "show", "isReady");

    internal static void ResetStatics() => s_facade = Make();
}
