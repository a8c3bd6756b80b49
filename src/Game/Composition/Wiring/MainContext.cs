/*
 * Wires the application context in a single pass: the constructor fetches the application object,
 * then StartWiring runs the Bind methods, which map keys to objects and signals to commands.
 * Shared bindings are only recipes at this point, whereas a Value binding evaluates its argument
 * at once, so the application object must already hold its factories and managers. WiringRoot
 * constructs this context first, the game context second, and dispatches StartSignal at the end of
 * the frame to set the start commands going. A signal given no command here reaches only the code
 * that injects it and listens.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Online;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Util.Pooling;

namespace Gymnast.Composition;

/// <summary>
/// The application context, root of the contexts. Its constructor makes every application-wide binding; nearly all
/// are shared, so the game context and every view and command of either context inject the same objects.
/// </summary>
public sealed class MainContext : BaseContext
{
    /// <summary>
    /// Wiring runs inside this constructor, so WiringRoot.MainContext is not yet assigned while the
    /// bindings are made. Code reached from a Bind method has to work through Container or the
    /// binder rather than look this context up on its root.
    /// </summary>
    public MainContext(IContextView view, SceneObject viewObject) : base(view, viewObject)
    {
        // Must be set before StartWiring, because BindFramework, Pool and GameDatabase all read
        // Container. Throwing here stops the start before this class has made any binding.
        Container = GameApplication.Instance ?? throw new InvalidOperationException("the application context needs the application object");
        StartWiring();
    }

    /// <summary>The application object.</summary>
    public IGameApplication Container { get; }

    private IInjectionBinder B => InjectionBinder;

    /// <summary>One shared instance of the key, made at its first injection.</summary>
    private InjectionBinding Shared<T>() => B.Bind<T>().ToSingleton().CrossContext();

    /// <summary>
    /// Registers the instance under TKey alone. Where the concrete type must resolve as well, the
    /// caller chains a further Bind onto the returned binding, as BindStore does; a separate Shared
    /// call for the concrete type would create a second singleton.
    /// </summary>
    private InjectionBinding Shared<TKey, TImpl>() where TImpl : TKey => B.Bind<TKey>().To<TImpl>().ToSingleton().CrossContext();

    /// <summary>
    /// The parameter is a plain object, so the compiler does not check that the value fits T; a
    /// mismatched pair still builds. The value is fixed at wiring time, and replacing a property of
    /// Container later does not change what is injected.
    /// </summary>
    private void Value<T>(object value) => B.Bind<T>().ToValue(value).CrossContext();

    /// <summary>
    /// Only maps the signal to commands; offering the signal to other contexts takes a Shared call.
    /// Where a signal has both, Shared comes first, so the signal's cross-context binding exists
    /// before commands are attached to it.
    /// </summary>
    private CommandBinding Commands<TSignal>() where TSignal : BaseSignal => CommandBinder.Bind<TSignal>();

    private void StartWiring()
    {
        // Most of these calls only record bindings, but BindFramework reads the application object
        // and BindModels may open a database, so those two do real work during the wiring.
        BindLifeCycle();
        BindSceneManager();
        BindFramework();
        BindMatch();
        BindServices();
        BindPublishingInterface();
        BindSettings();
        BindStore();
        BindModels();
        BindRestrictions();
        BindSounds();
        BindAnalytics();
        BindExamples();
        BindEnergySystem();
        BindTickerService();
        BindEventSystem();
        BindTeams();

        Shared<InnerPopUpHideHudElementsSignal>();
        Shared<ModalOpenedSignal>();
        Shared<ModalClosedSignal>();
        Shared<NetworkConnectionChangedSignal>();
        Shared<NetworkCheck>();
        Shared<VibrationSignal>();
        // Pool runs here and now, so the component is found or added before anything can inject
        // it.
        Value<ObjectPool>(Pool());
        // Has neither ToSingleton nor CrossContext: each injection makes a new handle, and the
        // binding belongs to this context alone.
        B.Bind<IPopupHandle>().To<PopupHandle>();
        Value<IConsoleLogger>(EngineConsoleLogger.Default);
        // Without ToSingleton, every injection of TestSuite or TestCase makes a fresh object, in
        // either context.
        B.Bind<TestSuite>().CrossContext();
        B.Bind<TestCase>().CrossContext();
        Shared<CollectGameElementsSignal>();
        Commands<CollectGameElementsSignal>().To<CollectGameElementsCommand>();
    }

    private void BindLifeCycle()
    {
        // InSequence runs the four commands one after another in the written order, so bindings
        // are loaded before InitCommand, and StartCommand comes last. Once drops the mapping after
        // the first dispatch, so a second StartSignal would not repeat the start.
        Commands<StartSignal>().To<LoadBindingsCommand>().To<SetupHarbexCommand>().To<InitCommand>().To<StartCommand>().Once().InSequence();
        Shared<InitDoneSignal>();
        Commands<InitDoneSignal>().To<InitDoneCommand>();
        Shared<OnApplicationPauseSignal>();
        Commands<OnApplicationPauseSignal>().To<OnApplicationPauseCommand>();
        Shared<OnDestroySignal>();
        Shared<StartSceneSignal>();
        Commands<StartSceneSignal>().To<StartSceneCommand>();
    }

    /// <summary>
    /// The pause, resume, focus and scene-loaded signals bound here are ones
    /// WiringRoot.HookupApplicationEvents also asks for. Its SignalOf adds a binding only when none
    /// exists, so it would dispatch these same instances.
    /// </summary>
    private void BindSceneManager()
    {
        Shared<SceneManagerEvents>();
        Shared<SceneLoadedSignal>();
        Shared<FirstSceneLoadedSignal>();
        // Once limits both commands to the first dispatch. There is no InSequence, so
        // ShowSessionStartCommand must not count on FirstSceneLoadedCommand having finished.
        // BindPublishingInterface maps the same command to HarbexSessionStartSignal without Once,
        // so it can run again from there.
        Commands<FirstSceneLoadedSignal>().To<FirstSceneLoadedCommand>().To<ShowSessionStartCommand>().Once();
        Shared<GamePausedSignal>();
        Shared<GameResumedSignal>();
        Shared<GameQuitSignal>();
        Shared<FocusLostSignal>();
        Shared<FocusGainedSignal>();
    }

    private void BindFramework()
    {
        // The one clock every timer of the game keeps time by: the world's, which a test drives by hand.
        Value<FrameTime>(World.Current.Time);
        // The application object itself serves as the coroutine factory; the lines after it pass
        // objects it holds.
        Value<ICoroutineFactory>(Container);
        Value<ITaskFactory>(Container.TaskFactory);
        Value<IModalityManager>(Container.ModalityManager);
        Value<ISceneManager>(Container.SceneManager);
        Value<IAssetManager>(Container.AssetManager);
        Value<IGeneralDialogService>(Container.GeneralDialog);
        // This is the application context's own binder. A class in the game context that gets
        // IInjector from this binding therefore resolves through the application context, not
        // through its own.
        Value<IInjector>(InjectionBinder);
        // No ToSingleton, so each injection gets a connection handler of its own and state kept in
        // one is not seen by another.
        B.Bind<ConnectionHandler>().CrossContext();
    }

    private void BindMatch()
    {
        Shared<MatchEndSignal>();
        Shared<MatchRestoreSignal>();
        Shared<MatchStartSignal>();
        Shared<MatchStateModel>();
        // No command answers these in this game; they are bound so that a multiplayer button placed on a screen
        // can be made at all.
        Shared<RequestMultiplayerMatchSignal>();
        Shared<RequestMultiplayerQuickMatchSignal>();
        Shared<RequestMultiplayerInviteSignal>();
        Shared<RequestMultiplayerWaitingRoomSignal>();
    }

    private void BindServices()
    {
        BindSocialService();
        BindRewardService();
        BindMysteryBox();
        BindSocialNetworkService();
        Shared<IRoutineRunner, RoutineRunner>();
        Shared<RateUsStateModel>();
        Shared<NotificationClickedSignal>();
        Shared<NotificationsReceivedSignal>();
        Shared<RemoteImageService>();
        Shared<RegionalService>();
        Shared<PlayerInfoService>();
        Shared<ConfigurationService>();
        Shared<IAndroidPermissionWrapper, HarbexAndroidPermissionsWrapper>();
    }

    private void BindSocialService()
    {
        Shared<SocialServiceAuthenticateSignal>();
        Commands<SocialServiceAuthenticateSignal>().To<SocialServiceAuthenticateCommand>();
        Shared<SocialServiceEvents>();
        Shared<SocialSyncStartedSignal>();
        Shared<SocialSyncCompletedSignal>();
        Shared<RequestShowAchievementsSignal>();
        Commands<RequestShowAchievementsSignal>().To<ShowAchievementsCommand>();
        Shared<RequestShowLeaderboardSignal>();
        Commands<RequestShowLeaderboardSignal>().To<ShowLeaderboardButtonCommand>();
        Shared<ReportSocialProgressSignal>();
        Shared<RelationshipsScoresUpdateSignal>();
        Shared<RelationshipsUpdateSignal>();
        Commands<RelationshipsUpdateSignal>().To<HandleRelationshipsUpdateCommand>();
        Shared<RequestReceivedSignal>();
        Commands<RequestReceivedSignal>().To<OnRequestReceivedCommand>();
        Shared<RequestsManager>();
    }

    private void BindRewardService()
    {
        Shared<RewardConfigModel>();
        Shared<RewardItemConfigModel>();
        Shared<RewardStateModel>();
        Shared<RewardService>();
    }

    private void BindMysteryBox()
    {
        Shared<OpenMysteryBoxSignal>();
        Commands<OpenMysteryBoxSignal>().To<CollectMysteryBoxCommand>();
        Shared<MysteryBoxOpenedSignal>();
        Shared<DoubleUpMysteryBoxSignal>();
        Commands<DoubleUpMysteryBoxSignal>().To<DoubleUpMysteryBoxCommand>();
    }

    private void BindSocialNetworkService()
    {
        Shared<SocialNetworkInitSignal>();
        Commands<SocialNetworkInitSignal>().To<OnSocialNetworkInitCommand>();
        Shared<SocialNetworkLoginCompletedSignal>();
        Commands<SocialNetworkLoginCompletedSignal>().To<SocialNetworkAuthenticateCommand>();
        Shared<SocialNetworkPhotoSignal>();
        Shared<SocialNetworkAppRequestSignal>();
        Commands<SocialNetworkAppRequestSignal>().To<SocialNetworkAppRequestResultCommand>();
        Shared<SocialNetworkUserNameReadySignal>();
        Shared<SocialNetworkServerVerificationCompleteSignal>();
        Commands<SocialNetworkServerVerificationCompleteSignal>().To<HandleSocialServerVerificationCompleteCommand>();
        Shared<SocialImageReadySignal>();
        Shared<SocialProgressUpdatedSignal>();
        Commands<SocialNetworkUserEmailReadySignal>().To<SocialNetworkUserEmailReadyCommand>();
    }

    /// <summary>
    /// Requests such as RequestBannersSignal have a command that acts on them. The shown, hidden
    /// and closed signals have none here, so a screen that must react to an advert has to add its
    /// own listener.
    /// </summary>
    private void BindPublishingInterface()
    {
        Shared<HarbexSessionStartSignal>();
        Commands<HarbexSessionStartSignal>().To<ShowSessionStartCommand>();
        Shared<HarbexRestartAppSignal>();
        Shared<RequestAppShelfSignal>();
        Commands<RequestAppShelfSignal>().To<ShowAppShelfCommand>();
        Shared<RewardedAdReadySignal>();
        Shared<RewardedAdWillShowSignal>();
        Shared<RewardedAdClosedSignal>();
        Shared<RequestRewardedAdsSignal>();
        Commands<RequestRewardedAdsSignal>().To<ShowRewardedAdsCommand>();
        Shared<RewardedAdResultSignal>();
        Commands<RewardedAdResultSignal>().To<RewardedAdResultHandlerCommand>();
        Shared<BannerAdsShownSignal>();
        Shared<BannerAdsHiddenSignal>();
        Shared<BannerAdsClosedSignal>();
        Shared<BannerAdsWillDisplaySignal>();
        Shared<RequestBannersSignal>();
        Commands<RequestBannersSignal>().To<ShowBannersCommand>();
        Shared<PauseGameMusicSignal>();
        Shared<RequestInterstitialSignal>();
        Commands<RequestInterstitialSignal>().To<ShowInterstitialCommand>();
        Shared<InterstitialShownSignal>();
        Shared<InterstitialDoneSignal>();
        Shared<LocationLoadedSignal>();
        Shared<LocationShownSignal>();
        Shared<LocationClosedSignal>();
        // Made anew for each injection and bound for this context only.
        B.Bind<IAudience>().To<HarbexAudienceProvider>();
    }

    private void BindSettings()
    {
        Shared<RequestOpenSettingsSignal>();
        Commands<RequestOpenSettingsSignal>().To<OpenSettingCommand>();
    }

    private void BindStore()
    {
        Shared<RewardItemBoughtSignal>();
        // The chained Bind adds the concrete type as a second key to the same binding, so
        // IStoreManager and StoreManager lead to one object.
        Shared<IStoreManager, StoreManager>().Bind<StoreManager>();
    }

    private void BindModels()
    {
        BindModelEvents();
        BindModelSync();
        BindConfigsModels();
        BindStateModels();
    }

    private void BindModelEvents()
    {
        Shared<ModelSyncStartSignal>();
        Shared<ConnectionDisconnectedSignal>();
        Shared<ModelSyncCompletedSignal>();
        Shared<UpdateItemsSignal>();
        Shared<SyncStatesSignal>();
        Shared<SyncConfigsSignal>();
        Shared<SyncSharedStateSignal>();
        Shared<ConnectionAllowUserToSwitchUserSignal>();
        // Lacks the CrossContext its neighbours have, so this single instance serves the
        // application context only.
        B.Bind<ConnectionAllowUserToStartNewGameSignal>().ToSingleton();
        Shared<UpdateCurrencySignal>();
        Shared<InsufficientCurrencySignal>();
        Shared<CurrencyIncreasingSignal>();
        Shared<CurrencyDecreasingSignal>();
        Shared<RankUpSignal>();
        Shared<TopScoreSignal>();
        Shared<RestrictionsNotMetSignal>();
        Shared<FirstWinInLevelSignal>();
        Shared<MatchScoreUpdatedSignal>();
    }

    private void BindModelSync()
    {
        // GameDatabase runs during wiring, so the database is in place before the first injection
        // makes any of the models bound below.
        Value<IGameDB>(GameDatabase());
        Shared<ServerTime>();
        Shared<ISyncService, ModelSyncService>().Bind<ModelSyncService>();
        Shared<ISocialSync, SocialSync>().Bind<SocialSync>();
        Shared<ServerResponseSignal>();
    }

    /// <summary>The application object's pool; the bare object (no template) gets one, or the binding could not be made.</summary>
    private ObjectPool Pool()
    {
        // A Value binding needs an object in hand, hence a missing component is added with a
        // warning instead of being left null.
        if (Container.GetComponent<ObjectPool>() is { } pool) return pool;
        CoreLogger.LogWarning(LoggerModules.GameApplication, "no ObjectPool on the application object; adding one");
        return Container.Transform.SceneObject.AddComponent<ObjectPool>();
    }

    /// <summary>
    /// The database of the database module, initialised on this request when its band has not run. A bare
    /// application object carries no such module; then a database of its own keeps the bindings whole.
    /// </summary>
    private IGameDB GameDatabase()
    {
        // The pattern needs a non-null database, so a missing module and a module whose GameDB is
        // null both fall through to the fallback.
        if (Container.ModuleContainer.Get<GameDbInitializer>()?.GameDB is { } db) return db;
        CoreLogger.LogWarning(LoggerModules.GameApplication, "no GameDbInitializer module on the application object; using a database of its own");
        var own = new GameDB();
        // Watch comes before Init so that the notices are already attached while the database
        // initialises.
        ProgressNotices.Watch(own);
        own.Init();
        return own;
    }

    private void BindConfigsModels()
    {
        Shared<GeneralParameterConfigModel>();
        Shared<MIRELOConfigModel>();
        Shared<ItemConfigModel>();
        Shared<AchievementsConfigModel>();
        Shared<LeaderboardConfigModel>();
        Shared<CategoryConfigModel>();
        Shared<ItemGroupConfigModel>();
        Shared<TextConfigModel>();
        Shared<RankConfigModel>();
        Shared<CollectibleConfigModel>();
        Shared<EventConfigModel>();
    }

    /// <summary>
    /// Further state models are bound beside their features, for example MatchStateModel in
    /// BindMatch, EnergyStateModel in BindEnergySystem and TeamStateModel in BindTeams. The order
    /// within the list does not matter, since each is made only when first injected.
    /// </summary>
    private void BindStateModels()
    {
        Shared<GameStateModel>();
        Shared<CurrencyStateModel>();
        Shared<SettingsStateModel>();
        Shared<InventoryStateModel>();
        Shared<SocialStateModel>();
        Shared<ProgressStateModel>();
        Shared<LevelStateModel>();
        Shared<RelationshipStateModel>();
        Shared<RelationshipScoreStateModel>();
        Shared<RequestStateModel>();
        Shared<EventStateModel>();
    }

    private void BindRestrictions() => Shared<RestrictionVerifier>();

    private void BindSounds() => Shared<SoundManager>();

    /// <summary>
    /// The two currency signals are already shared by BindModelEvents, which runs earlier.
    /// Dispatching the shared CurrencyIncreasingSignal from either context therefore runs
    /// CurrencyIncreasingCommand.
    /// </summary>
    private void BindAnalytics()
    {
        Shared<AnalyticsService>();
        Shared<IMireloAnalyticsProvider, MireloAnalyticsProvider>();
        Shared<AnalyticsReportSender>();
        Commands<CurrencyIncreasingSignal>().To<CurrencyIncreasingCommand>();
        Commands<CurrencyDecreasingSignal>().To<CurrencyDecreasingCommand>();
    }

    private void BindExamples() => Commands<ExampleRequestOpenShopSignal>().To<ExampleShopButtonCommand>();

    private void BindEnergySystem()
    {
        Shared<EnergyChargeCompleteSignal>();
        Shared<EnergyConsumedCompleteSignal>();
        Shared<EnergySystemService>();
        Shared<EnergyStateModel>();
    }

    private void BindTickerService()
    {
        Shared<TimerLoopCompleteSignal>();
        Shared<TickerService>();
        // Belongs with SoundManager, which BindSounds binds separately.
        Shared<SoundManagerReadySignal>();
    }

    private void BindEventSystem()
    {
        Shared<EventEndedSignal>();
        Shared<EventConcludedSignal>();
        Shared<EventSystemService>();
        // The live events' own game-server client: a new one for every injection, as for the base client.
        B.Bind<EventConnectionHandler>().CrossContext();
    }

    private void BindTeams()
    {
        Shared<TeamScoreUpdatedSignal>();
        Shared<TeamStateUpdatedSignal>();
        // Bound under the interface only, unlike ModelSyncService, so classes should inject
        // ITeamSyncService.
        Shared<ITeamSyncService, TeamSyncService>();
        // A new handler for each injection, as with ConnectionHandler.
        B.Bind<TeamSyncConnectionHandler>().CrossContext();
        Shared<TeamStateModel>();
        Shared<RankChangedSignal>();
    }
}
