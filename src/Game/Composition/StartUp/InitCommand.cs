using System.Globalization;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Online;
using Gymnast.Presentation;

namespace Gymnast.Composition;

/// <summary>Starts the application's services and ends, once model sync has answered, with <see cref="InitDoneSignal"/>.</summary>
public sealed class InitCommand : GameCommand
{
    private const string TimesLaunchedKey = DeviceSettings.TimesLaunchedKey;
    internal const string DebugCanvasTemplate = "Debug/DebugCanvas";

    [Inject] public InitDoneSignal InitDoneSignal { get; set; } = null!;
    [Inject] public IInjectionBinder InjectionBinder { get; set; } = null!;
    [Inject] public IGameDB GameDB { get; set; } = null!;
    [Inject] public ModelSyncService ModelSyncService { get; set; } = null!;
    [Inject] public SocialSync SocialSync { get; set; } = null!;
    [Inject] public ISocialService SocialService { get; set; } = null!;
    [Inject] public SocialServiceEvents SocialServiceEvents { get; set; } = null!;
    [Inject] public SceneManagerEvents SceneManagerEvents { get; set; } = null!;
    [Inject] public ISocialNetworkService SocialNetworkService { get; set; } = null!;
    [Inject] public INotificationService NotificationService { get; set; } = null!;
    [Inject] public GeneralParameterConfigModel GeneralParameters { get; set; } = null!;
    [Inject] public ConfigurationService Configuration { get; set; } = null!;

    public override void Execute()
    {
        logger.Log(Tag, "Execute");
        CountLaunch();
        if (ShouldCreateDebugCanvas()) CreateDebugCanvas();
        AddBackButtonService();
        NotificationService.Initialize();
        Retain();
        ModelSyncService.TryConnectToServer().Then(SocialNetworkService.Init).Then(Finish);
    }

    private void CountLaunch()
    {
        var store = DeviceSettings.Store;
        int launches = store.GetInt(TimesLaunchedKey, 0) + 1;
        try
        {
            store.SetInt(TimesLaunchedKey, launches);
            store.Save();
        }
        catch (SettingsStorageException e)
        {
            // The count is lost for this launch; say so rather than carry on as if it was kept.
            logger.LogWarning(Tag, $"could not save {TimesLaunchedKey} ({launches.ToString(CultureInfo.InvariantCulture)}): {e.Message}");
        }
    }

    /// <summary>
    /// Only a debug build run with its debug tools gets the debug canvas: a release build pointed at the development
    /// server stays without it, and so does a child's plain run of a debug build.
    /// The development server is recognised only by a configured address: with no connection configuration both
    /// addresses read "N/A" (or are empty), which must not count as a match.
    /// </summary>
    private bool ShouldCreateDebugCanvas()
        => WantsDebugCanvas(World.Current.Options.DebugTools, Configuration.GetServerUrl(), Configuration.GetConfigParam("serverDev"), MireloSettingsData.Instance.IsDebugEnabled);

    internal static bool WantsDebugCanvas(bool debugTools, string server, string serverDev, bool frameworkDebug)
    {
        bool dev = server != "N/A" && server.Length > 0 && server == serverDev;
        return debugTools && (dev || frameworkDebug);
    }

    private static void CreateDebugCanvas()
    {
        var template = Resources.Load<Template>(DebugCanvasTemplate)
            ?? throw new InvalidOperationException($"template {DebugCanvasTemplate} not found");
        template.Instantiate().KeepAcrossLoads();
    }

    private void AddBackButtonService()
    {
        var app = GameApplication.Registered!;
        var wiring = app.ModuleContainer.Get<WiringRoot>()!;
        var service = wiring.GameRoot!.AddComponent<BackButtonService>();
        InjectionBinder.Bind<IBackButtonService>().ToValue(service).CrossContext();
        app.InstallBackButtonService(service);
    }

    private void Finish()
    {
        EngineConsole.Log("InitCommand: MIRELO Initialisation is done");
        InitDoneSignal.Dispatch();
        Release();
    }
}
