using Gymnast.Data;

namespace Gymnast.Shell;

/// <summary>The time record's model: when the world ranking was last seen, saved on every write.</summary>
public class GameTimeRecordStateModel : StateModel<GameTimeRecordData>
{
    private GameTimeRecordData D => _data ??= new GameTimeRecordData();

    public override bool ValidateInit()
    {
        RecordFallback.Ensure(ref _data, GetType().Name, "time record");
        return true;
    }

    public DateTime RecordTime
    {
        get => D.recordTime;
        set
        {
            D.recordTime = value;
            Save();
        }
    }
}
