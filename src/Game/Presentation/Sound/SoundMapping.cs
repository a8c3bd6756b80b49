using Gymnast.Engine;
using Gymnast.Util.Collections;

namespace Gymnast.Presentation;

/// <summary>The framework's sound events, each a list of clip names of which one is picked at random when it plays.</summary>
public class SoundMapping : EngineObject
{
    public const string ResourceName = "SoundMapping";
    public const string CustomResourceName = "CustomSoundMapping";
    public const string SoundsFolder = "Sounds/";

    private static SoundMapping? s_map;

    // Each name's path is built once: sounds play on the frame path.
    private static readonly Dictionary<string, string> s_paths = new(StringComparer.Ordinal);

    public List<string> GeneralButtonClick = new() { "general_button" };
    public List<string> MenuSlideIn = new() { "menu_slide_in" };
    public List<string> MenuSlideOut = new() { "menu_slide_out" };
    public List<string> MatchStart = new() { "match_start" };
    public List<string> MatchEndList = new() { "match_start" };

    /// <summary>Played when a framework popup grows in.</summary>
    public List<string> showPopupAudio = new() { "sound_effect/popup_show" };

    /// <summary>The game's mapping ("CustomSoundMapping", else "SoundMapping"), looked up again while neither exists.</summary>
    public static SoundMapping? Map
    {
        get
        {
            if (IsAlive(s_map)) return s_map;
            s_map = Resources.Load<SoundMapping>(CustomResourceName) ?? Resources.Load<SoundMapping>(ResourceName);
            return s_map;
        }
    }

    /// <summary>"Sounds/" and one of the names, picked at random; null for an empty list.</summary>
    public static string? GetSoundClipPathForEventType(IList<string> names)
        => names.Count == 0 ? null : GetSoundClipPathForEventType(names.GetRandomItem());

    public static string GetSoundClipPathForEventType(string name)
    {
        if (!s_paths.TryGetValue(name, out var path)) s_paths[name] = path = SoundsFolder + name;
        return path;
    }

    /// <summary>Forgets the mapping found (tests).</summary>
    internal static void ResetStatics() => s_map = null;
}
