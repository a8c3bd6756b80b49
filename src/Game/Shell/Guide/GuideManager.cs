/*
 * Runs the guide overlay on a mask, a panel and a touch hint created at registration. Showing a
 * target records its parent, moves it under the panel, fades the mask in and places the hint;
 * hiding reverses this from the recorded parents. Showing does not switch the mask and panel on,
 * so SetGuideEnable(true) has to be called as well. Finger-down events are counted to skip the
 * guide, whose progress lives in GuideData.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>
/// The first-time guide's overlay: darkens the screen, lifts a target above the darkening with a touch hint on it,
/// and lets a player who taps ten times while the guide runs skip it.
/// </summary>
public class GuideManager : GameView
{
    public const int TapsToSkip = 10;

#pragma warning disable IDE1006
    public Image? mMask;
    public Transform? guidePanel;
    public ZVGuideManager? guideHand;
    public readonly Dictionary<SceneObject, Transform?> recordGuideTargetParent = new();
    public int touchtime;

    [Inject] public DownEventSignal m_DownSignal { get; set; } = null!;
#pragma warning restore IDE1006

    private Routine? _fadeRoutine;

    public override void OnRegister()
    {
        base.OnRegister();
        SetGuideEnable(false);
        if (mMask is not null) mMask.Color = mMask.Color.WithAlpha(0f);
        guideHand = ZVGuideManager.Create(Transform);
    }

    public void SetGuideEnable(bool enable)
    {
        mMask?.SceneObject.SetActive(enable);
        guidePanel?.SceneObject.SetActive(enable);
    }

    /// <summary>Lifts the target above the darkening (once) and shows a touch hint on it.</summary>
    public void ShowGuide(SceneObject target, bool mirror)
    {
        // A second pass would record guidePanel as the parent, and HideGuide would then leave the
        // target there.
        if (recordGuideTargetParent.ContainsKey(target)) return;
        target.SetActive(true);
        recordGuideTargetParent[target] = target.Transform.Parent;
        if (guidePanel is not null) target.Transform.SetParent(guidePanel, worldPositionStays: true);
        StopRoutine(_fadeRoutine);
        _fadeRoutine = StartRoutine(FadeMask(0.5f, 0.3f));
        if (mirror) guideHand?.ShowMirrorTouch(target.Transform.Position);
        else guideHand?.ShowTouch(target.Transform.Position);
    }

    /// <summary>Hides every hint and puts every lifted target back where it was.</summary>
    public void HideGuide()
    {
        guideHand?.Stop();
        // Targets destroyed while lifted are skipped.
        foreach (var (target, parent) in recordGuideTargetParent)
            if (IsAlive(target)) target.Transform.SetParent(parent, worldPositionStays: true);
        recordGuideTargetParent.Clear();
        StopRoutine(_fadeRoutine);
        _fadeRoutine = null;
        if (mMask is not null) mMask.Color = mMask.Color.WithAlpha(0f);
    }

    public void SkipGuide()
    {
        HideGuide();
        SetGuideEnable(false);
        // Any step above 3 ends the guide: the setter stores it and asks for notifications, and
        // OnFingerDown ignores later taps.
        GuideData.Instance.CurGuide = 100;
    }

    public override void AddListeners()
    {
        base.AddListeners();
        m_DownSignal?.AddListener(OnFingerDown);
    }

    public override void RemoveListeners()
    {
        m_DownSignal?.RemoveListener(OnFingerDown);
        base.RemoveListeners();
    }

    public void OnFingerDown(FingerDownEvent e)
    {
        if (GuideData.Instance.CurGuide > 3) return;
        // The count runs over the view's whole life; HideGuide does not reset it.
        if (++touchtime == TapsToSkip) SkipGuide();
    }

    private System.Collections.IEnumerator FadeMask(float alpha, float seconds)
    {
        if (mMask is null) yield break;
        // Starts from the present alpha, so a second target does not make the mask flash. From 0
        // to 0.5 in 0.3 s, t = 0.15 gives 0.25.
        float from = mMask.Color.A;
        for (float t = 0; t < seconds; t += Time.DeltaTime)
        {
            mMask.Color = mMask.Color.WithAlpha(from + (alpha - from) * t / seconds);
            yield return null;
        }
        mMask.Color = mMask.Color.WithAlpha(alpha);
    }
}
