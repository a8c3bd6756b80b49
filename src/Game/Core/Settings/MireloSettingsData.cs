using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>The application framework's build-time switches, loaded from the resource "MireloSettingsData" or defaults.</summary>
public sealed class MireloSettingsData : EngineObject
{
    public const string GAME_SPECIFIC_PATH = "Assets/_Game/Orvane";
    public const string GAME_SPECIFIC_RES = GAME_SPECIFIC_PATH + "/Resources";

    private static MireloSettingsData? _instance;

    private bool _isConnectionEnabled = true;
    private bool _socialScoreRefreshCoolDownEnabled = true;
    private bool _isDebugEnabled = true;
    private bool _isRewardSystemEnabled = true;
    private bool _isEventSystemEnabled = true;
    private bool _isCoreLoggerEnabled;
    private bool _isShowingSessionStartInEditor;

    /// <summary>The cached settings; loaded again only after the cached one was destroyed.</summary>
    public static MireloSettingsData Instance
    {
        get
        {
            if (IsAlive(_instance)) return _instance;
            _instance = Resources.Load<MireloSettingsData>("MireloSettingsData") ?? new MireloSettingsData();
            return _instance;
        }
    }

    public bool IsConnectionEnabled { get => _isConnectionEnabled; set => _isConnectionEnabled = value; }
    public bool SocialScoreRefreshCoolDownEnabled { get => _socialScoreRefreshCoolDownEnabled; set => _socialScoreRefreshCoolDownEnabled = value; }
    public bool IsDebugEnabled { get => _isDebugEnabled; set => _isDebugEnabled = value; }
    public bool IsRewardSystemEnabled { get => _isRewardSystemEnabled; set => _isRewardSystemEnabled = value; }
#pragma warning disable IDE1006
    public bool isEventSystemEnabled { get => _isEventSystemEnabled; set => _isEventSystemEnabled = value; }
#pragma warning restore IDE1006
    public bool IsShowingSessionStartInEditor { get => _isShowingSessionStartInEditor; set => _isShowingSessionStartInEditor = value; }

    /// <summary>Also switches the core logger's debug and info lines.</summary>
    public bool IsCoreLoggerEnabled
    {
        get => _isCoreLoggerEnabled;
        set
        {
            _isCoreLoggerEnabled = value;
            CoreLogger.Enabled = value;
        }
    }

    /// <summary>The settings are build data: a change made while running lasts until the process ends, and says so.</summary>
    public void Save()
        => CoreLogger.LogWarning(LoggerModules.GameApplication, "MireloSettingsData is build data and cannot be saved while running; the change lasts until the game ends");

    public override string ToString() => "isConnectionEnabled:" + (_isConnectionEnabled ? "True" : "False");

    /// <summary>Forgets the cached settings (tests).</summary>
    public static void ResetInstance() => _instance = null;
}
