using Gymnast.Data;
using Gymnast.Game.Shell;

namespace Gymnast.Game.Performance;

/// <summary>The performance records' model; every change saves the whole record.</summary>
public class GameVideoRecordModel : StateModel<GameVideoRecordData>
{
    private GameVideoRecordData D => _data ??= new GameVideoRecordData();

    public override bool ValidateInit()
    {
        RecordFallback.Ensure(ref _data, GetType().Name, "video record");
        return true;
    }

    /// <summary>The rivals' records as JSON texts; writing replaces the list and saves.</summary>
    public List<string> RankVideoList
    {
        get => D.RankVideoList;
        set
        {
            D.RankVideoList = value;
            Save();
        }
    }

    public List<string> MyRecordVideoList
    {
        get => D.myRecordVideoList;
        set
        {
            D.myRecordVideoList = value;
            Save();
        }
    }

    public string MyNewestVideo
    {
        get => D.newestVideo;
        set
        {
            D.newestVideo = value;
            Save();
        }
    }
}
