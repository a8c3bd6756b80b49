/*
 * Converts the screen's safe area from pixels to anchor fractions and writes them to a panel.
 * Awake, Start, the end of the first frame and Update each call Refresh with their own flag, and
 * _refreshMode decides which call gets through. RefreshSafeArea then skips the work if neither the
 * area nor the fit mode has changed, and FitSafeArea sets the anchors. SafeAreaChildAntiFitter
 * reads the panel, the fit mode and the refresh state from here.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Debugging;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Moves a UI panel's anchors onto the screen's safe area, on the sides its fit mode names.</summary>
public class SafeAreaFitter : Behaviour
{
    [Flags]
    public enum FitMode
    {
        Left = 1,
        Right = 2,
        Top = 4,
        Bottom = 8,
    }

    [Flags]
    public enum RefreshFlag
    {
        Once = 0,
        Continuous = 1,
        OnAwake = 256,
        OnStart = 512,
        AfterStart = 1024,
        OnUpdate = 2048,
    }

    /// <summary>
    /// Values are RefreshFlag bits, because MatchRefreshFlag casts one enum to the other.
    /// OnUpdateContinuously is 2049, that is OnUpdate 2048 plus Continuous 1; keep the two enums in
    /// step.
    /// </summary>
    public enum RefreshMode
    {
        OnAwake = 256,
        OnStart = 512,
        AfterStart = 1024,
        OnUpdateOnce = 2048,
        OnUpdateContinuously = 2049,
    }

    public const FitMode FIT_MODE_ALL = FitMode.Left | FitMode.Right | FitMode.Top | FitMode.Bottom;

#pragma warning disable IDE1006
    public RefreshMode _refreshMode = RefreshMode.OnStart;
    public bool _alreadyRefreshed;
    public FitMode _fitMode = FIT_MODE_ALL;
    public FitMode _lastFitMode;
    public Vector2 _originalAnchorMin, _originalAnchorMax;
    public RectTransform? _panel;
    public Rect _lastSafeArea;
#pragma warning restore IDE1006

    public bool RefreshIsContinuous => MatchRefreshFlag(RefreshFlag.Continuous);

    public bool AlreadyRefreshed => _alreadyRefreshed;

    public RectTransform? Panel => _panel ?? SceneObject.RectTransform;

    public bool MatchFitMode(FitMode mode) => (_fitMode & mode) == mode;

    public bool MatchRefreshFlag(RefreshFlag flag) => ((RefreshFlag)_refreshMode & flag) == flag;

    /// <summary>
    /// The point must be the mode's own, and after the first success only a continuous mode passes
    /// again.
    /// </summary>
    public bool ShouldRefresh(RefreshFlag point) => MatchRefreshFlag(point) && (!_alreadyRefreshed || RefreshIsContinuous);

    protected override void Awake() => Refresh(RefreshFlag.OnAwake);

    protected override void Start()
    {
        Refresh(RefreshFlag.OnStart);
        if (_refreshMode == RefreshMode.AfterStart) StartRoutine(AfterStart());
    }

    private IEnumerator AfterStart()
    {
        yield return new WaitForEndOfFrame();
        Refresh(RefreshFlag.AfterStart);
    }

    protected override void Update() => Refresh(RefreshFlag.OnUpdate);

    public void Refresh(RefreshFlag point)
    {
        if (ShouldRefresh(point) && RefreshSafeArea()) _alreadyRefreshed = true;
    }

    /// <summary>
    /// False means there is no panel, which leaves _alreadyRefreshed unset so a later call can try
    /// again; an unchanged area still counts as success.
    /// </summary>
    public bool RefreshSafeArea()
    {
        if (Panel is null) return false;
        var safe = Screen.SafeArea;
        if (safe == _lastSafeArea && _fitMode == _lastFitMode) return true;
        if (ZuvoDebugSettingsData.Instance.IsDebugLogEnabled)
            EngineConsole.Error($"ScreenSafeAreaFitter->RefreshSafeArea: obj: [{Name}] {_lastSafeArea} -> {safe}");
        FitSafeArea(safe);
        _lastSafeArea = safe;
        _lastFitMode = _fitMode;
        return true;
    }

    public void FitSafeArea(Rect safe)
    {
        var panel = Panel!;
        // Captured only before the first successful refresh. Later the panel holds fitted anchors,
        // and storing those would lose the values that unfitted sides return to.
        if (!_alreadyRefreshed)
        {
            _originalAnchorMin = panel.AnchorMin;
            _originalAnchorMax = panel.AnchorMax;
        }
        float w = Screen.Width, h = Screen.Height;
        // On a 1000 pixel wide screen, a safe area from 50 to 950 gives X anchors 0.05 and 0.95.
        panel.AnchorMin = new Vector2(
            MatchFitMode(FitMode.Left) ? safe.X / w : _originalAnchorMin.X,
            MatchFitMode(FitMode.Bottom) ? safe.Y / h : _originalAnchorMin.Y);
        panel.AnchorMax = new Vector2(
            MatchFitMode(FitMode.Right) ? safe.XMax / w : _originalAnchorMax.X,
            MatchFitMode(FitMode.Top) ? safe.YMax / h : _originalAnchorMax.Y);
    }
}
