/*
 * Start builds the tap matcher, Update feeds it each mouse press, and a completed pattern flips
 * the display through DisplayVCSInfo. The first request to show reads the JSON file, blocking
 * until it is done, and Status records the outcome so that the file is read only once. Refresh
 * builds the box on the first successful show and afterwards only switches it on and off.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>
/// Shows the build's commit and build time in a corner box after a tap pattern on the screen's edges (top centre,
/// bottom centre, middle left, middle right); the same pattern hides it again.
/// </summary>
public sealed class ZuvoVCSInfoDisplayer : Behaviour
{
    public const string INFO_FILE_NAME = "zuvo_vcsinfo.json";
    public const string INFO_TIME_FORMAT = "dd-MM-yyyy HH:mm";

    public enum LoadStatus
    {
        None = 0,
        Loading = 1,
        Loaded = 2,
        LoadFailed = 3,
    }

#pragma warning disable IDE1006
    public bool _showOnStart;
    public ZuvoVCSAnchor _displayAnchor = ZuvoVCSAnchor.LowerRight;
    public Color _displayColor = new(0f, 1f, 0f, 1f);
    public ZuvoVCSAnchor[] _detectSequence = [ZuvoVCSAnchor.UpperCenter, ZuvoVCSAnchor.LowerCenter, ZuvoVCSAnchor.MiddleLeft, ZuvoVCSAnchor.MiddleRight];
    public Vector2 _detectBounds = new(0.15f, 0.15f);
    public float _detectTimeout = 2f;
#pragma warning restore IDE1006

    private VcsTapPattern? _pattern;
    private SceneObject? _box;

    public LoadStatus Status { get; private set; }

    public ZuvoVCSInfo? Info { get; private set; }

    /// <summary>
    /// Holds what was last asked for, not what is visible: after a failed load it can be true with
    /// no box on screen.
    /// </summary>
    public bool ShouldDisplay { get; private set; }

    /// <summary>The text of the box, once made.</summary>
    public string? Content { get; private set; }

    /// <summary>The text shown for a version record: the build time in the device's time zone, then the commit.</summary>
    public static string DisplayContent(ZuvoVCSInfo info, TimeZoneInfo zone)
    {
        string time = "";
        // The two styles together keep the parsed time in UTC instead of shifting it to the
        // device's zone, so the conversion below is applied once. In a zone two hours ahead, 23:30
        // is shown as 01:30 of the next day.
        if (DateTime.TryParseExact(info.LoadTime, INFO_TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var utc))
        {
            time = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone).ToString(INFO_TIME_FORMAT, CultureInfo.InvariantCulture);
        }
        else
        {
            EngineConsole.Error($"{nameof(ZuvoVCSInfoDisplayer)}->InitDisplayContent: load time parse failed [{info.LoadTime}]");
        }
        // After a failed parse the time is empty, so the text is a space followed by the commit in
        // brackets.
        return string.Format(CultureInfo.InvariantCulture, "{0} [{1}]", time, info.CommitId);
    }

    protected override void Start()
    {
        // The matcher takes the detect fields here, so assigning new ones after Start has no
        // effect. An empty sequence makes the constructor throw.
        _pattern = new VcsTapPattern(_detectSequence, _detectBounds, _detectTimeout);
        if (_showOnStart) DisplayVCSInfo(true);
    }

    protected override void Update()
    {
        if (_pattern is null || !Input.GetMouseButtonDown(0)) return;
        // With bounds of 0.15, a press at (500, 950) on a 1000 by 1000 screen gives 0.5 and 0.95,
        // thus Center and Upper: the first tap of the default sequence. A press outside the bands
        // on both axes is None and restarts the pattern.
        var tap = _pattern.Classify(Input.MousePosition, new Vector2(Screen.Width, Screen.Height));
        if (_pattern.Tap(tap, Time.Now)) DisplayVCSInfo(!ShouldDisplay);
    }

    public void DisplayVCSInfo(bool show)
    {
        if (show == ShouldDisplay) return;
        ShouldDisplay = show;
        // Load moves Status away from None whatever happens, so a failed read is not tried again
        // at the next show.
        if (show && Status == LoadStatus.None) Load();
        Refresh();
    }

    private void Load()
    {
        Status = LoadStatus.Loading;
        string path = Path.Combine(Application.StreamingAssetsPath, INFO_FILE_NAME);
        try
        {
            Info = JsonSerializer.Deserialize<ZuvoVCSInfo>(File.ReadAllText(path));
            // A file holding JSON null, or no commit id, counts as failed. Loaded therefore
            // guarantees that Info is set, which Refresh relies on.
            Status = string.IsNullOrEmpty(Info?.CommitId) ? LoadStatus.LoadFailed : LoadStatus.Loaded;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineConsole.Warning($"{nameof(ZuvoVCSInfoDisplayer)}->LoadVCSInfoAsync: load vcs info FAILED! [{e.Message}]");
            Status = LoadStatus.LoadFailed;
        }
    }

    private void Refresh()
    {
        // The box is made once from the anchor and colour of that moment; later changes to those
        // fields do not reach it.
        if (Status == LoadStatus.Loaded && ShouldDisplay && _box is null)
        {
            Content = DisplayContent(Info!, TimeZoneInfo.Local);
            _box = BuildBox(Content);
        }
        _box?.SetActive(ShouldDisplay && Status == LoadStatus.Loaded);
    }

    private SceneObject BuildBox(string content)
    {
        var root = new SceneObject("VCSInfo", rectTransform: true);
        root.Transform.SetParent(SceneObject.Transform, worldPositionStays: false);
        root.AddComponent<Canvas>().SortOrder = 1200;
        // 1080 * 0.02 = 21.6 rounds up to 22, so the minimum of 16 does not come into play with
        // these constants.
        int fontSize = Math.Max(16, (int)Math.Ceiling(1080 * 0.02));
        var size = new Vector2(Font.Default.Measure(content, fontSize) + 4 + 16, fontSize * 1.6f);
        // Positions are for the box's centre, so half its size is taken off the edge. With the
        // default LowerRight, a box 320 wide is centred at 960 - 160 = 800; at font size 22 it is
        // 35.2 high and centred at -540 + 17.6 = -522.4. An anchor with no horizontal part falls
        // to the left.
        float x = VcsTapPattern.GetAlignX(_displayAnchor) switch
        {
            ZuvoVCSAlignX.Right => 960 - size.X / 2,
            ZuvoVCSAlignX.Center => 0,
            _ => -960 + size.X / 2,
        };
        float y = VcsTapPattern.GetAlignY(_displayAnchor) switch
        {
            ZuvoVCSAlignY.Lower => -540 + size.Y / 2,
            ZuvoVCSAlignY.Middle => 0,
            _ => 540 - size.Y / 2,
        };
        var box = UiKit.Box("Box", root.Transform, new Vector2(x, y), size);
        box.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        UiKit.Label(UiKit.Fill("Text", box), content, fontSize, _displayColor);
        return root;
    }
}
