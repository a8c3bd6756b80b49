/*
 * Drives the plug-in manager's permission requests, alert and policy pages inside a running
 * FrameworkGame, with a fake Java side unless a test asks for the desktop. Game must be called
 * first, because it fills native and brings up the manager that the helpers use. Ask starts a
 * request as a routine, Answer plays the system's reply, and the outcome lands in answers.
 * Refusals are stored as bits, 1 for the camera and 2 for reading and writing storage, and a set
 * bit makes the next request show an alert before the system is asked. Routines and popups move on
 * with frames, so a test has to step the game before it asserts.
 */
using Gymnast.Engine;
using Gymnast.Engine.Java;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public sealed class PluginManagerTests
{
    private const string Camera = "android.permission.CAMERA";
    private const string Write = "android.permission.WRITE_EXTERNAL_STORAGE";
    private const string Read = "android.permission.READ_EXTERNAL_STORAGE";

    private FakeNative native = null!;
    private readonly List<bool> answers = new();

    /// <summary>The running game; on a phone (the fake Java side on the Android seam) unless <paramref name="phone"/> is false.</summary>
    private FrameworkGame Game(bool phone = true, int refusedBefore = 0, bool rationale = false)
    {
        var g = new FrameworkGame(before: () =>
        {
            // On the desktop native stays null, so Requested and the other checks on Java calls
            // are only for phone tests.
            if (!phone) return;
            native = FakeNative.Install();
            native.PermissionBridge.Answer("shouldShowRequestPermissionRationale", _ => rationale);
        });
        // Zero leaves the key unset, as on a first run. Other values are bit sums: 3 means that
        // both the camera and storage were refused before.
        if (refusedBefore != 0) KeyValueSettings.SetInt(ZuvoPluginManager.PermissionRequestFlag, refusedBefore);
        return g;
    }

    private static ZuvoPluginManager Plugins => ZuvoMainController.PluginManager!;

    private static int Flags => KeyValueSettings.GetInt(ZuvoPluginManager.PermissionRequestFlag);

    /// <summary>
    /// Looked up afresh on each read, so null means that no alert is open at that moment.
    /// </summary>
    private static GameUIAlertViewContentAdjuster? Alert => SceneObject.FindFirst<GameUIAlertViewContentAdjuster>();

    private void Ask(FrameworkGame g, string permission)
    {
        Plugins.StartRoutine(Plugins.RequestPermission(permission, "We need it for your photos", answers.Add));
        g.Steps(2);
    }

    /// <summary>
    /// Holds one entry per call to the system, so its length also shows how often the system was
    /// asked.
    /// </summary>
    private List<string> Requested() => native.CallsOf("requestPermissions").Select(a => (string)a[0]!).ToList();

    /// <summary>
    /// Only delivers the reply. The waiting routine notices it in a later frame, so callers step
    /// the game afterwards.
    /// </summary>
    private static void Answer(string result) => AndroidPermissionsWrapper.OnRequestPermissionsResult(result);

    /// <summary>
    /// Throws if no button has the key. The forty frames give the alert time to close and the
    /// waiting routine time to go on.
    /// </summary>
    private static void Press(FrameworkGame g, string key)
    {
        var button = SceneObject.FindAll<ZuvoUINormalButton>().First(b => b.ButtonKey == key);
        button.OnButtonClick();
        g.Steps(40);
    }

    [Theory]
    [InlineData(Camera, true)]
    [InlineData(Write, true)]
    [InlineData("android.permission.RECORD_AUDIO", false)]
    public void TheDesktopAnswersAtOnceWithoutADialogAndNeverByChance(string permission, bool granted)
    {
        var g = Game(phone: false);
        // Three runs must agree, which rules out an answer that varies from one request to the
        // next.
        for (int run = 0; run < 3; run++) Ask(g, permission);

        Assert.Equal(new[] { granted, granted, granted }, answers);
        Assert.Null(Alert);
        Assert.Equal(0, Flags);
    }

    [Fact]
    public void AGrantedPermissionAnswersAtOnceAndIsNoLongerMarkedRefused()
    {
        var g = Game(refusedBefore: 3);
        native.Granted.Add(Camera);
        Ask(g, Camera);

        Assert.Equal(new[] { true }, answers);
        Assert.Null(Alert);
        Assert.Empty(Requested());
        // The stored 3 loses only the camera's bit: 3 without 1 leaves 2, so the storage refusal
        // is still remembered.
        Assert.Equal(2, Flags);
    }

    [Fact]
    public void AFirstRequestAsksTheSystemAtOnceAndARefusalMarksItsBit()
    {
        var g = Game();
        Ask(g, Camera);
        Assert.Null(Alert);
        Assert.Equal(new[] { Camera }, Requested());
        Assert.Empty(answers);

        // The reply lists another permission first, and as granted. Only the pair that names the
        // camera may decide, so the answer is false and bit 1 is set.
        Answer("android.permission.RECORD_AUDIO;True;" + Camera + ";False");
        g.Steps(2);
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(1, Flags);
    }

    [Fact]
    public void ReadAndWriteShareTheirBitSoRefusingOneMakesTheOtherAskThroughSettings()
    {
        var g = Game();
        Ask(g, Write);
        Answer(Write + ";False");
        g.Steps(2);
        Assert.Equal(2, Flags);

        // Read was never refused itself, but Write has set the shared bit 2. The alert therefore
        // comes first, and the system has still been asked only for Write.
        Ask(g, Read);
        Assert.NotNull(Alert);
        Assert.Equal("Open Settings", Alert.buttonOne!.Value);
        Assert.Equal(new[] { Write }, Requested());
    }

    [Fact]
    public void AfterARefusalTheAlertOffersSettingsOrCancelAndCancelEndsRefusedWithoutAsking()
    {
        var g = Game(refusedBefore: 1);
        Ask(g, Camera);

        var alert = Alert!;
        Assert.Equal(new[] { "Info", "We need it for your photos", "Open Settings", "Cancel" },
            new[] { alert.title!.Value, alert.message!.Value, alert.buttonOne!.Value, alert.buttonTwo!.Value });
        // With two buttons the holders sit at equal distances on either side of the centre, the
        // first on the left.
        Assert.Equal(-alert.buttonOffsetX, alert.buttonOne.Transform.Parent!.LocalPosition.X);
        Assert.Equal(alert.buttonOffsetX, alert.buttonTwo.Transform.Parent!.LocalPosition.X);

        Press(g, ZuvoPluginManager.AlertButtonTwo);

        Assert.Equal(new[] { false }, answers);
        Assert.Empty(Requested());
        Assert.Null(Alert);
    }

    [Fact]
    public void TheSettingsButtonOpensTheAppsDetailsScreenThenAsksTheSystemAgain()
    {
        var g = Game(refusedBefore: 1);
        Ask(g, Camera);
        Press(g, ZuvoPluginManager.AlertButtonOne);

        var intent = native.Calls.Single(c => c.Target == "android.content.Intent").Args;
        Assert.Equal("android.settings.APPLICATION_DETAILS_SETTINGS", intent[0]);
        // The settings screen is opened for this one app through a package address, and the system
        // is asked again only after that.
        Assert.Equal(new object?[] { "package:com.gymnast.game" }, native.CallsOf("parse").Single());
        Assert.Single(native.CallsOf("startActivity"));
        Assert.Equal(new[] { Camera }, Requested());

        Answer(Camera + ";True");
        g.Steps(2);
        Assert.Equal(new[] { true }, answers);
        // Granting after a refusal clears the camera's bit, 1 to 0, so a later request would not
        // start from a remembered refusal.
        Assert.Equal(0, Flags);
    }

    [Fact]
    public void TheSystemsRationaleShowsOneCentredOkButtonAndThenAsks()
    {
        var g = Game(rationale: true);
        Ask(g, Camera);

        var alert = Alert!;
        Assert.Equal("OK", alert.buttonOne!.Value);
        // With no second button its holder is switched off and the first moves to X 0, instead of
        // staying at its left offset.
        Assert.False(alert.buttonTwo!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(0f, alert.buttonOne.Transform.Parent!.LocalPosition.X);
        Press(g, ZuvoPluginManager.AlertButtonOne);

        Assert.Equal(new[] { Camera }, Requested());
        // OK only agrees to be asked. The request stays open until the system replies.
        Assert.Empty(answers);
    }

    [Fact]
    public void OnlyTheAlertsOwnButtonsAnswerItAndTheAlertThenCloses()
    {
        var g = Game(phone: false);
        bool? first = null;
        Plugins.StartRoutine(Plugins.ShowAlert("Hi", "Choose", "One", "Two", b => first = b));
        g.Steps(20);

        // Any button in the game can be clicked while an alert is open. One with a foreign key
        // must neither answer the alert nor close it.
        var other = new SceneObject("other").AddComponent<ZuvoUINormalButton>();
        other.ButtonKey = "AgeGateOK";
        other.OnButtonClick();
        g.Steps(20);
        Assert.Null(first);
        Assert.NotNull(Alert);

        Press(g, ZuvoPluginManager.AlertButtonOne);
        Assert.True(first);
        Assert.Null(Alert);
    }

    [Fact]
    public void AnAlertClosedWithoutAnAnswerEndsAsItsSecondButtonInsteadOfWaitingForever()
    {
        var g = Game(phone: false);
        bool? first = null;
        Plugins.StartRoutine(Plugins.ShowAlert("Hi", "Choose", "One", "Two", b => first = b));
        g.Steps(20);

        ZuvoRoot.GetInstance<ZuvoRemovePopupSignal>().Dispatch();
        g.Steps(40);

        Assert.Null(Alert);
        // Assert.False fails on a null bool, so this also proves that the callback ran. Without
        // it, the caller's routine would wait forever.
        Assert.False(first);
    }

    [Theory]
    [InlineData("https://pages.example", new[] { "https://pages.example/privacy_policy_none_multiview.html", "https://pages.example/terms-of-use/" })]
    [InlineData("http://pages.example", new string[0])]
    [InlineData("", new string[0])]
    public void ThePolicyPagesOpenOnlyAsSecurePagesOfTheSetHost(string host, string[] opened)
    {
        _ = Game(phone: false);
        var browser = new List<Uri>();
        // Replaces the real browser, so nothing opens during the test and each address handed over
        // can be compared.
        Application.UrlOpener = uri =>
        {
            browser.Add(uri);
            return true;
        };
        PolicyPages.Host = host;
        Plugins.showPrivacyPolicy();
        Plugins.showTermsOfUse();
        // A file address is refused whatever the host is, so it must be absent from the expected
        // pages in each row.
        Plugins.ShowURL("file:///etc/passwd");

        Assert.Equal(opened, Plugins.OpenedPages);
        Assert.Equal(opened, browser.Select(u => u.ToString()));
    }
}
