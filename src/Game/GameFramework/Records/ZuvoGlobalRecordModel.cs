using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gymnast.Core;
using Gymnast.Data;

namespace Gymnast.GameFramework;

/// <summary>
/// The record "ZuvoRecordState": play time and the session counter, the first-time-flow flag and an open key-value
/// table. Every write saves the record at once.
/// </summary>
public class ZuvoGlobalRecordModel : StateModel<ZuvoGlobalRecordData>
{
#pragma warning disable IDE1006
    private JsonNode? m_JsData;
#pragma warning restore IDE1006

    /// <summary>The live record.</summary>
    public ZuvoGlobalRecordData data => _data ??= new ZuvoGlobalRecordData();

    public int GameDuration { get => data.mGameDuration; set { data.mGameDuration = value; Save(); } }

    public int SessionNumber { get => data.mSessionNumber; set { data.mSessionNumber = value; Save(); } }

    public bool FirstTimeFlowOver { get => data.mFirstTimeFlowOver; set { data.mFirstTimeFlowOver = value; Save(); } }

    public int FunnelSceneCount { get => data.mFunnelSceneCount; set { data.mFunnelSceneCount = value; Save(); } }

    public GPType CurGPType { get => data.curGpType; set { data.curGpType = value; Save(); } }

    public GPType CurLocalGPType { get => data.curLocalGpType; set { data.curLocalGpType = value; Save(); } }

    // The record may come from the game server: a table that repeats a key is refused here, not when a key is read.
    private static readonly JsonDocumentOptions NoRepeatedKeys = new() { AllowDuplicateProperties = false };

    /// <summary>The parsed key-value table, read from the record on first use; text that is no JSON object starts an empty one.</summary>
    public JsonNode JsData
    {
        get
        {
            if (m_JsData is not null) return m_JsData;
            try
            {
                m_JsData = string.IsNullOrEmpty(data.SaveStr) ? new JsonObject() : JsonNode.Parse(data.SaveStr, documentOptions: NoRepeatedKeys);
            }
            catch (JsonException e)
            {
                CoreLogger.LogError(nameof(ZuvoGlobalRecordModel), "ZuvoGlobalRecordModel: the key-value table is not JSON, starting an empty one: " + e.Message);
            }
            return m_JsData ??= new JsonObject();
        }
    }

    public void SetData(string key, bool value) => Set(key, JsonValue.Create(value));

    public void SetData(string key, int value) => Set(key, JsonValue.Create((long)value));

    public void SetData(string key, float value) => Set(key, JsonValue.Create((double)value));

    public void SetData(string key, string value) => Set(key, JsonValue.Create(value));

    /// <summary>Writes the table into the record and saves it.</summary>
    public void StateSave()
    {
        data.SaveStr = JsData.ToJsonString();
        Save();
    }

    public bool HasKey(string key) => ZVJsonExtensions.ContainsKey(JsData, key);

    public bool GetBool(string key) => HasKey(key) && bool.TryParse(Text(key), out bool b) && b;

    public int GetInt(string key)
        => HasKey(key) && int.TryParse(Text(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : 0;

    public float GetFloat(string key)
        => HasKey(key) && float.TryParse(Text(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : 0f;

    public string GetString(string key)
    {
        if (!HasKey(key)) return "";
        var node = JsData[key];
        return node is JsonValue v && v.TryGetValue(out string? s) ? s : node?.ToJsonString() ?? "";
    }

    // A value's JSON text, so a key written as one type can still be read as another.
    private string Text(string key) => JsData[key]?.ToJsonString() ?? "";

    private void Set(string key, JsonNode? value)
    {
        if (JsData is not JsonObject table)
        {
            CoreLogger.LogError(nameof(ZuvoGlobalRecordModel), "ZuvoGlobalRecordModel: the key-value table is not a JSON object, [" + key + "] is not stored");
            return;
        }
        table[key] = value;
        StateSave();
    }
}
