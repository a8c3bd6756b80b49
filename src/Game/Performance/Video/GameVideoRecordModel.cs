using System.Runtime.CompilerServices;
using System.Text.Json;
using Gymnast.Data;
using Gymnast.Shell;

namespace Gymnast.Performance;

/// <summary>
/// The performance records' model; every change saves the whole record before it returns. A record text is kept
/// once as it is written into the row, so a save copies the stored texts instead of escaping them all again.
/// </summary>
public class GameVideoRecordModel : StateModel<GameVideoRecordData>
{
    // Each record text (by reference) with its quoted, escaped form; a text no longer listed drops out by itself.
    private readonly ConditionalWeakTable<string, string> _quoted = [];

    private GameVideoRecordData D => _data ??= new GameVideoRecordData();

    /// <summary>The same text as the object mapper writes for the record, with every record text quoted only once.</summary>
    /// <remarks>The pieces are gathered first and copied once into a string of the exact length.</remarks>
    protected override string SerializeRecord(GameVideoRecordData data)
    {
        var pieces = _pieces;
        pieces.Clear();
        pieces.Add("{\"myRecordVideoList\":");
        AddList(pieces, data.myRecordVideoList);
        pieces.Add(",\"RankVideoList\":");
        AddList(pieces, data.RankVideoList);
        pieces.Add(",\"newestVideo\":");
        pieces.Add(Quoted(data.newestVideo));
        pieces.Add(",\"SaveStr\":");
        pieces.Add(Quoted(data.SaveStr));
        // Members a newer build wrote go back after the record's own, as the mapper writes them.
        if (RecordJson.UnknownMembers(data) is { } unknown)
            foreach (var (name, value) in unknown)
            {
                pieces.Add(",");
                pieces.Add(RecordJson.Serialize(name));
                pieces.Add(":");
                pieces.Add(JsonSerializer.Serialize(value, RecordJson.Options));
            }
        pieces.Add("}");
        int length = 0;
        foreach (var piece in pieces) length += piece.Length;
        string json = string.Create(length, pieces, static (span, parts) =>
        {
            foreach (var piece in parts)
            {
                piece.AsSpan().CopyTo(span);
                span = span[piece.Length..];
            }
        });
        pieces.Clear();
        return json;
    }

    // Reused between saves so that gathering a record's pieces allocates nothing once the list has grown.
    private readonly List<string> _pieces = [];

    private void AddList(List<string> pieces, List<string>? list)
    {
        if (list is null)
        {
            pieces.Add("null");
            return;
        }
        pieces.Add("[");
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) pieces.Add(",");
            pieces.Add(Quoted(list[i]));
        }
        pieces.Add("]");
    }

    private string Quoted(string? text) => text is null ? "null" : _quoted.GetValue(text, t => RecordJson.Serialize(t));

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
