/*
 * Animated calls all meet in Animate, which tweens the fill from the percent now shown and, once
 * the time is up, lets Reached dispatch progressBarSignal; updateStatus sets the same state at
 * once and dispatches nothing. Both paths share mprecent, the whole percent that the next
 * animation starts from and that ShowFullAnim tests. Separately, LateUpdate moves the bar with
 * flowTransform, using the distance recorded when that target was assigned.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Shell;

/// <summary>
/// A star progress bar: its fill and "current/maximum" label, animated to a new count in half a second; it can
/// follow a 3D target on screen.
/// </summary>
public class ProgressBarControl : GameView
{
    public const float AnimationSeconds = 0.5f;

#pragma warning disable IDE1006
    public Camera? mUICamera;
    private Transform? _flowTransform;
    public float distance;
    public Camera? mModelCamera;
    public int mprecent;
    public Image? ProgressMainImage;
    public Vector3 offerset;
    public Text? progressNum;
    public SceneObject? fullEffect;
    [Inject] public ProgressBarSignal progressBarSignal { get; set; } = null!;
    [Inject] public GameRecordStateModel recordStateModel { get; set; } = null!;
#pragma warning restore IDE1006

    private Routine? _animation;

    public Transform? flowTransform
    {
        get => _flowTransform;
        // Records the depth at which the vertical offset has its full size, so mModelCamera must
        // be set before the target is assigned.
        set
        {
            _flowTransform = value;
            if (value is not null && mModelCamera is not null) distance = MathF.Abs(mModelCamera.Transform.Position.Z - value.Position.Z);
        }
    }

    public int progressPrecent { get => mprecent; set => mprecent = value; }

    protected override void Start()
    {
        base.Start();
        ShowFullAnim(false);
    }

    protected override void LateUpdate()
    {
        if (_flowTransform is not null) UpdateProgerssBarPos();
    }

    /// <summary>
    /// Hiding works at any percent, while showing is ignored until mprecent is 100.
    /// </summary>
    public void ShowFullAnim(bool show)
    {
        if (fullEffect is null || (show && mprecent < 100)) return;
        fullEffect.SetActive(show);
    }

    /// <summary>Stars held as a whole percent of the maximum; 0 when there is no maximum.</summary>
    public int GetProressPrecent() => Percent(recordStateModel?.currentStar ?? 0, recordStateModel?.maxStar ?? 0);

    /// <summary>current of maximum as a whole percent, cut toward zero; 0 when the maximum is not above 0.</summary>
    public static int Percent(int current, int maximum) => maximum > 0 ? (int)((float)current / maximum * 100f) : 0;

    public void updateImage(float value)
    {
        if (ProgressMainImage is not null) ProgressMainImage.FillAmount = value;
        mprecent = (int)(value * 100f);
    }

    /// <summary>
    /// For 2 of 3 the label reads "2/3", the fill is about 0.667 and mprecent becomes 66.
    /// </summary>
    public void updateStatus(int current, int maximum)
    {
        SetLabel(current, maximum);
        float ratio = maximum > 0 ? (float)current / maximum : 0f;
        if (ProgressMainImage is not null) ProgressMainImage.FillAmount = ratio;
        mprecent = (int)(ratio * 100f);
    }

    /// <summary>
    /// Only the fill follows the argument; the label shows the star counts in the record.
    /// </summary>
    public void setProgressPrecent(int percent) =>
        Animate(percent, recordStateModel?.currentStar ?? 0, recordStateModel?.maxStar ?? 0);

    public void UpdateProgeress() => setProgressPrecent(GetProressPrecent());

    public void setProgressPrecent(int current, int maximum) => Animate(Percent(current, maximum), current, maximum);

    /// <summary>
    /// Cancelling the tween and the waiting routine first keeps an overtaken animation from writing
    /// the fill or dispatching its percent.
    /// </summary>
    private void Animate(int percent, int current, int maximum)
    {
        Tween.Cancel(SceneObject);
        StopRoutine(_animation);
        Tween.Value(SceneObject, mprecent / 100f, percent / 100f, AnimationSeconds, updateImage);
        SetLabel(current, maximum);
        _animation = StartRoutine(Reached(percent));
    }

    private IEnumerator Reached(int percent)
    {
        yield return new WaitForSeconds(AnimationSeconds);
        progressBarSignal?.Dispatch(percent);
        // The tween stores percents cut toward zero, so the exact target is written here as the
        // next starting point.
        mprecent = percent;
    }

    private void SetLabel(int current, int maximum)
    {
        if (progressNum is not null) progressNum.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, maximum);
    }

    /// <summary>Keeps the bar over its 3D target, the vertical offset shrinking as the target moves away.</summary>
    public void UpdateProgerssBarPos()
    {
        if (_flowTransform is null || mModelCamera is null) return;
        var screen = mModelCamera.WorldToScreenPoint(_flowTransform.Position);
        var world = mUICamera?.ScreenToWorldPoint(screen) ?? screen;
        float depth = MathF.Abs(mModelCamera.Transform.Position.Z - _flowTransform.Position.Z);
        // With a recorded distance of 10 and a present depth of 20, k is 0.5 and the vertical
        // offset is halved.
        float k = depth > 0 ? distance / depth : 1f;
        Transform.Position = world + new Vector3(offerset.X, offerset.Y * k, offerset.Z);
    }
}
