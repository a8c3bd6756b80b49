namespace Gymnast.Publishing;

/// <summary>The plug-in's Promotion facade.</summary>
public static class OVPPromotion
{
    private static OVPAdFacade s_facade = Make();

    /// <summary>The facade's readiness, show and continuation.</summary>
    public static OVPAdFacade Facade => s_facade;

    /// <summary>Raised with the plug-in's readiness.</summary>
    public static event Action<bool>? ReadyEvent { add => s_facade.ReadyEvent += value; remove => s_facade.ReadyEvent -= value; }

    public static bool IsReady() => s_facade.IsReady();

    /// <summary>Shows the promotion stand; the continuation runs when it closes, or at once when the show fails.</summary>
    public static bool ShowStand(string location, Action? continuation) => s_facade.Show(location, _ => continuation?.Invoke());

    private static OVPAdFacade Make() => new(new OVPNativeService("OVPPromotion", "getPromotion", null), "showStand", "isStandReady");

    internal static void ResetStatics() => s_facade = Make();
}
