/*
 * Holds one achievement row as public fields and gives the config code its table name, row key,
 * log text and a copy.
 */
using System.Globalization;
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>One row of "achievement_config": the platform's id of one of the game's achievements, per store.</summary>
public sealed class AchievementsConfigData : IConfigData
{
#pragma warning disable IDE1006
    public string id = "";
    public string name = "";
    public string achievementId = "";
    public int progress;
    public string store = "";
#pragma warning restore IDE1006

    public string GetTableName() => "achievement_config";

    /// <summary>
    /// The key is the row's own id, not achievementId, which holds the platform's id.
    /// </summary>
    public string GetId() => id;

    public bool IsBlob() => false;

    public string ToLogString() => "{ Achievement: id:" + id + " name:" + name + " achievementId:" + achievementId + "progress:"
        + progress.ToString(CultureInfo.InvariantCulture) + " store:" + store + "}";

    /// <summary>
    /// The fields are strings and an int, so changing the copy leaves this row untouched.
    /// </summary>
    public IConfigData Clone() => new AchievementsConfigData { id = id, name = name, achievementId = achievementId, progress = progress, store = store };
}
