using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Publishing;

/// <summary>
/// The "more apps" button: it waits out of sight, asking once a second whether the app shelf is ready, slides in
/// once it is, and cycles its promotional icons with a soft fade. A tap opens the shelf and does nothing else.
/// </summary>
public class ZuvoMoreAppButton : ZuvoUINormalButton
{
    public const float FadeSeconds = 0.25f;

#pragma warning disable IDE1006
    public SceneObject? mTargetTransform;
    public Vector3 showPosVec = new(-61, 50, 0);
    public Vector3 hidePosVec = new(-61, -110, 0);
    public RawImage? mIconRawTexture;
    public readonly List<Texture> iconTexturesList = new();
    public string iconPathPrefix = MoreAppsIcons.Prefix;
    public int iconNumLimit = 10;
    public int curDiplayIconIndex;
    public bool mIsNeedShow = true;
    public bool hideIfNotReady = true;
    public float checkTime;
#pragma warning restore IDE1006

    private Routine? _cycle;
    private bool _started;
    private readonly Random _random = new();
    private readonly WaitForSeconds _pause = new(1f);

    protected override void Start()
    {
        base.Start();
        mTargetTransform ??= SceneObject;
        mTargetTransform.Transform.LocalPosition = hidePosVec;
        mIconRawTexture ??= GetComponent<RawImage>();
        if (iconTexturesList.Count == 0)
            for (int i = 0; i < iconNumLimit; i++)
                if (Resources.Load<Texture2D>(iconPathPrefix + i) is { } icon) iconTexturesList.Add(icon);
        _started = true;
        _cycle = StartRoutine(DisplayImage());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_started && _cycle is null) _cycle = StartRoutine(DisplayImage());
    }

    protected override void OnDisable()
    {
        if (_cycle is not null) StopRoutine(_cycle);
        _cycle = null;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        mIconRawTexture = null;
        iconTexturesList.Clear();
        base.OnDestroy();
    }

    /// <summary>Opens the app shelf; no tap sound, no click signal.</summary>
    public override void OnClick() => ZuvoMainController.AdsControl?.showMoreApps();

    /// <summary>Hiding slides the button away; showing only lets it slide in if it never has.</summary>
    public void OnMoreAppsButtonShowOrHide(bool show)
    {
        mIsNeedShow = show;
        if (show || mTargetTransform is null) return;
        Tween.MoveLocal(mTargetTransform, hidePosVec, 0.5f).SetEase(EaseType.easeInBack);
    }

    /// <summary>Whether the app shelf can open now.</summary>
    protected virtual bool IsShelfReady() => ZuvoMainController.AdsControl?.IsMoreAppsReady ?? false;

    protected override void Update()
    {
        if (!mIsNeedShow || !hideIfNotReady || Time.Now < checkTime) return;
        checkTime = Time.Now + 1f;
        hideIfNotReady = !IsShelfReady();
        if (!hideIfNotReady && mTargetTransform is not null) Tween.MoveLocal(mTargetTransform, showPosVec, 0.5f).SetEase(EaseType.easeOutElastic);
    }

    private IEnumerator DisplayImage()
    {
        if (mIconRawTexture is null)
        {
            EngineConsole.Error("ZuvoAppShelfFadeDisplay -> DisplayImage : mIconRawTexture is NULL");
            yield break;
        }
        if (iconTexturesList.Count == 0)
        {
            EngineConsole.Error("ZuvoAppShelfFadeDisplay -> DisplayImage : icon Textures num is 0");
            yield break;
        }
        mIconRawTexture.Texture = iconTexturesList[_random.Next(iconTexturesList.Count)];
        var image = mIconRawTexture;
        while (true)
        {
            var next = iconTexturesList[curDiplayIconIndex];
            curDiplayIconIndex = (curDiplayIconIndex + 1) % iconTexturesList.Count;
            yield return Pause();
            // Out to clear, the next icon put in, back to white: the fades run inside this routine, which goes on
            // for as long as the button shows, so a change of icon makes no garbage.
            for (int half = 0; half < 2; half++)
            {
                if (half == 1) image.Texture = next;
                var to = half == 0 ? new EngineColor(1f, 1f, 1f, 0f) : EngineColor.White;
                var from = image.Color;
                float fraction = 0f;
                for (float start = Time.Now; Time.Now - start < FadeSeconds;)
                {
                    fraction = MathF.Min(1f, fraction + Time.DeltaTime / FadeSeconds);
                    image.Color = new EngineColor(
                        from.R + (to.R - from.R) * fraction, from.G + (to.G - from.G) * fraction,
                        from.B + (to.B - from.B) * fraction, from.A + (to.A - from.A) * fraction);
                    yield return null;
                }
            }
            yield return Pause();
        }
    }

    // One wait, a new length each time.
    private WaitForSeconds Pause()
    {
        _pause.Seconds = 1f + 2f * (float)_random.NextDouble();
        return _pause;
    }
}
