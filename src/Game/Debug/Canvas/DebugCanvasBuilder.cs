/*
 * Builds the debug overlay in code and returns its root object. Build creates the canvas and the
 * panel first, then the corner button, and then fills the panel from text lines, an input field, a
 * toggle, rows of buttons and a scrolling log. Along the way it stores the created controls in the
 * properties of DebugPanel, DebugCanvas and DebugButton, which work on them later. Line and Tools
 * are the helpers for one text row and one row of buttons.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Debugging;

/// <summary>Lays out the debug canvas: a small button in the top-right corner and the panel it opens.</summary>
internal static class DebugCanvasBuilder
{
    private static readonly EngineColor PanelShade = new(0.12f, 0.1f, 0.18f, 0.92f);
    private static readonly EngineColor Tool = new(0.36f, 0.55f, 0.95f);

    public static SceneObject Build()
    {
        var root = new SceneObject("DebugCanvas", rectTransform: true);
        root.AddComponent<Canvas>().SortOrder = 1000;
        var canvas = root.AddComponent<DebugCanvas>();
        root.AddComponent<ZuvoVCSInfoDisplayer>();
        DebugLoadingView.Build(root.Transform);

        var panelRt = UiKit.Box("DebugPanel", root.Transform, new Vector2(430, -10), new Vector2(1000, 900));
        var panelObj = panelRt.SceneObject;
        UiKit.RoundedImage(panelRt, PanelShade, 28);
        var panel = panelObj.AddComponent<DebugPanel>();
        // The panel is left active here; DebugCanvas.Start hides it through this reference, and
        // does nothing if it is null.
        canvas.debugPanel = panelObj;

        var toggle = UiKit.CaptionButton(UiKit.Box("DebugButton", root.Transform, new Vector2(900, 500), new Vector2(100, 60)), "DBG", Tool, 26);
        var button = toggle.SceneObject.AddComponent<DebugButton>();
        // ToggleOnClick returns at once while debugPanel is null, so the button needs the panel
        // built before it.
        button.debugPanel = panelObj;
        toggle.OnClick.AddListener(button.ToggleOnClick);

        panel.serverAddress = Line(panelRt, "Server", 380, "Server:");
        panel.localTime = Line(panelRt, "LocalTime", 330, "");
        panel.playerId = Line(panelRt, "PlayerId", 280, "0");

        var inputRt = UiKit.Box("PlayerIdToSwitch", panelRt, new Vector2(-250, 220), new Vector2(420, 60));
        inputRt.SceneObject.AddComponent<Image>().Color = new EngineColor(1f, 1f, 1f, 0.9f);
        var input = inputRt.SceneObject.AddComponent<InputField>();
        input.TextComponent = UiKit.Label(UiKit.Fill("Text", inputRt), "", 28, UiKit.Body);
        input.Placeholder = UiKit.Label(UiKit.Fill("Placeholder", inputRt), "player id to switch", 24, new EngineColor(0.5f, 0.5f, 0.55f));
        // Panel and canvas share this one field. DebugCanvas.SelectPlayerId writes the trimmed id
        // back into it, so the panel sees the tidied text too.
        panel.playerIdToSwitch = input;
        canvas.playerIdInput = input;

        var fakeRt = UiKit.Box("FakeNoNetwork", panelRt, new Vector2(250, 220), new Vector2(300, 60));
        var fakeBack = UiKit.RoundedImage(fakeRt, UiKit.SwitchOff, 20);
        var fake = fakeRt.SceneObject.AddComponent<Toggle>();
        // The "on" face has the same 300 by 60 size as the "off" back, so it covers the back
        // completely when shown.
        var check = UiKit.RoundedImage(UiKit.Box("On", fakeRt, Vector2.Zero, new Vector2(300, 60)), UiKit.SwitchOn, 20);
        fake.Graphic = check;
        fake.TargetGraphic = fakeBack;
        UiKit.Label(UiKit.Fill("Caption", fakeRt), "Fake no network", 26, EngineColor.White, bold: true);
        // The new toggle value is dropped, because ToggleFakeNoConnection takes no argument.
        fake.OnValueChanged.AddListener(_ => panel.ToggleFakeNoConnection());
        panel.fakeNoNetworkToggle = fake;

        Tools(panelRt, 140, ("+Day", () => panel.OnSkipTime("Day")), ("+Hour", () => panel.OnSkipTime("Hour")),
            ("+Minute", () => panel.OnSkipTime("Minute")), ("Restart", panel.RestartApp));
        Tools(panelRt, -20, ("Requests tests", panel.OnTestRequests), ("Events tests", panel.OnTestEvents), ("Energy tests", panel.OnTestEnergy),
            ("Teams tests", panel.OnTestTeams));
        Tools(panelRt, -100, ("Publishing tests", panel.OnTestPublishing), ("Social tests", panel.OnTestSocial), ("Store tests", panel.OnTestStore),
            ("Reset achievements", panel.ResetAchievements));
        // The order of these entries matters: the returned array is indexed just below, where 1 is
        // Clear and 2 is Send. "Select id" is the one tool here handled by the canvas instead of
        // the panel.
        var logTools = Tools(panelRt, 60, ("Log", panel.OnTestLogging), ("Clear", panel.ClearLog), ("Send", panel.ReportLog),
            ("See through", panel.TransparencyToggle), ("Select id", canvas.SelectPlayerId));
        panel.ClearLogBttn = logTools[1];
        panel.SendEmailBttn = logTools[2];

        // With positions taken as centres, this box spans y from -435 to -145. That keeps it
        // inside the 900-high panel and just under the lowest button row, which ends at -132.
        var details = UiKit.Box("DetailsView", panelRt, new Vector2(0, -290), new Vector2(940, 290));
        panel.debugViewBackground = details.SceneObject.AddComponent<Image>();
        panel.debugViewBackground.Color = new EngineColor(0.05f, 0.05f, 0.08f, 1f);
        details.SceneObject.AddComponent<Mask>();
        var scroll = details.SceneObject.AddComponent<ScrollRect>();
        var content = UiKit.Fill("Content", details);
        scroll.Content = content;
        // The details box is its own viewport, and its Mask clips the content that scrolls inside
        // it.
        scroll.Viewport = details;
        scroll.Horizontal = false;
        var log = UiKit.Label(content, "", 22, new EngineColor(0.8f, 1f, 0.8f));
        log.Alignment = TextAnchor.LowerLeft;
        panel.scrollRect = scroll;
        panel.detailsView = details.SceneObject;
        panel.log = log;
        // The log area starts hidden; DebugPanel keeps it as detailsView.
        details.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// The 940 width leaves a margin of 30 on each side of the 1000-wide panel.
    /// </summary>
    private static Text Line(RectTransform panel, string name, float y, string value)
    {
        var text = UiKit.Label(UiKit.Box(name, panel, new Vector2(0, y), new Vector2(940, 46)), value, 30, EngineColor.White);
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
    }

    /// <summary>
    /// Splits a 940-wide row evenly and returns the buttons in the order given, so callers can pick
    /// one by index. With no tools the loop does not run and the array is empty.
    /// </summary>
    private static Button[] Tools(RectTransform panel, float y, params (string Caption, Action Click)[] tools)
    {
        var buttons = new Button[tools.Length];
        float step = 940f / tools.Length;
        for (int i = 0; i < tools.Length; i++)
        {
            var (caption, click) = tools[i];
            // Adding 0.5 centres each button in its slot. Four tools give a step of 235, centres
            // at -352.5, -117.5, 117.5 and 352.5, and a width of 221, which leaves gaps of 14.
            var rt = UiKit.Box(caption, panel, new Vector2(-470 + step * (i + 0.5f), y), new Vector2(step - 14, 64));
            buttons[i] = UiKit.CaptionButton(rt, caption, Tool, 24);
            buttons[i].OnClick.AddListener(click);
        }
        return buttons;
    }
}
