/*
 * Builds the alert's object tree in code and returns its root. Build lays a shaded root and a
 * panel, then gives the content adjuster the title, message and button captions, all blank until
 * ZuvoPluginManager.ShowAlert fills them. A press is recognised by its button key, which that
 * manager's click listener compares with the same constants used here.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Publishing;

/// <summary>The alert: a soft panel with a lilac title, the message, and one or two round buttons, the first a bright pink.</summary>
public static class ShowAlertViewTemplate
{
    private static readonly Vector2 PanelSize = new(900, 560);
    private static readonly EngineColor Second = new(0.55f, 0.78f, 1f);

    public static SceneObject Build()
    {
        var root = UiKit.Fill(ZuvoPluginManager.AlertTemplate, null);
        var obj = root.SceneObject;
        obj.AddComponent<AppModalView>();
        obj.AddComponent<Image>().Color = UiKit.MaskShade;
        var panel = UiKit.Box("Panel", root, Vector2.Zero, PanelSize);
        UiKit.RoundedImage(panel, UiKit.Panel, 56);
        var adjuster = obj.AddComponent<GameUIAlertViewContentAdjuster>();
        // Replaces the default of 112, at which two buttons 360 wide would overlap; at 200 either
        // side of the middle their inner edges are 40 apart.
        adjuster.buttonOffsetX = 200f;
        adjuster.title = UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 200), new Vector2(800, 100)), "", 60, UiKit.Title, bold: true);
        adjuster.message = UiKit.Label(UiKit.Box("Message", panel, new Vector2(0, 40), new Vector2(780, 200)), "", 42, UiKit.Body);
        var popup = obj.AddComponent<PermissionPopupControl>();
        popup.m_ScaleParent = panel.SceneObject;
        popup.m_PopupKey = ZuvoPluginManager.AlertTemplate;
        adjuster.buttonOne = Button(panel, ZuvoPluginManager.AlertButtonOne, UiKit.ButtonFace, out var one);
        adjuster.buttonTwo = Button(panel, ZuvoPluginManager.AlertButtonTwo, Second, out _);
        // The back key answers as the first button would.
        popup.defaultButton = one;
        return obj;
    }

    private static Text Button(RectTransform panel, string key, EngineColor face, out ZuvoUINormalButton button)
    {
        var size = new Vector2(360, 120);
        // The holder fixes the button's height on the panel at -180. The box inside it starts at
        // zero and is the part the adjuster shifts sideways, so its X is relative to the holder.
        var holder = UiKit.Box(key + "Holder", panel, new Vector2(0, -180), size);
        var rt = UiKit.Box(key, holder, Vector2.Zero, size);
        var image = UiKit.RoundedImage(rt, face, 48);
        button = rt.SceneObject.AddComponent<ZuvoUINormalButton>();
        // ZuvoPluginManager ignores a button with any other key, and the alert would then keep
        // waiting after a press.
        button.ButtonKey = key;
        button.m_MainImage = image;
        return UiKit.Label(UiKit.Fill("Caption", rt), "", 46, EngineColor.White, bold: true);
    }
}
