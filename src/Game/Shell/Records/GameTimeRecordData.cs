using Gymnast.Data;

namespace Gymnast.Shell;

/// <summary>The record "GameTimeRecordState": when the world ranking was last seen.</summary>
public class GameTimeRecordData : IStateData
{
    public const string StateName = "GameTimeRecordState";

#pragma warning disable IDE1006
    /// <summary>The moment the ranking was last seen; year 1 until then, so the first comparison measures a long absence.</summary>
    public DateTime recordTime = DateTime.MinValue;
#pragma warning restore IDE1006

    public string GetStateName() => StateName;

    public string ToLogString() => "GameRecordState: id=";

    public override string ToString() => ToLogString();

    public IStateData Clone() => new GameTimeRecordData { recordTime = recordTime };
}
