using System.Text.Json;
using System.Text.Json.Serialization;
using Gymnast.Engine;

namespace Gymnast.Debugging;

/// <summary>
/// The debug switches, loaded once per run (per engine world) from the built-in resource "ZuvoDebugSettingsData"
/// (a registered settings object, or a JSON text of its switches), or all off when there is none. Every switch
/// reads as off in a release build.
/// </summary>
public sealed class ZuvoDebugSettingsData
{
    public const string ResourceName = "ZuvoDebugSettingsData";

    private static ZuvoDebugSettingsData? _instance;
    private static World? _loadedFor;
    private bool _resourceLog;
    private bool _fpsHud;
    private System.Numerics.Vector2 _fpsHudStartPos;
    private bool _debugLog;
    private bool _godMode;
    private bool _skipRVPopup;
    private bool _skipInterstitial;
    private bool _debugStoreMode;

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

    /// <summary>Whether the resource management writes its diagnostic lines.</summary>
    public bool IsResourceLogEnabled
    {
        get => _resourceLog && Application.IsDebugBuild;
        set => _resourceLog = value;
    }

    /// <summary>Whether the frame-rate overlay shows.</summary>
    public bool IsFPSHudEnabled
    {
        get => _fpsHud && Application.IsDebugBuild;
        set => _fpsHud = value;
    }

    /// <summary>
    /// Where the frame-rate overlay starts, as fractions of the screen. It belongs to the overlay's switch: it reads
    /// (0, 0) while the switch is off, and a write then is dropped.
    /// </summary>
    public System.Numerics.Vector2 FPSHudStartPos
    {
        get => _fpsHud ? _fpsHudStartPos : System.Numerics.Vector2.Zero;
        set
        {
            if (_fpsHud) _fpsHudStartPos = value;
        }
    }

    /// <summary>The debug-log switch.</summary>
    public bool IsDebugLogEnabled
    {
        get => _debugLog && Application.IsDebugBuild;
        set => _debugLog = value;
    }

    /// <summary>Whether the reset and interstitial debug buttons show and act.</summary>
    [JsonPropertyName("m_IsGodModeEnabled")]
    public bool IsGodModeEnabled
    {
        get => _godMode && Application.IsDebugBuild;
        set => _godMode = value;
    }

    /// <summary>Whether a locked item offers the skip popup instead of a rewarded video.</summary>
    [JsonPropertyName("m_IsSkipRVPopupEnabled")]
    public bool IsSkipRVPopupEnabled
    {
        get => _skipRVPopup && Application.IsDebugBuild;
        set => _skipRVPopup = value;
    }

    /// <summary>Whether interstitial ads are switched off for testing.</summary>
    [JsonPropertyName("m_IsSkipInterstitialEnabled")]
    public bool IsSkipInterstitialEnabled
    {
        get => _skipInterstitial && Application.IsDebugBuild;
        set => _skipInterstitial = value;
    }

    /// <summary>Whether the GM window, the skip-story button and the debug planes are added.</summary>
    [JsonPropertyName("m_IsDebugStoreMode")]
    public bool IsDebugStoreMode
    {
        get => _debugStoreMode && Application.IsDebugBuild;
        set => _debugStoreMode = value;
    }

    private static ZuvoDebugSettingsData Load()
    {
        if (Resources.Load(ResourceName, typeof(ZuvoDebugSettingsData)) is ZuvoDebugSettingsData registered) return registered;
        if (Resources.Load<TextAsset>(ResourceName) is { } text)
        {
            try
            {
                if (JsonSerializer.Deserialize<ZuvoDebugSettingsData>(text.Text) is { } read) return read;
            }
            catch (JsonException e)
            {
                EngineConsole.Warning($"{ResourceName} could not be read, every debug switch is off: {e.Message}");
            }
        }
        return new ZuvoDebugSettingsData();
    }

    /// <summary>Forgets the loaded settings, so the next use loads them again.</summary>
    internal static void ResetInstance()
    {
        _instance = null;
        _loadedFor = null;
    }
}
