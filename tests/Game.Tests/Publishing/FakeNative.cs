/*
 * Answers the engine's Java calls in process, so publishing code can run as if on a phone. Install
 * puts one instance behind JavaBridge, sets the platform to Android and adds a scene object whose
 * Update calls Pump. Calls on Java objects pass through Call to the fake object's scripted
 * answers, while static calls, static fields and constructors are answered by class name here. In
 * the other direction, Send and its variants deliver callbacks through JavaBridge.SendMessage, and
 * delayed ones wait in a list until Pump finds them due.
 */
using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Game.Tests.Publishing;

/// <summary>
/// The Java side of a phone, in process: the plug-in's communication object and service manager with its services,
/// the native SDK's start, the permission bridge. Answers are scripted by the test, every call is recorded, and
/// callbacks go by name to the scene objects, at once, after a delay or from a worker thread.
/// </summary>
internal sealed class FakeNative : IJavaRuntime
{
    public const string CommunicationClass = "com.orvane.ovplugins.ovpcore.OVPCommunicationInterface";
    public const string ServiceManagerClass = "com.orvane.harbex.core.ServiceManager";
    public const string PlayerClass = "com.gymnast.engine.EnginePlayer";
    public const string SettingsClass = "android.provider.Settings";
    public const string UriClass = "android.net.Uri";

    /// <summary>
    /// At is an absolute reading of the real-time clock, not a delay. SendAfter adds entries and
    /// Pump removes them.
    /// </summary>
    private readonly List<(float At, Action Send)> _scheduled = new();

    private FakeNative()
    {
        // The cast makes null a plain answer value; a bare null would also fit the overload that
        // takes a delegate.
        Activity = new FakeJavaObject(this, "android.app.Activity").Answer("getPackageName", "com.gymnast.game").Answer("startActivity", (object?)null);
        // A delegate answer reads the property whenever it runs, so a test can change
        // SessionNumber, Online or Consent after Install and the next query sees the new value.
        SessionMgr = Obj("SessionMgr").Answer("getSessionNumber", _ => SessionNumber);
        Connectivity = Obj("ConnectivityManager").Answer("isConnectedToTheInternet", _ => Online);
        Interstitials = AdService("Interstitials", "show", "isReady");
        RewardedAds = AdService("RewardedAds", "show", "isReady");
        Promotion = AdService("Promotion", "showStand", "isStandReady");
        CrossPromotion = AdService("CrossPromotion", "show", "isReady");
        Analytics = Obj("Analytics").Answer("logEvent", (object?)null).Answer("endLogEvent", (object?)null).Answer("addExtras", (object?)null).Answer("removeExtras", (object?)null).Answer("ddnaIsReady", (object?)null);
        AppsFlyer = Obj("AppsFlyer").Answer("logEvent", (object?)null);
        PopUpMgr = Obj("PopUpMgr").Answer("setLevel", (object?)null);
        PrivacySettings = Obj("PrivacySettings").Answer("shouldShowAgeGate", _ => AgeGate).Answer("setAge", (object?)null)
            .Answer("getConsentStr", _ => Consent).Answer("setConsent", (object?)null).Answer("forgetUser", (object?)null).Answer("showPrivacySettings", (object?)null);
        Social = Obj("Social").Answer("signIn", (object?)null).Answer("signOut", (object?)null).Answer("isSignedIn", false);
        // The services must exist before this line, because their references are handed over as
        // fixed values; one built later would be registered as null.
        ServiceManager = Obj("OVPServiceManager")
            .Answer("getActivity", Activity).Answer("onBackPressed", _ => NativeTakesBack)
            .Answer("getSessionMgr", SessionMgr).Answer("getConnectivityManager", Connectivity)
            .Answer("getInterstitials", Interstitials).Answer("getRewardedAds", RewardedAds)
            .Answer("getPromotion", Promotion).Answer("getCrossPromotion", CrossPromotion)
            .Answer("getAnalytics", Analytics).Answer("getAppsFlyer", AppsFlyer).Answer("getPopUpMgr", PopUpMgr)
            .Answer("getPrivacySettings", PrivacySettings).Answer("getSocial", Social);
        Communication = Obj(CommunicationClass).Answer("getServiceManager", ServiceManager).Answer("setup", (object?)null).Answer("getPackageInfo", "{}");
        // A permission counts as held when its name, the first argument, is in Granted. The
        // request itself only returns null, so a test must send the outcome as a callback.
        PermissionBridge = Obj("com.orvane.harbex.core.utils.permissions.AndroidPermissionsWrapper")
            .Answer("checkSelfPermission", a => Granted.Contains((string)a[0]!))
            .Answer("shouldShowRequestPermissionRationale", false)
            .Answer("requestPermissions", (object?)null);
    }

    /// <summary>
    /// For calls recorded in this class, Target is the Java class name, and a constructor appears
    /// under the method name "&lt;new&gt;".
    /// </summary>
    public List<(string Target, string Method, object?[] Args)> Calls { get; } = new();

    public FakeJavaObject Activity { get; }
    public FakeJavaObject Communication { get; }
    public FakeJavaObject ServiceManager { get; }
    public FakeJavaObject SessionMgr { get; }
    public FakeJavaObject Connectivity { get; }
    public FakeJavaObject Interstitials { get; }
    public FakeJavaObject RewardedAds { get; }
    public FakeJavaObject Promotion { get; }
    public FakeJavaObject CrossPromotion { get; }
    public FakeJavaObject Analytics { get; }
    public FakeJavaObject AppsFlyer { get; }
    public FakeJavaObject PopUpMgr { get; }
    public FakeJavaObject PrivacySettings { get; }
    public FakeJavaObject Social { get; }
    public FakeJavaObject PermissionBridge { get; }

    public long SessionNumber { get; set; } = 1;
    public bool Online { get; set; } = true;
    public bool NativeTakesBack { get; set; }
    public bool AgeGate { get; set; }
    public string Consent { get; set; } = "pa";
    /// <summary>
    /// Empty at first, so checkSelfPermission answers false for each permission until the test adds
    /// its name.
    /// </summary>
    public HashSet<string> Granted { get; } = new();

    /// <summary>Scripted readiness and show answers of the ad services, by the service's short name.</summary>
    public Dictionary<string, (bool Ready, bool Shows)> Ads { get; } = new();

    /// <summary>Installs a fresh Java side; the platform seam is set to Android.</summary>
    public static FakeNative Install()
    {
        var fake = new FakeNative();
        JavaBridge.Install(fake);
        NativePlatform.Current = RuntimePlatform.Android;
        var pump = new SceneObject("FakeNativePump");
        // The pump has to outlive scene loads, or callbacks scheduled before a load would never be
        // sent after it.
        pump.KeepAcrossLoads();
        pump.AddComponent<FakeNativePump>().Native = fake;
        return fake;
    }

    /// <summary>Sends a callback by name to a scene object, as the native side does.</summary>
    public void Send(string objectName, string method, string? argument = null) => JavaBridge.SendMessage(objectName, method, argument);

    /// <summary>Sends a callback after some real seconds.</summary>
    public void SendAfter(float seconds, string objectName, string method, string? argument = null)
        => _scheduled.Add((Time.RealtimeSinceStartup + seconds, () => Send(objectName, method, argument)));

    /// <summary>Sends a callback from a thread of its own, as native code may.</summary>
    public void SendFromWorker(string objectName, string method, string? argument = null)
    {
        var worker = new Thread(() => JavaBridge.SendMessage(objectName, method, argument));
        worker.Start();
        // Waiting for the worker means SendMessage has returned before the test goes on, so the
        // test need not guess how long the thread takes.
        worker.Join();
    }

    /// <summary>The recorded calls of one method.</summary>
    public List<object?[]> CallsOf(string method) => Calls.Where(c => c.Method == method).Select(c => c.Args).ToList();

    internal void Pump()
    {
        // The due entries are copied first, because the loop removes from the list and a callback
        // may schedule another. With the clock at 5.0, SendAfter(2, ...) is stored as 7.0 and goes
        // out in the first pump at or after 7.0. Entries due in the same pump go out in the order
        // they were scheduled, not by their times.
        var due = _scheduled.Where(s => s.At <= Time.RealtimeSinceStartup).ToList();
        foreach (var s in due)
        {
            // Removed before it is sent, so a callback that throws is not sent again by the next
            // pump.
            _scheduled.Remove(s);
            s.Send();
        }
    }

    /// <summary>
    /// Only these five classes are reported as present. Classes that NewObject can make, such as
    /// the Intent, still answer false here.
    /// </summary>
    public bool HasClass(string className) => className is CommunicationClass or ServiceManagerClass or PlayerClass or SettingsClass or UriClass;

    /// <summary>
    /// The permissions wrapper is the one shared PermissionBridge, so answers a test scripts on it
    /// reach the code under test; the other known classes give a new object per call. An unknown
    /// class gives null, and only the Intent's construction is recorded here.
    /// </summary>
    public JavaObject? NewObject(string className, object?[] args) => className switch
    {
        "com.orvane.harbex.engine.EngineAndroidPermissionsDelegate" => Obj(className),
        "com.orvane.harbex.core.utils.permissions.AndroidPermissionsWrapper" => PermissionBridge,
        "java.util.HashMap" => Obj(className).Answer("put", (object?)null),
        "com.orvane.ovplugins.ovpcore.common.OVPAppLauncher" => Obj(className).Answer("OpenAppImpl", (object?)null),
        "android.content.Intent" => Record(Obj(className), className, args),
        _ => null,
    };

    public object? CallStatic(string className, string method, object?[] args)
    {
        // Recorded before the answer is chosen, so a call that ends in the exception below is
        // still listed.
        Calls.Add((className, method, args));
        // An unscripted static call throws, which makes a missing answer show up in the test,
        // whereas GetStatic and NewObject return null for unknown names.
        return (className, method) switch
        {
            (CommunicationClass, "getInstance") => Communication,
            (ServiceManagerClass, "engineStart") => null,
            (UriClass, "parse") => Obj(UriClass),
            _ => throw new JavaException(className + " has no static " + method),
        };
    }

    public object? GetStatic(string className, string field) => (className, field) switch
    {
        (PlayerClass, "currentActivity") => Activity,
        (SettingsClass, "ACTION_APPLICATION_DETAILS_SETTINGS") => "android.settings.APPLICATION_DETAILS_SETTINGS",
        _ => null,
    };

    /// <summary>
    /// Returns the object it was given so that recording fits inside a switch arm.
    /// </summary>
    private FakeJavaObject Record(FakeJavaObject made, string className, object?[] args)
    {
        Calls.Add((className, "<new>", args));
        return made;
    }

    /// <summary>
    /// The cast requires that the target was made by this fake; another kind of JavaObject would
    /// throw.
    /// </summary>
    public object? Call(JavaObject target, string method, object?[] args) => ((FakeJavaObject)target).Invoke(method, args);

    /// <summary>The engine-side implementations of Java interfaces handed to the Java side.</summary>
    public List<JavaProxy> Proxies { get; } = new();

    public JavaObject? CreateProxy(JavaProxy proxy)
    {
        // The proxy is kept so a test can call it back as the Java side would; the caller gets
        // only a fake object named after the interface.
        Proxies.Add(proxy);
        return Obj(proxy.JavaInterface);
    }

    private FakeJavaObject Obj(string name) => new(this, name);

    /// <summary>
    /// Readiness and show results are looked up by name on each call. A name missing from Ads
    /// yields the default pair (false, false), so an unscripted service is not ready and shows
    /// nothing.
    /// </summary>
    private FakeJavaObject AdService(string name, string show, string ready)
        => Obj(name).Answer(show, _ => Ads.GetValueOrDefault(name).Shows).Answer(ready, _ => Ads.GetValueOrDefault(name).Ready);
}
