using System.Text.Json;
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
    private bool _debugLog;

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

    /// <summary>Where the frame-rate overlay starts on the screen.</summary>
    public System.Numerics.Vector2 FPSHudStartPos { get; set; }

    /// <summary>The debug-log switch.</summary>
    public bool IsDebugLogEnabled
    {
        get => _debugLog && Application.IsDebugBuild;
        set => _debugLog = value;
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
