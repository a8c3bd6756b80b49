using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Online;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>
/// The view of the configuration upload tool, where the game database is the shipped file itself: it gathers the
/// database and the configuration models that an upload of the configuration tables to the game server works with.
/// Starting it does nothing; an upload is asked for explicitly and only in a debug build.
/// </summary>
public class UploadConfig : GameView
{
    private const string LogTag = nameof(UploadConfig);

#pragma warning disable IDE1006
    [Inject] public IGameDB gameDB { get; set; } = null!;

    [Inject] public ItemConfigModel itemConfigModel { get; set; } = null!;

    [Inject] public AchievementsConfigModel achievementsConfigModel { get; set; } = null!;

    [Inject] public LeaderboardConfigModel leaderboardConfigModel { get; set; } = null!;

    [Inject] public GeneralParameterConfigModel generalParametersConfigModel { get; set; } = null!;

    [Inject] public CategoryConfigModel categoryConfigModel { get; set; } = null!;

    [Inject] public TextConfigModel textConfigModel { get; set; } = null!;

    [Inject] public ModelSyncService modelSyncService { get; set; } = null!;

    [Inject] public RankConfigModel rankConfigModel { get; set; } = null!;

    [Inject] public IInjectionBinder injectionBinder { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>
    /// Sends every configuration table to the game server's admin path; true when the server took them. The online
    /// services have no game-server connection yet, so the tables are listed in the log as not uploaded.
    /// </summary>
    public bool Upload()
    {
        var log = logger ?? EngineConsoleLogger.Default;
        if (!Application.IsDebugBuild)
        {
            log.LogWarning(LogTag, "configuration upload is only available in debug builds");
            return false;
        }
        var tables = gameDB.GetAllConfigTableNames();
        log.LogWarning(LogTag, $"the game server is unreachable; {tables.Count} configuration tables were not uploaded: {string.Join(", ", tables)}");
        return false;
    }
}
