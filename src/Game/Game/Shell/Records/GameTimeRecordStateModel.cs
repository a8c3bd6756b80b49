using Gymnast.Core;
using Gymnast.Data;

namespace Gymnast.Game.Shell;

/// <summary>The time record's model: when the world ranking was last seen, saved on every write.</summary>
public class GameTimeRecordStateModel : StateModel<GameTimeRecordData>
{
    private GameTimeRecordData D => _data ??= new GameTimeRecordData();

    public override bool ValidateInit()
    {
        if (_data is null)
        {
            CoreLogger.LogError(nameof(GameTimeRecordStateModel), "GameTimeRecordStateModel: the time record could not be read, starting from the defaults");
            _data = new GameTimeRecordData();
        }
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
