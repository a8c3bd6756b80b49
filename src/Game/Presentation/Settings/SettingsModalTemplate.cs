/*
 * Builds the settings modal in code and registers Build as the factory for its template. The root
 * carries the modal views, and the panel under it holds the title, options and close button.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>The settings modal's template: a rounded panel with a title, a row for the option switches and a round close button.</summary>
public static class SettingsModalTemplate
{
    public const string Title = "Settings";

    public static readonly Vector2 PanelSize = new(1000, 620);

    public static void Register() => Resources.RegisterTemplate(OpenSettingCommand.SettingsModalTemplate, Build);

    public static SceneObject Build()
    {
        var root = UiKit.Fill("SettingsModal", null);
        var obj = root.SceneObject;
        obj.AddComponent<AppModalView>();
        var panel = UiKit.Box("Panel", root, Vector2.Zero, PanelSize);
        UiKit.RoundedImage(panel, UiKit.Panel, 56);

        var title = UiKit.Box("Title", panel, new Vector2(0, 210), new Vector2(800, 110));
        UiKit.Label(UiKit.Fill("Text", title), Title, 68, UiKit.Title, bold: true);

        // Starts with no switches; the layout centres added children 60 apart and leaves their
        // sizes alone, as control and expansion are off.
        var options = UiKit.Box("Options", panel, new Vector2(0, -40), new Vector2(900, 260));
        var layout = options.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 60;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;

        // Comes to (460, 270) for the 1000 by 620 panel, and follows PanelSize if that changes.
        var close = UiKit.Box("Close", panel, new Vector2(PanelSize.X / 2 - 40, PanelSize.Y / 2 - 40), new Vector2(110, 110));
        UiKit.CaptionButton(close, "\u00d7", UiKit.CloseFace, 72);

        // Without this assignment the view would skip its listener and clicking the button would
        // close nothing.
        obj.AddComponent<SettingsModalView>().closeBtn = close.SceneObject;
        return obj;
    }
}
