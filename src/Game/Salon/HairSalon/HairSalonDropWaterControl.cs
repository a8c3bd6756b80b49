/*
 * Update adds up frame time to hzTime, then shows the drop at its spot and tweens it down; the
 * tween's completion hides it and zeroes the count. No time is counted while running is set, so a
 * default cycle lasts about 2 + 0.3 = 2.3 seconds. Disabling the component destroys its object, so
 * a drop cannot be switched off and on again.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>A drop of water that falls from its spot every <see cref="hzTime"/> seconds until the spot is dried.</summary>
public class HairSalonDropWaterControl : Behaviour
{
    public const float FallDistance = 300f;
    public const float FallSeconds = 0.3f;

#pragma warning disable IDE1006
    public Image? img;
    public RectTransform? imgRect;
    public float hzTime = 2f;
    public float hasTime;
    public bool running;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        base.Awake();
        img ??= GetComponent<Image>();
        imgRect ??= SceneObject.RectTransform;
        if (img is not null) img.Color = new Color(1, 1, 1, 0);
    }

    protected override void Update()
    {
        if (running || imgRect is null) return;
        hasTime += Time.DeltaTime;
        if (hasTime < hzTime) return;
        running = true;
        // The previous fall left the drop below its spot, so it goes back before the next one.
        imgRect.AnchoredPosition = Vector2.Zero;
        if (img is not null) img.Color = Color.White;
        Tween.MoveAnchored(SceneObject, new Vector3(0, -FallDistance, 0), FallSeconds).SetOnComplete(() =>
        {
            if (img is not null) img.Color = new Color(1, 1, 1, 0);
            hasTime = 0;
            running = false;
        });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Tween.Cancel(SceneObject);
        EngineObject.Destroy(SceneObject);
    }
}
