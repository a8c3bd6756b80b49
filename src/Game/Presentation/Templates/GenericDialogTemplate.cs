/*
 * Builds the object trees of the dialog and of a single button, and registers both builders as
 * templates. Build lays the parts out under one panel, then adds the dialog component and hands it
 * references to the containers. Texts start empty and the row starts without buttons.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>The general dialog's template and its button's: a rounded panel with a title, a message, a picture area, a round close button and a row of large buttons.</summary>
public static class GenericDialogTemplate
{
    public const string ButtonTemplate = "GamePopups/GenericDialogButton";

    public static readonly Vector2 PanelSize = new(1100, 660);
    public static readonly Vector2 ButtonSize = new(440, 130);

    public static void Register()
    {
        FrameworkTemplate.Register(GeneralDialogService.DialogTemplate, Build);
        FrameworkTemplate.Register(ButtonTemplate, BuildButton);
    }

    public static SceneObject Build()
    {
        var root = UiKit.Fill("GenericDialog", null);
        var obj = root.SceneObject;
        var panel = UiKit.Box("Panel", root, Vector2.Zero, PanelSize);
        // The panel must already sit below the root: its path there, "Panel", is what the clips
        // animate, and a panel elsewhere throws.
        ModalPopAnimation.AddTo(obj, panel);
        UiKit.RoundedImage(panel, UiKit.Panel, 56);

        var title = UiKit.Box("Title", panel, new Vector2(0, 225), new Vector2(900, 110));
        UiKit.Label(UiKit.Fill("Text", title), "", 68, UiKit.Title, bold: true);
        var image = UiKit.Box("Image", panel, new Vector2(0, 90), new Vector2(320, 150));
        var message = UiKit.Box("Message", panel, new Vector2(0, 0), new Vector2(960, 220));
        UiKit.Label(UiKit.Fill("Text", message), "", 46, UiKit.Body).Wrap = true;

        var buttons = UiKit.Box("Buttons", panel, new Vector2(0, -225), new Vector2(1000, 140));
        var row = UiKit.Fill("Row", buttons);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 50;
        // Buttons keep their own size instead of being stretched: two take 2 * 440 + 50 = 930 of
        // the row's 1000 units, a third would overflow.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;

        // Comes to (510, 290), 40 units in from the panel's edges on both axes, and follows
        // PanelSize when that changes.
        var close = UiKit.Box("Close", panel, new Vector2(PanelSize.X / 2 - 40, PanelSize.Y / 2 - 40), new Vector2(110, 110));
        UiKit.CaptionButton(close, "\u00d7", UiKit.CloseFace, 72);

        var dialog = obj.AddComponent<UGuiGeneralDialog>();
        dialog.closeBtn = close.SceneObject;
        dialog.titleContainer = title.SceneObject;
        dialog.messageContainer = message.SceneObject;
        dialog.imageContainer = image.SceneObject;
        dialog.buttonsContainer = buttons.SceneObject;
        dialog.buttonsLayeout = row.SceneObject;
        // Looked up while the dialog is being built, so the button template has to be registered
        // by then; Register covers both.
        dialog.buttonPrefab = Resources.Load<Template>(ButtonTemplate);
        return obj;
    }

    public static SceneObject BuildButton()
    {
        var rt = UiKit.Box("DialogButton", null, Vector2.Zero, ButtonSize);
        // Wide enough for a two-line caption such as "Continue without handshake".
        UiKit.CaptionButton(rt, "", UiKit.ButtonFace, 42);
        return rt.SceneObject;
    }
}
