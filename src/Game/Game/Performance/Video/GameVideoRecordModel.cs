using Gymnast.Data;
using Gymnast.Game.Shell;

namespace Gymnast.Game.Performance;

/// <summary>The performance records' model; every change saves the whole record before it returns.</summary>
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
        get => D.RankVideoList ??= [];
        set
        {
            D.RankVideoList = value;
            Save();
        }
    }

    /// <summary>The player's records as JSON texts, oldest first; writing replaces the list and saves.</summary>
    public List<string> MyRecordVideoList
    {
        get => D.myRecordVideoList ??= [];
        set
        {
            D.myRecordVideoList = value;
            Save();
        }
    }

    /// <summary>The JSON text of the player's newest record.</summary>
    public string MyNewestVideo
    {
        get => D.newestVideo ?? "";
        set
        {
            D.newestVideo = value;
            Save();
        }
    }

    /// <summary>Appends a record text to the player's list and saves.</summary>
    public void AddMyRankVideo(string text)
    {
        MyRecordVideoList.Add(text);
        Save();
    }

    /// <summary>Removes the player's record at the index and saves; an index outside the list is ignored.</summary>
    public void RemoveMyRankVideo(int index)
    {
        var list = MyRecordVideoList;
        if (index < 0 || index >= list.Count)
        {
            logger.LogWarning(GetType().Name, $"RemoveMyRankVideo: index {index} outside the {list.Count} records, ignored");
            return;
        }
        list.RemoveAt(index);
        Save();
    }

    /// <summary>Replaces the player's record at the index and saves; an index outside the list changes nothing.</summary>
    public void UpdateMyVideo(string text, int index) => Replace(MyRecordVideoList, text, index);

    /// <summary>Replaces the rival record at the index and saves; an index outside the list changes nothing.</summary>
    public void UpDateRankVideo(string text, int index) => Replace(RankVideoList, text, index);

    /// <summary>The player's last record text, or "" when there is none.</summary>
    public string GetMyNewVideo()
    {
        var list = D.myRecordVideoList;
        return list is { Count: > 0 } ? list[^1] : "";
    }

    private void Replace(List<string> list, string text, int index)
    {
        if (index < 0 || index >= list.Count) return;
        list[index] = text;
        Save();
    }
}
