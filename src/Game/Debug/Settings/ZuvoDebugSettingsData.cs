using System.Numerics;
using System.Text.Json;
using Gymnast.Engine;
using Gymnast.Util.Values;

namespace Gymnast.Debugging;

/// <summary>
/// The developer switches, loaded once per run (per engine world) from the built-in resource
/// "ZuvoDebugSettingsData" (a registered settings object, or a JSON text keyed by its field names), or the defaults
/// when there is none. A run with the debug tools (a debug build asked for them) counts as defining
/// <see cref="GLOBAL_SCRIPTING_SYMBOL"/>: there each switch is its stored value while the global switch is on. In any
/// other run, and always in a release build, every switch reads off.
/// </summary>
public sealed class ZuvoDebugSettingsData
{
    public const string ResourceName = "ZuvoDebugSettingsData";
    public const string GLOBAL_SCRIPTING_SYMBOL = "ZUVO_DEBUG";

    private static ZuvoDebugSettingsData? _instance;
    private static World? _loadedFor;

    private bool _isResourceLogEnabled;
    private float _virtualODRDownloadTime = 1.0f;
    private bool m_IsGlobalEnabled = true;
    private bool m_IsGodModeEnabled;
    private bool m_IsSkipRVPopupEnabled;
    private readonly ZuvoOptionalVector2Property m_IsFPSHudEnabled = new();
    private bool m_IsNotificationTestModeEnabled;
    private bool m_IsSkipInterstitialEnabled;
    private bool m_IsDebugStoreMode;
    private bool m_IsFlurryLogEnabled;
    private bool m_IsDebugLogEnabled;

    /// <summary>The settings of this run.</summary>
    public static ZuvoDebugSettingsData Instance
    {
        get
        {
            if (_instance is null || !ReferenceEquals(_loadedFor, World.Current))
            {
                _loadedFor = World.Current;
                _instance = Load();
            }
            return _instance;
        }
    }

    public bool IsResourceLogEnabled { get => On(_isResourceLogEnabled); set => _isResourceLogEnabled = value; }
    public float VirtualODRDownloadTime { get => _virtualODRDownloadTime; set => _virtualODRDownloadTime = value; }
    public bool IsGlobalEnabled { get => Application.HasDebugTools && m_IsGlobalEnabled; set => m_IsGlobalEnabled = value; }
    public bool IsGodModeEnabled { get => On(m_IsGodModeEnabled); set => m_IsGodModeEnabled = value; }
    public bool IsSkipRVPopupEnabled { get => On(m_IsSkipRVPopupEnabled); set => m_IsSkipRVPopupEnabled = value; }
    public bool IsFPSHudEnabled { get => On(m_IsFPSHudEnabled.Used); set => m_IsFPSHudEnabled.Used = value; }

    /// <summary>The FPS overlay's start position as fractions of the screen; (0, 0) while the FPS switch's flag is clear.</summary>
    public Vector2 FPSHudStartPos { get => m_IsFPSHudEnabled.Value; set => m_IsFPSHudEnabled.Value = value; }

    public bool IsNotificationTestModeEnabled { get => On(m_IsNotificationTestModeEnabled); set => m_IsNotificationTestModeEnabled = value; }
    public bool IsSkipInterstitialEnabled { get => On(m_IsSkipInterstitialEnabled); set => m_IsSkipInterstitialEnabled = value; }
    public bool IsDebugStoreMode { get => On(m_IsDebugStoreMode); set => m_IsDebugStoreMode = value; }
    public bool IsFlurryLogEnabled { get => On(m_IsFlurryLogEnabled); set => m_IsFlurryLogEnabled = value; }
    public bool IsDebugLogEnabled { get => On(m_IsDebugLogEnabled); set => m_IsDebugLogEnabled = value; }

    /// <summary>Changes live only in memory; the shipped asset is never written.</summary>
    public void Save() { }

    private bool On(bool stored) => Application.HasDebugTools && m_IsGlobalEnabled && stored;

    private static ZuvoDebugSettingsData Load()
    {
        if (Resources.Load(ResourceName, typeof(ZuvoDebugSettingsData)) is ZuvoDebugSettingsData registered) return registered;
        var data = new ZuvoDebugSettingsData();
        if (Resources.Load<TextAsset>(ResourceName) is not { } text) return data;
        try
        {
            using var doc = JsonDocument.Parse(text.Text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object) data.Read(doc.RootElement);
        }
        catch (JsonException e)
        {
            EngineConsole.Warning($"{ResourceName} could not be read, every debug switch is off: {e.Message}");
            return new ZuvoDebugSettingsData { m_IsGlobalEnabled = false };
        }
        return data;
    }

    /// <summary>Reads the switches by the asset's field names (the property names are taken too).</summary>
    private void Read(JsonElement root)
    {
        Bool(root, ref _isResourceLogEnabled, "_isResourceLogEnabled", nameof(IsResourceLogEnabled));
        Bool(root, ref m_IsGlobalEnabled, nameof(m_IsGlobalEnabled), nameof(IsGlobalEnabled));
        Bool(root, ref m_IsGodModeEnabled, nameof(m_IsGodModeEnabled), nameof(IsGodModeEnabled));
        Bool(root, ref m_IsSkipRVPopupEnabled, nameof(m_IsSkipRVPopupEnabled), nameof(IsSkipRVPopupEnabled));
        Bool(root, ref m_IsNotificationTestModeEnabled, nameof(m_IsNotificationTestModeEnabled), nameof(IsNotificationTestModeEnabled));
        Bool(root, ref m_IsSkipInterstitialEnabled, nameof(m_IsSkipInterstitialEnabled), nameof(IsSkipInterstitialEnabled));
        Bool(root, ref m_IsDebugStoreMode, nameof(m_IsDebugStoreMode), nameof(IsDebugStoreMode));
        Bool(root, ref m_IsFlurryLogEnabled, nameof(m_IsFlurryLogEnabled), nameof(IsFlurryLogEnabled));
        Bool(root, ref m_IsDebugLogEnabled, nameof(m_IsDebugLogEnabled), nameof(IsDebugLogEnabled));
        if (root.TryGetProperty("_virtualODRDownloadTime", out var odr) && odr.TryGetSingle(out var seconds)) _virtualODRDownloadTime = seconds;
        if (root.TryGetProperty(nameof(m_IsFPSHudEnabled), out var fps) && fps.ValueKind == JsonValueKind.Object)
        {
            if (fps.TryGetProperty("m_Used", out var used) && used.ValueKind is JsonValueKind.True or JsonValueKind.False) m_IsFPSHudEnabled.Used = used.GetBoolean();
            if (fps.TryGetProperty("m_Value", out var value) && value.ValueKind == JsonValueKind.Object
                && value.TryGetProperty("x", out var x) && value.TryGetProperty("y", out var y))
                m_IsFPSHudEnabled.Value = new Vector2(x.GetSingle(), y.GetSingle());
        }
    }

    private static void Bool(JsonElement root, ref bool field, string key, string alias)
    {
        foreach (var name in new[] { key, alias })
            if (root.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False) field = v.GetBoolean();
    }

    /// <summary>Forgets the loaded settings, so the next use loads them again.</summary>
    internal static void ResetInstance()
    {
        _instance = null;
        _loadedFor = null;
    }
}
