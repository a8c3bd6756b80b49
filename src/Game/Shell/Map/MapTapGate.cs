using Gymnast.Core;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>
/// Which taps the menu map takes. A button that opens a popup or enters a scene takes none while a popup is open
/// or opening or once a switch has started: a second quick tap would leave a popup over the next scene, or the
/// map under one. Taps that close what is open always go through.
/// </summary>
internal static class MapTapGate
{
    private static readonly HashSet<string> s_opening = new(StringComparer.Ordinal)
    {
        GameMapDefine.GAME_MAP_CONTEST, GameMapDefine.GAME_MAP_HEALTH, GameMapDefine.GAME_MAP_GYM, GameMapDefine.GAME_MAP_BEAUTYSPA,
        GameMapDefine.RANK_BUTTON_NAME, GameMapDefine.REPLAY_BUTTON_NAME, GameMapDefine.PROFILE_BUTTON_NAME, GameMapDefine.MEDAL_BUTTON_NAME,
    };

    /// <summary>Something is opening or open over the map, or the map is being left.</summary>
    public static bool Busy => ZuvoMainController.sceneSwitchControl is not null || ZuvoMainController.isPopupShowing
        || GamePopupManager.GetInstance().RankPopupShown;

    /// <summary>Whether the map takes the tap on the button of the key; a tap it does not take is logged.</summary>
    public static bool Takes(string key) => !s_opening.Contains(key) || Free(key);

    /// <summary>Whether the map takes the tap on a sub-menu button, which enters the scene.</summary>
    public static bool TakesEntry(ZuvoSceneID scene) => Free(scene.ToString());

    private static bool Free(string button)
    {
        if (!Busy) return true;
        CoreLogger.LogNotice(nameof(GameMapUIController), "map button " + button + " ignored: a popup or a scene switch is under way");
        return false;
    }
}
