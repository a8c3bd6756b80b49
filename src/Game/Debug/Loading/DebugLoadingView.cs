/*
 * Puts a DebugLoadingLog on screen and feeds it from the engine console and from the static
 * SetText family. New lines only mark the log as out of date; the Refreshing routine calls
 * RefreshNow about every half second, which copies the text and the page counter to the widgets.
 * Awake publishes the view as Instance and subscribes to the console, and OnDestroy undoes both.
 * Build creates the widgets and wires the buttons and the filter field to the view's methods.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>
/// An on-screen log for loading screens, fed by the engine log (warnings in yellow, errors in red), in pages with
/// arrows and a filter, and buttons that start the loading again from a named scene. Any code can add a line
/// through the static entry points; they do nothing while no view lives.
/// </summary>
public sealed class DebugLoadingView : Behaviour
{
    public const string InitScene = "Init";
    public const string SplashScene = "SplashScreen";

    /// <summary>
    /// Held while lines are added, pages turned, the filter applied or the text refreshed, so that
    /// a page is not read in the middle of an append from another thread.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// Kept in a field because OnDestroy must remove the same delegate that Awake added; a second
    /// lambda would not match it.
    /// </summary>
    private Action<LogLevel, string>? _listener;

    /// <summary>The live view, or null.</summary>
    public static DebugLoadingView? Instance { get; private set; }

    public DebugLoadingLog Log { get; } = new(World.Current.Time);

#pragma warning disable IDE1006
    /// <summary>
    /// The widgets are optional: the code checks each for null before use, so a template may leave
    /// some out.
    /// </summary>
    public Text? text { get; set; }
    public Text? currentPageText { get; set; }
    public SceneObject? debugPanel { get; set; }
    public SceneObject? button { get; set; }
    public ScrollRect? scrollRect { get; set; }
    public SceneObject? pageLeft { get; set; }
    public SceneObject? pageRight { get; set; }
    public SceneObject? initButton { get; set; }
    public SceneObject? splashButton { get; set; }
    public Text? extraInfoText { get; set; }
    public string? extraInfo { get; private set; }

    /// <summary>The extra status line is allowed; set by the template.</summary>
    public bool _debugActive { get; set; }
#pragma warning restore IDE1006

    /// <summary>
    /// Real time at which the status line was last set; RefreshNow subtracts it to get the seconds
    /// shown.
    /// </summary>
    private float _firstExtraInfoTime;

    /// <summary>
    /// While true, each refresh with new text sets the vertical scroll position to 0; when false,
    /// the reader's vertical position is kept.
    /// </summary>
    public bool ScrollLockActive { get; set; } = true;

    public static void SetText(string? line) => SetText(line, Color.White);

    public static void SetWarning(string? line) => SetText(line, Color.Yellow);

    public static void SetError(string? line) => SetText(line, Color.Red);

    /// <summary>
    /// The line reaches the screen at the next refresh, not at once. A null or empty line is
    /// dropped by the log.
    /// </summary>
    public static void SetText(string? line, Color color)
    {
        if (Instance is not { } view) return;
        lock (view._gate) view.Log.Add(line, color);
    }

    /// <summary>Shows a status line under the log with a clock counting from now; only where the view has that line and allows it.</summary>
    public static void SetExtraLoadingInfo(string? info)
    {
        // Needs both the text widget and the template's permission. A null info empties the line
        // at once, and RefreshNow then leaves it alone.
        if (Instance is not { extraInfoText: { } line, _debugActive: true } view) return;
        view.extraInfo = info;
        line.Value = info ?? "";
        view._firstExtraInfoTime = Time.RealtimeSinceStartup;
    }

    public static string GetDefaultParams() => "";

    protected override void Awake()
    {
        // Under the debug canvas it goes where the canvas goes.
        if (SceneObject.Transform.Parent is null) SceneObject.KeepAcrossLoads();
        // The last view to wake takes over the static entry points.
        Instance = this;
        // Line times count from here, not from the construction of the log. This comes before the
        // subscription, so console lines land on the fresh page.
        Log.Reset();
        _listener = (level, message) =>
        {
            // No stack trace is passed, so an error line ends after its colon: "a:Error:b" is
            // logged as ":Error:b: ".
            lock (_gate) Log.AddEngineLine(level, message);
        };
        EngineConsole.LineLogged += _listener;
    }

    protected override void Start()
    {
        // Only scenes this build has get a button.
        initButton?.SetActive(World.Current.Scenes.Find(InitScene) is not null);
        splashButton?.SetActive(World.Current.Scenes.Find(SplashScene) is not null);
        ShowPaging();
        StartRoutine(Refreshing());
    }

    protected override void OnDestroy()
    {
        // The console's event is static and would otherwise keep calling a destroyed view.
        if (_listener is not null) EngineConsole.LineLogged -= _listener;
        // An older view destroyed late must not clear the Instance of a newer one.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// Only moves the log's page and marks it out of date; the text follows at the next refresh.
    /// </summary>
    public void PageLeft() => Locked(Log.PageLeft);

    public void PageRight() => Locked(Log.PageRight);

    public void UpdateFilter(string filter)
    {
        Locked(() => Log.UpdateFilter(filter));
        // Filtering rewrites VisibleData directly, so the result is shown at once instead of at
        // the next refresh.
        UpdateTextUI();
        if (scrollRect is null) return;
        // Without colouring only the matching lines remain, so the list starts again from the top.
        // With colouring all lines stay, and so does the vertical position.
        if (!Log.ColorFilter) scrollRect.VerticalNormalizedPosition = 1f;
        scrollRect.HorizontalNormalizedPosition = 0f;
    }

    public void ToggleLogPanel()
    {
        if (debugPanel is null) return;
        debugPanel.SetActive(!debugPanel.ActiveInHierarchy);
        button?.SetActive(true);
        // A hidden panel receives no text, so opening it has to copy the current text.
        if (debugPanel.ActiveInHierarchy) UpdateTextUI();
    }

    public void LoadInitScene() => Restart(InitScene);

    public void LoadSplashScene() => Restart(SplashScene);

    /// <summary>Brings the screen up to date: the text, the page counter and the arrows.</summary>
    public void RefreshNow()
    {
        bool changed;
        // The lock covers the log alone; the widgets are updated after it is released.
        lock (_gate) changed = Log.Refresh();
        ShowPaging();
        if (changed)
        {
            UpdateTextUI();
            if (scrollRect is not null)
            {
                if (ScrollLockActive) scrollRect.VerticalNormalizedPosition = 0f;
                scrollRect.HorizontalNormalizedPosition = 0f;
            }
        }
        // Outside the check for changed text because the clock moves on regardless: info set at 12
        // s and refreshed at 14.5 s ends in " 2.50".
        if (extraInfoText is not null && !string.IsNullOrEmpty(extraInfo))
            extraInfoText.Value = extraInfo + string.Format(System.Globalization.CultureInfo.InvariantCulture, " {0:0.00}", Time.RealtimeSinceStartup - _firstExtraInfoTime);
    }

    private void Restart(string scene)
    {
        // The new loading gets its own page with times from zero, while earlier pages can still be
        // paged to. This happens even if the scene is not found.
        Locked(Log.Reset);
        if (World.Current.Scenes.Find(scene) is not null) World.Current.Scenes.Load(scene);
    }

    private void Locked(Action action)
    {
        lock (_gate) action();
    }

    private void ShowPaging()
    {
        pageLeft?.SetActive(Log.ShowsPaging);
        pageRight?.SetActive(Log.ShowsPaging);
        if (currentPageText is not null)
        {
            currentPageText.SceneObject.SetActive(Log.ShowsPaging);
            currentPageText.Value = Log.PageText;
        }
    }

    private void UpdateTextUI()
    {
        if (debugPanel is { ActiveInHierarchy: true } && text is not null) text.Value = Log.VisibleData;
    }

    private IEnumerator Refreshing()
    {
        while (true)
        {
            RefreshNow();
            yield return new WaitForSeconds(0.5f);
        }
    }

    /// <summary>The view with its "LOG" button beside the debug button, under the parent.</summary>
    public static DebugLoadingView Build(Transform parent)
    {
        var root = UiKit.Fill("DebugLoadingView", parent);
        // The widgets are assigned after the component is added, so Awake must not rely on them.
        var view = root.SceneObject.AddComponent<DebugLoadingView>();
        var toggle = UiKit.CaptionButton(UiKit.Box("LogButton", root, new Vector2(780, 500), new Vector2(100, 60)), "LOG", new Color(0.3f, 0.7f, 0.5f), 24);
        // The button sits beside the panel, not in it, so it stays in reach while the panel is
        // hidden.
        toggle.OnClick.AddListener(view.ToggleLogPanel);
        view.button = toggle.SceneObject;

        var panel = UiKit.Box("LogPanel", root, new Vector2(-420, -150), new Vector2(1000, 640));
        UiKit.RoundedImage(panel, new Color(0.05f, 0.08f, 0.08f, 0.92f), 20);
        view.debugPanel = panel.SceneObject;
        var viewport = UiKit.Box("Viewport", panel, new Vector2(0, -10), new Vector2(960, 500));
        viewport.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.4f);
        viewport.SceneObject.AddComponent<Mask>();
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        var content = UiKit.Fill("Content", viewport);
        scroll.Content = content;
        scroll.Viewport = viewport;
        view.scrollRect = scroll;
        view.text = UiKit.Label(content, "", 20, Color.White);
        view.text.Alignment = TextAnchor.LowerLeft;

        var left = UiKit.CaptionButton(UiKit.Box("PageLeft", panel, new Vector2(-440, 280), new Vector2(70, 50)), "<", new Color(0.3f, 0.7f, 0.5f), 30);
        left.OnClick.AddListener(view.PageLeft);
        var right = UiKit.CaptionButton(UiKit.Box("PageRight", panel, new Vector2(-240, 280), new Vector2(70, 50)), ">", new Color(0.3f, 0.7f, 0.5f), 30);
        right.OnClick.AddListener(view.PageRight);
        view.pageLeft = left.SceneObject;
        view.pageRight = right.SceneObject;
        // The text is a placeholder until ShowPaging writes the log's own counter.
        view.currentPageText = UiKit.Label(UiKit.Box("Page", panel, new Vector2(-340, 280), new Vector2(120, 50)), "1/1", 26, Color.White);

        var filterRt = UiKit.Box("Filter", panel, new Vector2(20, 280), new Vector2(320, 50));
        filterRt.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.9f);
        var filter = filterRt.SceneObject.AddComponent<InputField>();
        filter.TextComponent = UiKit.Label(UiKit.Fill("Text", filterRt), "", 24, UiKit.Body);
        filter.Placeholder = UiKit.Label(UiKit.Fill("Placeholder", filterRt), "filter", 22, new Color(0.5f, 0.5f, 0.55f));
        filter.OnValueChanged.AddListener(view.UpdateFilter);

        var init = UiKit.CaptionButton(UiKit.Box("Init", panel, new Vector2(280, 280), new Vector2(150, 50)), "Init", new Color(0.3f, 0.7f, 0.5f), 24);
        init.OnClick.AddListener(view.LoadInitScene);
        var splash = UiKit.CaptionButton(UiKit.Box("Splash", panel, new Vector2(430, 280), new Vector2(130, 50)), "Splash", new Color(0.3f, 0.7f, 0.5f), 24);
        splash.OnClick.AddListener(view.LoadSplashScene);
        view.extraInfoText = UiKit.Label(UiKit.Box("ExtraInfo", panel, new Vector2(0, -290), new Vector2(960, 44)), "", 24, Color.Yellow);
        view.extraInfoText.Alignment = TextAnchor.MiddleLeft;
        view._debugActive = true;
        view.initButton = init.SceneObject;
        view.splashButton = splash.SceneObject;
        // The panel starts hidden, so the first press of the button opens it.
        panel.SceneObject.SetActive(false);
        return view;
    }
}
