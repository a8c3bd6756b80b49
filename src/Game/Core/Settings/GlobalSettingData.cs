#pragma warning disable IDE1006
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>The game framework's per-platform build settings, a settings asset; nothing in the running game reads it.</summary>
public sealed class GlobalSettingData : EngineObject
{
    private static GlobalSettingData? _instance;

    public bool isDebugMode;
    public List<MultiPlatformItem> allPlatformItems = new()
    {
        new MultiPlatformItem(MultiPlatformType.iOS),
        new MultiPlatformItem(MultiPlatformType.GooglePlay),
        new MultiPlatformItem(MultiPlatformType.Amazon),
    };

    /// <summary>The settings resource "GlobalSettingData", or nothing when it is missing.</summary>
    public static GlobalSettingData? Instance => IsAlive(_instance) ? _instance : _instance = Resources.Load<GlobalSettingData>("GlobalSettingData");

    public static void ResetInstance() => _instance = null;
}
