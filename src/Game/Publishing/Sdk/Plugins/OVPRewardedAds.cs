namespace Gymnast.Publishing;

/// <summary>The plug-in's RewardedAds facade.</summary>
public static class OVPRewardedAds
{
    private static OVPAdFacade s_facade = Make();

    /// <summary>The facade's readiness, show and continuation.</summary>
    public static OVPAdFacade Facade => s_facade;

    /// <summary>Raised with the plug-in's readiness.</summary>
    public static event Action<bool>? ReadyEvent { add => s_facade.ReadyEvent += value; remove => s_facade.ReadyEvent -= value; }

    public static bool IsReady() => s_facade.IsReady();

    /// <summary>Shows a rewarded ad; the continuation gets whether to reward, false at once when the show fails.</summary>
    public static bool Show(string location, Action<bool>? continuation, Action<bool, OVPILRDData>? revenueContinuation = null)
        => s_facade.Show(location, continuation, revenueContinuation);

    private static OVPAdFacade Make() => new(new OVPNativeService("OVPRewardedAds", "getRewardedAds", s => s.rvs), "show", "isReady");

    internal static void ResetStatics() => s_facade = Make();
}
