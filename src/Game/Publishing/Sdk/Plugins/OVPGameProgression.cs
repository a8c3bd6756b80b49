/*
 * Reports level-ups and missions to OVPAnalytics and keeps the last reported level in both s_level
 * and the settings. Restore loads that level back, and MissionComplete sends it with the AppsFlyer
 * event. MissionStarted puts the mission's fields into the analytics extras and MissionComplete
 * takes them out again, so the two calls belong in pairs.
 */
using System.Text.Json;
using Gymnast.Engine;
using Gymnast.Util.Settings;

namespace Gymnast.Publishing;

/// <summary>Game-progression events (level up, missions) of the plug-in, with the last reported level kept in the settings.</summary>
public static class OVPGameProgression
{
    public const string LevelKey = "ovpGameProgressionLevel";
    private const long Targets = 6;
    /// <summary>
    /// Must list the same keys that MissionStarted adds to the extras; a key missing here would
    /// outlive its mission.
    /// </summary>
    private static readonly string[] MissionKeys = { "missionID", "missionName", "missionType", "missionStartedType" };
    private static int s_level;

    /// <summary>The last reported level.</summary>
    public static int Level => s_level;

    /// <summary>
    /// Gives 0 when no level was saved.
    /// </summary>
    internal static void Restore() => s_level = OVPlayerPrefs.GetValue(LevelKey, 0);

    public static void LevelUp(string skinName, string levelUpName, int level, Dictionary<string, object?>? parameters)
    {
        EngineConsole.Warning("DDNAEvents:LevelUp used from GameProgression plugin");
        s_level = level;
        OVPlayerPrefs.SetValue(LevelKey, level);
        OVPAnalytics.AddExtras(new Dictionary<string, object?> { ["userLevel"] = level });
        var map = new Dictionary<string, object?> { ["levelUpName"] = levelUpName, ["skinName"] = skinName };
        // Merged last, so a caller's own levelUpName or skinName replaces the one built from the
        // arguments.
        Add(map, parameters);
        OVPAnalytics.LogEvent(Targets, "levelUp", map, false, false);
        // Without the popup manager's Java object this step is skipped; the event has been logged
        // by then.
        OVPCore.GetServiceJavaObject("getPopUpMgr")?.Call("setLevel", level);
    }

    public static void MissionStarted(string id, string name, string type, string? missionStartedType, Dictionary<string, object?>? parameters)
    {
        EngineConsole.Warning("DDNAEvents:MissionStarted used from GameProgression plugin");
        var mission = new Dictionary<string, object?>
        {
            ["missionID"] = id, ["missionName"] = name, ["missionType"] = type, ["missionStartedType"] = missionStartedType,
        };
        OVPAnalytics.AddExtras(mission);
        var map = new Dictionary<string, object?>();
        Add(map, parameters);
        // Set after the merge, so isTutorial is false even when the parameters carry another
        // value.
        map["isTutorial"] = false;
        OVPAnalytics.LogEvent(Targets, "missionStarted", map, false, false);
    }

    public static void MissionComplete(Dictionary<string, object?>? parameters)
    {
        EngineConsole.Warning("DDNAEvents:MissionComplete used from GameProgression plugin");
        EngineConsole.Log("AppsFlyerLevelComplete called:: " + JsonSerializer.Serialize(parameters) + ", ddna");
        // Takes the level from s_level, not from the parameters: after a LevelUp to 12 it sends
        // 12.
        OVPAppsFlyer.LogEvent("levelComplete", new Dictionary<string, object?> { ["level"] = s_level, ["caller"] = "ddna" });
        var map = new Dictionary<string, object?>();
        Add(map, parameters);
        map["isTutorial"] = false;
        OVPAnalytics.LogEvent(Targets, "missionCompleted", map, false, false);
        // Comes after the event is logged, so the mission's extras are still in place for it.
        OVPAnalytics.RemoveExtras(MissionKeys);
    }

    /// <summary>
    /// Copies the parameters over the map, the new value winning on a shared key; null adds
    /// nothing.
    /// </summary>
    private static void Add(Dictionary<string, object?> map, Dictionary<string, object?>? parameters)
    {
        if (parameters is not null) foreach (var (k, v) in parameters) map[k] = v;
    }

    internal static void ResetStatics() => s_level = 0;
}
