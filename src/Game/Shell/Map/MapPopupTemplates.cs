/*
 * Registers a template for each popup name the map opens, so that loading one of those paths
 * yields a simple modal panel with a title, a "coming soon" line and a close button. Register
 * walks the Popups table, and Build runs later, when a template is asked for.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>
/// The popups the map opens by name, as titled panels with a close button until their own subsystems build them.
/// </summary>
public static class MapPopupTemplates
{
    public static readonly (string Path, string Title)[] Popups =
    {
        (GameMapDefine.PROFILE_POPUP, "Profile"),
        (GameMapDefine.MAP_VIDEO, "My videos"),
        (GameMapDefine.ACHIEVEMENT_POPUP, "Achievements"),
        ("RankPopup", "World ranking"),
        ("RoleSelectPopup", "Choose your gymnast"),
    };

    public static void Register()
    {
        foreach (var (path, title) in Popups)
        {
            // A path that already resolves is left alone, so a popup registered earlier wins over
            // the plain panel, and a second call changes nothing.
            if (Resources.Exists(path)) continue;
            Resources.RegisterTemplate(path, () => Build(path, title));
        }
    }

    private static SceneObject Build(string name, string title)
    {
        var root = UiKit.Fill(name, null);
        var obj = root.SceneObject;
        var panel = UiKit.Box("Panel", root, Vector2.Zero, new Vector2(1100, 680));
        ModalPopAnimation.AddTo(obj, panel);
        var modal = obj.AddComponent<BaseModalView>();
        UiKit.RoundedImage(panel, UiKit.Panel, 56);
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 230), new Vector2(900, 120)), title, 72, UiKit.Title, bold: true);
        UiKit.Label(UiKit.Box("Soon", panel, new Vector2(0, 20), new Vector2(900, 90)), GameLocalization.Get("txt_coming_soon"), 52, UiKit.Body);
        // Centred near the panel's corner at (550, 340), the 110-unit button overhangs it by 15
        // units each way.
        var close = UiKit.Box("Close", panel, new Vector2(510, 300), new Vector2(110, 110));
        UiKit.CaptionButton(close, "\u00d7", UiKit.CloseFace, 72).OnClick.AddListener(modal.CloseModalView);
        return obj;
    }
}
