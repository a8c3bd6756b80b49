using Gymnast.Core;

namespace Gymnast.Publishing;

/// <summary>The publishing SDK's event system as far as the game uses it: who wants the game's music paused.</summary>
public sealed class HarbexEventSystem
{
    private static HarbexEventSystem? s_instance;
    private readonly Dictionary<string, bool> _musicPause = new(StringComparer.Ordinal);

    /// <summary>The shared instance, made on first use.</summary>
    public static HarbexEventSystem Instance => s_instance ??= new HarbexEventSystem();

    /// <summary>Each caller's wish that the game's music pause.</summary>
    public IReadOnlyDictionary<string, bool> MusicPauseEntries => _musicPause;

    /// <summary>Records under the caller's name whether it wants the game's music paused.</summary>
    public void PauseGameMusicEventNotification(long attributes, bool pause, string caller)
    {
        _ = attributes;
        _musicPause[caller] = pause;
        CoreLogger.LogDebug(nameof(HarbexEventSystem), "Current music pause dictionary entry :: " + caller + ", " + pause);
    }

    /// <summary>Forgets the entries (tests, and a host that starts the game again).</summary>
    internal static void ResetInstance() => s_instance = null;
}
