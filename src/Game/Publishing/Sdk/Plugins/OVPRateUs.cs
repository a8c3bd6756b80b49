/*
 * Handles the rate-us button: it checks the connection, logs the outcome, then opens the store
 * page through a Java launcher or shows a notice. The notice lives in OVPNotice under its template
 * name, where the back-button handler finds and hides it.
 */
using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>The plug-in's rate-us road: the store page when online, a no-connection notice otherwise.</summary>
public static class OVPRateUs
{
    public const string NotConnectedTemplate = "OVPRateUsNotConnectedCanvas";
    private const string LauncherClass = "com.orvane.ovplugins.ovpcore.common.OVPAppLauncher";

    /// <summary>The rate-us button's flow.</summary>
    public static void Button()
    {
        // Only an explicit false stops the flow; with IncludedServices null it goes on.
        if (OVPCore.IncludedServices is { rateUs: false }) return;
        EngineConsole.Log("OVPRateUs::Button:");
        if (OVPCore.IsConnectedToTheInternet())
        {
            EngineConsole.Log("OVPRateUs::GoToRateFromButton:");
            // Logged before the launch is tried, so it records the choice to rate, not that the
            // page opened.
            LogPopUpEvent("rateUsButton", true, false, "rate");
            OpenStorePage();
        }
        else
        {
            LogPopUpEvent("rateUsButton", false, true, "NA");
            OVPNotice.Show(NotConnectedTemplate);
        }
    }

    /// <summary>Closes the no-connection notice when it is open; true when it did.</summary>
    public static bool HandleAndroidBackPressed()
    {
        // False leaves the back press to the caller when no notice is showing.
        if (!OVPNotice.IsOpen(NotConnectedTemplate)) return false;
        OVPNotice.Close(NotConnectedTemplate);
        return true;
    }

    private static void OpenStorePage()
    {
        // Without a Java runtime or launcher object the method returns quietly.
        if (JavaBridge.Runtime?.NewObject(LauncherClass, new object?[] { "google" }) is not { } launcher) return;
        try { launcher.Call("OpenAppImpl"); }
        catch (JavaException e) { EngineConsole.Error("OVPRateUs: could not open the store page: " + e.Message); }
    }

    private static void LogPopUpEvent(string eventName, bool showRateUs, bool noInternet, string response)
    {
        EngineConsole.Log("OVPRateUs::LogPopUpEvent:eventName=" + eventName + " response=" + response);
        OVPAnalytics.LogEvent(7, eventName, new Dictionary<string, object?>
        {
            ["showrateus"] = showRateUs, ["noInternet"] = noInternet, ["response"] = response,
        }, false, true);
    }

    /// <summary>
    /// Clears the whole OVPNotice table, so notices of other templates, such as OVPSocial's, are
    /// forgotten too.
    /// </summary>
    internal static void ResetStatics() => OVPNotice.ResetStatics();
}
