/*
 * Keeps the strings by which the map's code finds buttons, popups and assets, with helpers that
 * turn bare names into resource paths.
 */
namespace Gymnast.Shell;

/// <summary>The menu map's button keys, popups and resource paths.</summary>
public static class GameMapDefine
{
    /// <summary>
    /// Button keys are matched exactly, case included, by the switch in
    /// HandlButtonEvnetByButtonName; a key without a case there is logged and otherwise does
    /// nothing.
    /// </summary>
    public const string RANK_BUTTON_NAME = "rankbutton";
    public const string REPLAY_BUTTON_NAME = "videobutton";
    public const string MEDAL_BUTTON_NAME = "medalbutton";
    public const string PROFILE_BUTTON_NAME = "profilebutton";
    public const string PHONE_BUTTON = "phone";
    public const string CLOSE_RANK_BUTTON_NAME = "CloseRank";
    public const string RANK_POPUP = "Camera_Rank";
    public const string MAP_VIDEO = "Map_Video";
    public const string PROFILE_POPUP = "ProfilePopup";
    public const string ACHIEVEMENT_POPUP = "AchievementPopup";
    public const string DRESS_UP_ANIMATOR = "Animator/map_animator";
    public const string STAND_BY = "com_standby";
    /// <summary>
    /// Also sent by the map's back key to fold an open sub-menu, not just by a button.
    /// </summary>
    public const string GAME_MAP_CLOSE = "GameMapClose";
    public const string GAME_MAP_HEALTH = "Health";
    public const string GAME_MAP_GYM = "GYM";
    public const string GAME_MAP_CONTEST = "CONTEST";
    public const string GAME_MAP_BEAUTYSPA = "BEAUTYSPA";
    /// <summary>
    /// GameMapManager.OnPopupClose compares the closed popup's key with this to refresh the flag.
    /// </summary>
    public const string GAME_SELECT_COUNTRY_POPUP = "SelectCountryPopup";
    public const string MAP_UI_ICON_PATH = "Texture/{0}";
    public const string MAP_PREFAB_PATH = "UI/Prefab/{0}";
    public const string MAP_BUTTON = "Map_Button";
    public const string MAP_BUTTON_SLIDER = "Map_Button_Slider";

    /// <summary>
    /// "icon_hair" gives "Texture/icon_hair"; an empty name gives "Texture/", not an empty string.
    /// </summary>
    public static string GetIconPath(string name) => string.Format(MAP_UI_ICON_PATH, name);

    public static string GetPrefabPath(string name) => string.Format(MAP_PREFAB_PATH, name);

    public static string GetMapButtonPath() => GetPrefabPath(MAP_BUTTON);

    public static string GetMapButtonSliderPath() => GetPrefabPath(MAP_BUTTON_SLIDER);
}
