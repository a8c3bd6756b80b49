/*
 * Builds the scene objects for the test-suite window and for one of its rows, and registers both
 * builders under resource paths. Register has to run before those paths are loaded: TestSuiteView
 * loads RowPath for each case and stops listing if no template is found. The builders also hand
 * the created parts to the view components, which do the rest at run time.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Debugging;

/// <summary>The test-suite window and its row, as templates.</summary>
public static class TestSuiteTemplates
{
    public const string SuitePath = "Debug/TestSuites/DebugTestSuite";
    public const string RowPath = "Debug/TestSuites/DebugTest";

    public static void Register()
    {
        Resources.RegisterTemplate(SuitePath, BuildSuite);
        Resources.RegisterTemplate(RowPath, BuildRow);
    }

    private static SceneObject BuildSuite()
    {
        var root = UiKit.Box("DebugTestSuite", null, Vector2.Zero, new Vector2(1100, 760));
        UiKit.RoundedImage(root, new EngineColor(0.16f, 0.12f, 0.22f, 0.96f), 24);
        // The layout's top edge, -30 + 640 / 2 = 290, meets the lower edge of the close button,
        // 330 - 80 / 2 = 290, so the rows start below the button.
        var layout = UiKit.Box("Layout", root, new Vector2(0, -30), new Vector2(1040, 640));
        var group = layout.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 12;
        var close = UiKit.CaptionButton(UiKit.Box("Close", root, new Vector2(500, 330), new Vector2(80, 80)), "X", UiKit.CloseFace, 40);
        root.SceneObject.AddComponent<AppModalView>();
        var view = root.SceneObject.AddComponent<TestSuiteView>();
        // LoadTestCaseViews parents the rows under this transform and lists nothing while it is
        // null.
        view.layout = layout;
        view.closeButton = close;
        return root.SceneObject;
    }

    private static SceneObject BuildRow()
    {
        var row = UiKit.Box("DebugTest", null, Vector2.Zero, new Vector2(1040, 90));
        // The caption is left empty because TestCaseView.SetUp writes the case's description into
        // the first Text it finds under this button.
        var act = UiKit.CaptionButton(UiKit.Box("Act", row, new Vector2(-340, 0), new Vector2(340, 80)), "", UiKit.ButtonFace, 30);
        var marker = UiKit.Box("Result", row, new Vector2(-130, 0), new Vector2(50, 50)).SceneObject.AddComponent<Image>();
        // White is none of the result colours, so it marks a row that has not reported yet.
        marker.Color = EngineColor.White;
        var details = UiKit.Label(UiKit.Box("Details", row, new Vector2(250, 0), new Vector2(640, 80)), "", 26, EngineColor.White);
        details.Alignment = TextAnchor.MiddleLeft;
        var view = row.SceneObject.AddComponent<TestCaseView>();
        view.ActButton = act;
        view.resultImage = marker;
        view.details = details;
        return row.SceneObject;
    }
}
