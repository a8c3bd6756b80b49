/*
 * Registers a builder under the path the tips control itself names, and wires the panel and label
 * it makes into that control.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>The template "EventTips": a rounded sunny-yellow tag with one line of text, for the next-show label.</summary>
public static class EventTipsTemplate
{
    public static void Register() => Resources.RegisterTemplate(ContestEventTipsControl.TemplatePath, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject(ContestEventTipsControl.TemplatePath, rectTransform: true);
        // The cast relies on the root being created with rectTransform: true.
        var panel = UiKit.Box("MainPanel", (RectTransform)root.Transform, new Vector2(0, 420), new Vector2(640, 96));
        // With its raycast target off, the tag's background does not catch taps meant for the UI
        // beneath.
        UiKit.RoundedImage(panel, new EngineColor(1f, 0.86f, 0.3f), 40).RaycastTarget = false;
        var text = UiKit.Label(UiKit.Fill("EventText", panel), "", 40, new EngineColor(0.45f, 0.2f, 0.55f), bold: true);
        var control = root.AddComponent<ContestEventTipsControl>();
        control.mainPanel = panel.SceneObject;
        control.eventText = text;
        return root;
    }
}
