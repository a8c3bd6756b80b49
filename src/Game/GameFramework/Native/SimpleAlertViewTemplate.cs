/*
 * Builds the alert's object tree in code and registers that builder under the path
 * SimpleAlertView.Show opens. Register has to run before the first Show, which asks for the
 * template by that path. Build leaves the texts empty and hands the labels to the view, whose
 * InitContent fills them afterwards.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.GameFramework;

/// <summary>The template "native/SimpleAlertView": a rounded panel with a title, a message and two buttons side by side.</summary>
public static class SimpleAlertViewTemplate
{
    public static readonly Vector2 PanelSize = new(1000, 560);

    public static void Register() => Resources.RegisterTemplate(SimpleAlertView.TemplatePath, Build);

    public static SceneObject Build()
    {
        var root = UiKit.Fill("SimpleAlertView", null);
        var obj = root.SceneObject;
        var panel = UiKit.Box("Panel", root, Vector2.Zero, PanelSize);
        ModalPopAnimation.AddTo(obj, panel);
        var view = obj.AddComponent<SimpleAlertView>();
        obj.AddComponent<BackButtonListenHelper>();
        UiKit.RoundedImage(panel, UiKit.Panel, 56);
        view._titleText = UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 190), new Vector2(900, 100)), "", 60, UiKit.Title, bold: true);
        view._messageText = UiKit.Label(UiKit.Box("Message", panel, new Vector2(0, 30), new Vector2(880, 200)), "", 42, UiKit.Body);
        // With centres at x 200 and -200 and a width of 340, the two buttons span 30 to 370 and
        // -370 to -30, leaving a gap of 60.
        var ok = UiKit.CaptionButton(UiKit.Box("Button", panel, new Vector2(200, -180), new Vector2(340, 120)), "", UiKit.ButtonFace, 46);
        view._buttonText = ok.SceneObject.GetComponentInChildren<Text>();
        ok.OnClick.AddListener(view.OnButtonClick);
        var other = UiKit.CaptionButton(UiKit.Box("OtherButton", panel, new Vector2(-200, -180), new Vector2(340, 120)), "", UiKit.CloseFace, 46);
        // An empty text in this label makes OnlyOneButton true, and InitContent then hides this
        // button.
        view._otherButtonText = other.SceneObject.GetComponentInChildren<Text>();
        other.OnClick.AddListener(view.OnOtherButtonClick);
        return obj;
    }
}
