/*
 * Connects the panel's widgets to the injected game services. OnRegister fills the fixed texts and
 * wires the player id field, Update rewrites the clock, the player id and the open log, and the
 * public handlers act on the services directly. OnTestLogging ties capturing to the details view:
 * CapturedLog starts when the view opens and stops when it closes. The test suite handlers share
 * one path, in which LoadModalWithTestSuite creates and injects a suite and LoadModal shows it in
 * a copy of a template.
 */
using System.Globalization;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Online;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Util.Settings;

namespace Gymnast.Debugging;

/// <summary>
/// The developers' panel: server address, game clock and player id, with switches to fake a lost connection, skip
/// the clock forward, switch the player, restart, open the test suites and capture the engine log on screen.
/// </summary>
public class DebugPanel : MainView
{
    private const string LogTag = nameof(DebugPanel);

#pragma warning disable IDE1006
    /// <summary>
    /// The injector fills these after construction. RefreshUI and Update tolerate a missing
    /// service, but handlers such as OnSkipTime and RestartApp use theirs unchecked and need
    /// injection to be done.
    /// </summary>
    [Inject] public ServerTime serverTime { get; set; } = null!;
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
    [Inject] public ConfigurationService configurationService { get; set; } = null!;
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel { get; set; } = null!;
    [Inject] public IInjectionBinder injector { get; set; } = null!;
    [Inject] public ModelSyncService modelSyncService { get; set; } = null!;
    [Inject] public HarbexRestartAppSignal restartAppSignal { get; set; } = null!;
    [Inject] public ISocialService socialService { get; set; } = null!;

    public Text? localTime { get; set; }
    public Text? serverAddress { get; set; }
    public Text? playerId { get; set; }
    public InputField? playerIdToSwitch { get; set; }
    public SceneObject? detailsView { get; set; }
    public Text? log { get; set; }
    public Toggle? fakeNoNetworkToggle { get; set; }
    public Image? debugViewBackground { get; set; }
    public ScrollRect? scrollRect { get; set; }
    public Button? ClearLogBttn { get; set; }
    public Button? SendEmailBttn { get; set; }
    public bool transparency { get; private set; }
#pragma warning restore IDE1006

    /// <summary>The captured log; one per panel, so one logger in front of the engine's handler.</summary>
    public DebugPanelLog CapturedLog { get; } = new();

    /// <summary>Opens a "mailto:" address; none in this build, where the report is only logged.</summary>
    public static Func<string, bool>? MailOpener { get; set; }

    public override void OnRegister()
    {
        base.OnRegister();
        RefreshUI();
        if (playerIdToSwitch is { } input)
        {
            // Clearing first keeps a repeated registration from switching the player twice for one
            // entry. It also removes listeners that others have added to this field.
            input.OnEndEdit.RemoveAllListeners();
            input.OnEndEdit.AddListener(OnSubmitNewPlayerId);
        }
    }

    public void RefreshUI()
    {
        if (serverAddress is { } address) address.Value = "Server:" + configurationService?.GetServerUrl();
        // Set without notifying, so that showing the state does not run the toggle's own listeners
        // and change it again.
        fakeNoNetworkToggle?.SetIsOnWithoutNotify(networkCheck?.IsFakingNoConnection() ?? false);
    }

    protected override void Update()
    {
        if (localTime is { } time && serverTime is not null) time.Value = serverTime.GetLocalTime().ToString(CultureInfo.InvariantCulture);
        if (playerId is { } id) id.Value = OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0");
        // ToString copies the whole captured log, so this is done only while the details view is
        // open.
        if (detailsView is { ActiveSelf: true } && log is { } text) text.Value = CapturedLog.LogData.ToString();
    }

    /// <summary>Switches to the typed server player; only a decimal whole number is taken.</summary>
    public void OnSubmitNewPlayerId(string typed)
    {
        if (DebugPanelReport.ParsePlayerId(typed) is not { } id)
        {
            EngineConsole.Warning($"{LogTag}: not a player id, nothing switched: \"{typed}\"");
            return;
        }
        EngineConsole.Log($"{LogTag}: switching to player {id}");
        modelSyncService?.SwitchUserAndRestartFlow(id);
    }

    /// <summary>Moves the game clock, and every user of it, one day, hour or minute ahead.</summary>
    public void OnSkipTime(string type)
    {
        // TryParse also accepts numbers, so "7" would pass as an undefined value without the
        // second check. Names must match in case: "Hour" works, "hour" does nothing.
        if (!Enum.TryParse<SkipTimeType>(type, out var skip) || !Enum.IsDefined(skip)) return;
        // Skips add up: "Hour" twice and "Minute" once put the clock 2 h 1 min ahead. The last arm
        // takes every defined value except Day and Hour, so a new enum member needs an arm of its
        // own.
        serverTime.SkipTimeForDebug += skip switch
        {
            SkipTimeType.Day => TimeSpan.FromDays(1),
            SkipTimeType.Hour => TimeSpan.FromHours(1),
            _ => TimeSpan.FromMinutes(1),
        };
    }

    public void ToggleFakeNoConnection()
    {
        // Flips the service's state and not the toggle's, then RefreshUI brings the toggle into
        // line.
        networkCheck.SetFakeNoConnection(!networkCheck.IsFakingNoConnection());
        RefreshUI();
    }

    /// <summary>Shows or hides the captured log.</summary>
    public void OnTestLogging()
    {
        if (detailsView is null) return;
        if (!detailsView.ActiveSelf)
        {
            // Capturing starts before the view appears and ends after it is hidden, so the log is
            // recording for as long as it can be seen.
            CapturedLog.Start();
            detailsView.SetActive(true);
        }
        else
        {
            detailsView.SetActive(false);
            CapturedLog.Stop();
        }
    }

    public void ClearLog() => CapturedLog.Clear();

    /// <summary>Mails the captured log to the support address; without "MIRELOAdminEmail" configured nothing is sent.</summary>
    public void ReportLog()
    {
        string recipient = generalParameterConfigModel?.GetString(DebugPanelReport.AdminEmailParameter, "") ?? "";
        if (recipient.Length == 0)
        {
            EngineConsole.Warning($"{LogTag}: no {DebugPanelReport.AdminEmailParameter} configured, the log is not mailed");
            return;
        }
        // Taken as a string before the line below is logged, so the report does not contain its
        // own log message. The mail uses DebugData, while the screen shows LogData.
        string debugData = CapturedLog.DebugData.ToString();
        string address = DebugPanelReport.MailAddress(recipient, "Gymnast", Environment.MachineName, Environment.OSVersion.ToString(), debugData);
        EngineConsole.Log("DebugPanel: Email sent to " + recipient + " body: " + debugData);
        // A missing opener gives null, which also differs from true, so no opener and a failed one
        // are both logged here.
        if (MailOpener?.Invoke(address) != true) EngineConsole.Log($"{LogTag}: no mail application in this run");
    }

    /// <summary>Lets the game show through the log, which then takes no touches.</summary>
    public void TransparencyToggle()
    {
        transparency = !transparency;
        if (ClearLogBttn is { } clear) clear.Interactable = !transparency;
        if (SendEmailBttn is { } send) send.Interactable = !transparency;
        if (debugViewBackground is { } background)
        {
            background.RaycastTarget = !transparency;
            var c = background.Color;
            // Only the alpha changes. Switching back sets it to 1, whatever it was before.
            background.Color = new Color(c.R, c.G, c.B, transparency ? 0f : 1f);
        }
    }

    public void RestartApp() => restartAppSignal.Dispatch();

    public void ResetAchievements() => socialService.ResetAllAchievements();

    public void OnTestEvents() => LoadModalWithTestSuite<EventsTestSuite>(TestSuiteTemplates.SuitePath);

    public void OnTestTeams() => LoadModalWithTestSuite<TeamsTestSuite>(TestSuiteTemplates.SuitePath);

    public void OnTestSocial() => LoadModalWithTestSuite<SocialTestSuite>(TestSuiteTemplates.SuitePath);

    public void OnTestRequests() => LoadModalWithTestSuite<RequestsTestSuite>(TestSuiteTemplates.SuitePath);

    public void OnTestEnergy() => LoadModalWithTestSuite<EnergyTestSuite>(TestSuiteTemplates.SuitePath);

    public void OnTestPublishing() => LoadModalWithTestSuite<PublishingTestSuite>(TestSuiteTemplates.SuitePath);

    public void OnTestStore() => LoadModalWithTestSuite<StoreTestSuite>(TestSuiteTemplates.SuitePath);

    /// <summary>Builds and injects a suite, then opens its rows.</summary>
    public void LoadModalWithTestSuite<T>(string path) where T : TestSuite, new()
    {
        var suite = new T();
        // Injection follows construction, so a suite's constructor cannot use its services; it
        // comes before LoadModal, so the receivers get a suite that has them.
        injector.Inject(suite);
        LoadModal(suite, path);
    }

    public void LoadModal(TestSuite suite, string path)
    {
        // Without a template at the path nothing opens and the suite is dropped.
        if (Resources.Load<Template>(path) is not { } template) return;
        var copy = template.Instantiate();
        var view = copy.GetComponentInChildren<TestSuiteView>();
        // The receivers get the suite before ShowDirectly, so the view has its data when it
        // appears.
        foreach (var receiver in copy.GetComponentsInChildren<IModalDataReceiver<TestSuite>>()) receiver.SetData(suite);
        // The copy becomes a sibling of this panel, not a child. Scale and position are then
        // reset, so values from the template or the move do not carry over.
        if (SceneObject.Transform.Parent is { } parent) copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        view?.ShowDirectly();
    }
}
