/*
 * Stores the player's score, progress, name and bucket for one event, keyed by the event's id, for
 * EventStateModel to keep and save.
 */
using Gymnast.Data;

namespace Gymnast.Online;

/// <summary>The player's part in one live event (table "event_state").</summary>
public sealed class EventStateData : ISharedData
{
    public const string TableName = "event_state";

#pragma warning disable IDE1006
    public string id = "";
    public int score;
    public int progressionIndex;
    public string playerName = "";
    public int bucket;
    public bool isConcluded;
#pragma warning restore IDE1006

    public string GetTableName() => TableName;

    public string GetId() => id;

    public string ToLogString() => $"[EventSharedData: Id={id}, Score={score}, ProgressionIndex={progressionIndex}, PlayerName={playerName}, Bucket={bucket}, IsConcluded={(isConcluded ? "True" : "False")}";

    /// <summary>
    /// Strings and numbers are the only contents, so copying field by field gives an independent
    /// row; a new field must be added here as well.
    /// </summary>
    public ISharedData Clone() => new EventStateData { id = id, score = score, progressionIndex = progressionIndex, playerName = playerName, bucket = bucket, isConcluded = isConcluded };
}
