using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Online;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>
/// The game's door to the platform game services: sign-in, the leaderboard and achievement screens, scores and
/// progress by the game's own names. Sign-in waits behind the age gate: it starts only once an age above 12 is kept in
/// the game record. One component for the whole run, made on first use. Main thread only.
/// </summary>
public class ZuvoGcGpgsService : GameView
{
    public const string ageGatePopupPath = "GameAgeGatePopup";
    public const string ageGateAgeKey = "GameAgeGateAgeKey";

    private static ZuvoGcGpgsService? instance;

#pragma warning disable IDE1006
    public bool processingAgeGate;
    public IModalHandle? ageGateModalHandle;
#pragma warning restore IDE1006

    private GameRecordStateModel? _record;
    private IModalityManager? _modalityManager;
    private ISocialService? _socialService;
    private LeaderboardConfigModel? _leaderboards;
    private AchievementsConfigModel? _achievements;
    private bool _authenticateSubscribed;

    /// <summary>The wrapper, made on first use on an object of its own that survives scene loads.</summary>
    public static ZuvoGcGpgsService Instance
    {
        get
        {
            if (instance is not null) return instance;
            var obj = new SceneObject(nameof(ZuvoGcGpgsService));
            obj.KeepAcrossLoads();
            return obj.AddComponent<ZuvoGcGpgsService>();
        }
    }

    /// <summary>The game record holding the age; the game context's by default.</summary>
#pragma warning disable IDE1006
    public GameRecordStateModel? recordStateModel
    {
        get => _record ??= ZuvoRoot.TryGetInstance<GameRecordStateModel>();
        set => _record = value;
    }

    /// <summary>Opens the age gate; the application's by default.</summary>
    public IModalityManager? modalityManager
    {
        get => _modalityManager ??= GameApplication.Registered?.ModalityManager;
        set => _modalityManager = value;
    }

    /// <summary>The platform game services; the game context's by default (a do-nothing provider on the desktop).</summary>
    public ISocialService? socialService
    {
        get => _socialService ??= ZuvoRoot.TryGetInstance<ISocialService>();
        set => _socialService = value;
    }

    /// <summary>Leaderboard names to platform ids; the game context's by default.</summary>
    public LeaderboardConfigModel? leaderboardConfigModel
    {
        get => _leaderboards ??= ZuvoRoot.TryGetInstance<LeaderboardConfigModel>();
        set => _leaderboards = value;
    }

    /// <summary>Achievement names to platform ids; the game context's by default.</summary>
    public AchievementsConfigModel? achieveConfigModel
    {
        get => _achievements ??= ZuvoRoot.TryGetInstance<AchievementsConfigModel>();
        set => _achievements = value;
    }
#pragma warning restore IDE1006

    protected override void Awake()
    {
        instance ??= this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    public bool AgeGateAgeSelected => recordStateModel?.HasKey(ageGateAgeKey) ?? false;

    /// <summary>Game services are allowed once an age above 12 is kept.</summary>
    public bool IsGcGpgsAllowed => AgeGateAgeSelected && recordStateModel!.GetInt(ageGateAgeKey) > 12;

    public bool IsGcGpgsReady => SocialIsAuthenticated;

    /// <summary>Keeps the chosen age in the game record, which saves at once.</summary>
    public void SetAgeGateAge(int age)
    {
        ZuvoFlurry.LogEvent(age < 14 ? "Age_less_than_or_equal_13" : "Age_more_than_13");
        recordStateModel?.SetData(ageGateAgeKey, age);
    }

    /// <summary>Signs in when an age is kept; otherwise opens the age gate, once, and signs in when it has closed.</summary>
    public void ShowAgeGatePopup()
    {
        if (AgeGateAgeSelected)
        {
            AuthenticateGcGpgs();
            return;
        }
        if (processingAgeGate) return;
        if (modalityManager is not { } modals)
        {
            EngineConsole.Error("ZuvoGcGpgsService: no modality manager, the age gate cannot open");
            return;
        }
        ZuvoFlurry.LogEvent("Age_Gate_Impression");
        processingAgeGate = true;
        ageGateModalHandle = modals.Add(new AppModalHandle(ageGatePopupPath, IModalMaskType.NonMasked), true, false);
        ageGateModalHandle.CloseCompleteEvent += OnAgeGateClosed;
    }

    private void OnAgeGateClosed(IModalHandle handle)
    {
        AuthenticateGcGpgs();
        processingAgeGate = false;
        handle.CloseCompleteEvent -= OnAgeGateClosed;
    }

    /// <summary>Starts the platform sign-in when the age allows; its result handler is subscribed only once.</summary>
    public void AuthenticateGcGpgs()
    {
        if (!IsGcGpgsAllowed) return;
        EngineConsole.Error("Initialize social service");
        if (!_authenticateSubscribed)
        {
            _authenticateSubscribed = true;
            SubscribeAuthenticate(ok => EngineConsole.Error("onAuthenticateEvent " + (ok ? "True" : "False")));
        }
        EngineConsole.Log("SocialService.Init");
        SocialInit();
    }

    public void ShowLeaderboard()
    {
        ZuvoFlurry.LogEvent("Game_Center");
        SocialShowLeaderboard();
    }

    public void ShowAchievements()
    {
        ZuvoFlurry.LogEvent("Game_Center");
        SocialShowAchievements();
    }

    public void SetLeaderboardScoreByName(string leaderboardName, int score)
    {
        if (ConfigId(leaderboardName, LeaderboardId(leaderboardName)) is { } id)
            SetLeaderboardScoreById(id, score);
    }

    public void SetLeaderboardScoreById(string leaderboardId, int score) => SocialSetPlayerScore(leaderboardId, score);

    public void SetAchievementProgressByName(string achievementName, int progress)
    {
        if (ConfigId(achievementName, AchievementId(achievementName)) is { } id)
            SetAchievementProgressById(id, progress);
    }

    public void SetAchievementProgressById(string achievementId, int progress) => SocialReportProgress(achievementId, progress);

    // A name the configuration does not know is the game's mistake, not the player's: logged and dropped.
    private static string? ConfigId(string name, string? id)
    {
        if (!string.IsNullOrEmpty(id)) return id;
        EngineConsole.Warning("ZuvoGcGpgsService: no configuration row for " + name);
        return null;
    }

    // The platform side and the name tables, over the social service and the configuration models. A run without
    // them (a bare test context) has no platform game services: the calls are logged and dropped.
    protected virtual bool SocialIsAuthenticated => socialService?.IsAuthenticated ?? false;

    protected virtual string? LeaderboardId(string leaderboardName) => leaderboardConfigModel?.GetLeaderboardId(leaderboardName);

    protected virtual string? AchievementId(string achievementName) => achieveConfigModel?.GetAchievementId(achievementName);

    protected virtual void SubscribeAuthenticate(Action<bool> onAuthenticate)
    {
        if (socialService is { } social) social.onAuthenticateEvent += onAuthenticate;
    }

    protected virtual void SocialInit()
    {
        if (socialService is { } social) social.Init();
        else EngineConsole.Log("ZuvoGcGpgsService: no platform game services on this run");
    }

    protected virtual void SocialShowLeaderboard() => socialService?.ShowLeaderboard();

    protected virtual void SocialShowAchievements() => socialService?.ShowAchievements();

    protected virtual void SocialSetPlayerScore(string leaderboardId, long score) => socialService?.SetPlayerScore(leaderboardId, score);

    protected virtual void SocialReportProgress(string achievementId, double progress) => socialService?.ReportProgress(achievementId, progress);

    /// <summary>Forgets the wrapper (tests).</summary>
    public static void ResetStatics() => instance = null;
}
