/*
 * Cancels a SafeAreaFitter's inset on chosen edges of a child by giving that child anchors outside
 * the 0 to 1 range. Start looks for the fitter from the parent upwards and stores the child's own
 * anchors; without a fitter or a RectTransform nothing more happens. A routine then calls AntiFit
 * once the fitter reports a refresh, and repeats at each frame's end while the fitter is
 * continuous.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Puts chosen edges of a child of a fitted panel back on the screen's edges (backgrounds, full-screen masks).</summary>
public class SafeAreaChildAntiFitter : Behaviour
{
#pragma warning disable IDE1006
    public SafeAreaFitter.FitMode _antiFitMode = SafeAreaFitter.FIT_MODE_ALL;
    public RectTransform? _trans;
    public SafeAreaFitter? _parentFitter;
    public Vector2 _originalAnchorMin, _originalAnchorMax;
#pragma warning restore IDE1006

    public bool MatchAntiFitMode(SafeAreaFitter.FitMode mode) => (_antiFitMode & mode) == mode;

    /// <summary>
    /// Both sides must agree: an edge the fitter leaves alone has no inset to cancel and keeps its
    /// original anchor.
    /// </summary>
    public bool ShouldAntiFit(SafeAreaFitter.FitMode mode) => MatchAntiFitMode(mode) && _parentFitter is not null && _parentFitter.MatchFitMode(mode);

    protected override void Start()
    {
        _trans = SceneObject.RectTransform;
        _parentFitter = Transform.Parent?.SceneObject.GetComponentInParent<SafeAreaFitter>(includeInactive: true);
        if (_trans is null || _parentFitter is null) return;
        _originalAnchorMin = _trans.AnchorMin;
        _originalAnchorMax = _trans.AnchorMax;
        StartRoutine(AntiFitRoutine());
    }

    private IEnumerator AntiFitRoutine()
    {
        while (true)
        {
            if (_parentFitter!.AlreadyRefreshed) AntiFit();
            yield return new WaitForEndOfFrame();
            if (!_parentFitter.RefreshIsContinuous) yield break;
        }
    }

    public void AntiFit()
    {
        if (_trans is null || _parentFitter?.Panel is not { } parent) return;
        // Anchors are fractions of the parent, so the panel's margin is divided by its size s.
        // With panel anchors 0.1 to 0.9, s is 0.8, giving -0.125 and 1.125, which land on 0 and 1
        // in the panel's parent.
        Vector2 pMin = parent.AnchorMin, pMax = parent.AnchorMax, s = pMax - pMin;
        _trans.AnchorMin = new Vector2(
            ShouldAntiFit(SafeAreaFitter.FitMode.Left) ? -pMin.X / s.X : _originalAnchorMin.X,
            ShouldAntiFit(SafeAreaFitter.FitMode.Bottom) ? -pMin.Y / s.Y : _originalAnchorMin.Y);
        _trans.AnchorMax = new Vector2(
            ShouldAntiFit(SafeAreaFitter.FitMode.Right) ? (1 - pMax.X) / s.X + 1 : _originalAnchorMax.X,
            ShouldAntiFit(SafeAreaFitter.FitMode.Top) ? (1 - pMax.Y) / s.Y + 1 : _originalAnchorMax.Y);
    }
}
