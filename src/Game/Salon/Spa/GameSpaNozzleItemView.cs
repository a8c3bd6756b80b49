/*
 * Runs the nozzle through one washing step, from sliding in to handing on to the next step. Show
 * brings it to its place and only then lets it be grabbed; DragStart, OnDrag and DragEnd then
 * follow the finger. OnDrag and the showerhead's collision callback both feed ProcessMakeupUpdate,
 * which turns a screen point into a face texel, erases there, raises the water's alpha and lets
 * CheckHitOverPos count progress in the shared SpaData lists. The finish is only noted during the
 * drag, in isCategoryFinished; DragEnd acts on it, either sliding the nozzle back or dispatching
 * the next signal.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The water nozzle beside the face: it slides in once the cream is on, and, held, sprays water that washes the
/// cream off the detail kit and makes the face look wetter. Washing its eight points finishes the treatment.
/// </summary>
public class GameSpaNozzleItemView : GameView
{
    public const string WaterMaterial = "Spa/spa_water_002";
    public const string WaterSound = "sound_effect/hair_02_water";

    /// <summary>Pixel size of the washing brush.</summary>
    public const int WashBrush = 180;

#pragma warning disable IDE1006
    [Inject] public SpaCategorySignal? m_CategorySignal { get; set; }
    [Inject] public SpaNextSignal? m_NextSingal { get; set; }

    /// <summary>
    /// Both are local positions, since Slide moves the nozzle within its parent.
    /// </summary>
    public Vector3 hidePos = new(-0.6f, 1.026f, 0.197f);
    public Vector3 showPos = new(-0.0951f, 1.0327f, 0.197f);
    /// <summary>
    /// Distance in front of the camera at which a dragged nozzle is held, passed as the Z of
    /// ScreenToWorldPoint.
    /// </summary>
    public float offset = 0.42f;
    public ZuvoMakeupShowerhead? waterShowerhead;
    public Texture2D? eraseMask;

    public float m_ShowDistance;
    public Collider? m_Collider;
    public Camera? mainCamera;
    public ZuvoMakeupBrush? washBrush;
    public SpaCategory m_Category;
    /// <summary>
    /// Set by CheckHitOverPos, read when the drag ends, and cleared only by OnChangeCategory or
    /// SetCategory.
    /// </summary>
    public bool isCategoryFinished;
    public Material? paintWaterMat, waterMat;
    /// <summary>
    /// The last accepted screen point with Z zero, shared by drags and shower collisions, so the
    /// two together keep one spacing.
    /// </summary>
    public Vector3 lastPoint;
#pragma warning restore IDE1006

    private Routine? slide;
    private bool answersDrags;
    private bool waterReady;

    /// <summary>True from the arrival of <see cref="Show"/> until the next <see cref="Hide"/>: only then can it be grabbed.</summary>
    public bool AnswersDrags => answersDrags;

    private ZuvoMakeupPaintKit? PaintKit => SpaData.CharacterControl?.DetailPaintKit;

    public override void OnRegister()
    {
        // An injected signal is kept; the root's instance only fills a gap, and without either the
        // null checks skip listening and dispatching.
        m_CategorySignal ??= ZuvoRoot.TryGetInstance<SpaCategorySignal>();
        m_NextSingal ??= ZuvoRoot.TryGetInstance<SpaNextSignal>();
        // The full travel sets the slide's speed, so a later change to showPos or hidePos does not
        // alter it.
        m_ShowDistance = Vector3.Distance(showPos, hidePos);
        base.OnRegister();
    }

    protected override void Awake()
    {
        base.Awake();
        m_Collider = GetComponent<Collider>();
        waterShowerhead ??= SceneObject.GetComponentInChildren<ZuvoMakeupShowerhead>(includeInactive: true);
        washBrush = new ZuvoMakeupBrush(eraseMask);
        if (waterShowerhead is not null) waterShowerhead.OnShowerCollision = OnShowerCollision;
    }

    protected override void Start()
    {
        base.Start();
        mainCamera ??= Camera.Main;
    }

    public override void AddListeners()
    {
        base.AddListeners();
        m_CategorySignal?.AddListener(OnChangeCategory);
    }

    public override void RemoveListeners()
    {
        m_CategorySignal?.RemoveListener(OnChangeCategory);
        base.RemoveListeners();
    }

    public void OnChangeCategory(SpaCategory category)
    {
        HideWater();
        m_Category = category;
        isCategoryFinished = false;
    }

    public void SetCategory(SpaCategory category)
    {
        m_Category = category;
        isCategoryFinished = false;
    }

    public void ShowOrHidePlateEvent(bool show, SpaCategory category)
    {
        m_Category = category;
        HideWater();
    }

    /// <summary>The touch lies on the nozzle, and the nozzle is where it can be grabbed.</summary>
    public bool IsTouch(Vector3 screen)
    {
        var camera = mainCamera ?? Camera.Main;
        return answersDrags && m_Collider is { Enabled: true } && camera is not null && ZVCollider.GetHitEnable(m_Collider, screen, camera);
    }

    public void Show()
    {
        // The flag goes up only in the end action. If Hide interrupts the slide, that action is
        // dropped with it, so a nozzle on its way out cannot become grabbable.
        answersDrags = false;
        waterShowerhead?.ShowerEnd();
        Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        MoveTo(showPos, () => answersDrags = true);
    }

    public void Hide(Action? endAction)
    {
        answersDrags = false;
        waterShowerhead?.ShowerEnd();
        MoveTo(hidePos, endAction);
    }

    /// <summary>
    /// Slides to the local position, not to be grabbed on the way. A new slide replaces a running one, end action
    /// included: only the latest choice's end action runs.
    /// </summary>
    public void MoveTo(Vector3 target, Action? endAction)
    {
        if (slide is not null) StopRoutine(slide);
        slide = StartRoutine(Slide(target, endAction));
    }

    private IEnumerator Slide(Vector3 target, Action? endAction)
    {
        if (m_Collider is not null) m_Collider.Enabled = false;
        ZVAction.Stop(SceneObject);
        // The full travel takes half a second and shorter ways take their share: from halfway it
        // is 0.25 seconds. With no travel measured, the nozzle jumps.
        float seconds = m_ShowDistance > 0 ? Vector3.Distance(Transform.LocalPosition, target) * 0.5f / m_ShowDistance : 0f;
        if (seconds > 0)
        {
            ZVAction.MoveLocal(SceneObject, target, seconds, EaseType.easeOutQuad);
            yield return new WaitForSeconds(seconds);
        }
        // Sets the exact target whether the tween ran or was skipped, before the collider and the
        // end action come back.
        Transform.LocalPosition = target;
        if (m_Collider is not null) m_Collider.Enabled = true;
        slide = null;
        endAction?.Invoke();
    }

    public void DragStart()
    {
        Transform.LocalEulerAngles = new Vector3(0, 170, 0);
        ZuvoAudio.PlayOnTarget(SceneObject, WaterSound, true);
    }

    public void OnDrag(Vector3 screen)
    {
        var control = SpaData.CharacterControl;
        // Runs on a drag's first step, and again if the shower has stopped meanwhile. The paint
        // kit is set to erase here, before the first point is processed below.
        if (waterShowerhead is null || !waterShowerhead.ShowerIsRunning || !spraying)
        {
            control?.FaceToCamera();
            control?.SetEyeOpenEnable(false);
            waterShowerhead?.ShowerStart();
            spraying = true;
            InitPaintData();
            InitEraseData();
            lastPoint = Vector3.Zero;
        }
        if ((mainCamera ?? Camera.Main) is { } camera) Transform.Position = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, offset));
        // The water runs from the nozzle straight into the screen: it lands on the face under the finger.
        ProcessMakeupUpdate(screen);
    }

    private bool spraying;

    public void DragEnd()
    {
        spraying = false;
        SpaData.CharacterControl?.SetEyeOpenEnable(true);
        ZuvoAudio.StopOnTarget(SceneObject);
        waterShowerhead?.ShowerEnd();
        if (!isCategoryFinished)
        {
            // Unfinished washing sends the nozzle back to its place, where it can be grabbed
            // again; the points already washed stay removed.
            Show();
            return;
        }
        if (PaintKit is { } kit) kit.ResetCurrentLayer();
        m_NextSingal?.Dispatch(m_Category);
    }

    /// <summary>The water material goes on the head once a visit, after its own textures.</summary>
    public void InitPaintData()
    {
        // The ready flag is set only after the material is on, so a missing head or renderer just
        // means another try at the next spray.
        if (waterReady || SpaData.CharacterControl?.HeadCollider is not { } head) return;
        if (head.SceneObject.GetComponent<Renderer>() is not { } renderer) return;
        paintWaterMat = ResourceManager.Load<Material>(WaterMaterial) ?? SpaScene.WaterMaterial();
        // A copy, so that changing its alpha leaves the loaded material alone; OnDestroy destroys
        // this copy.
        waterMat = new Material(paintWaterMat);
        renderer.SharedMaterials = [.. renderer.SharedMaterials, waterMat];
        waterReady = true;
        HideWater();
    }

    public void InitEraseData()
    {
        if (PaintKit is not { } kit) return;
        // Other categories erase on whichever layer the kit already has.
        if (m_Category is SpaCategory.Cleanser or SpaCategory.Mask) kit.SetCurrentCanvasLayer(m_Category.GetPaintLayer());
        kit.IsEraseMode = true;
        if (washBrush is not null)
        {
            washBrush.Size = new Vector2(WashBrush, WashBrush);
            kit.CurrentBrush = washBrush;
        }
    }

    public void OnShowerCollision(Vector3 centre, Vector3 size)
    {
        if ((mainCamera ?? Camera.Main) is { } camera) ProcessMakeupUpdate(camera.WorldToScreenPoint(centre));
    }

    public void ProcessMakeupUpdate(Vector3 screen)
    {
        var flat = screen with { Z = 0 };
        // Squared pixels: a move of 1 across and 1 down gives 2 and is skipped, while 2 straight
        // across gives 4 and counts.
        if (Vector3.DistanceSquared(flat, lastPoint) < 4f) return;
        lastPoint = flat;
        var uv = SpaData.CharacterControl?.FaceUvAt(flat);
        if (uv is not { } at)
        {
            // Off the face the stroke ends, so the next touch on it starts a new one.
            PaintKit?.PaintEnd();
            return;
        }
        PaintKit?.Paint(at.X, at.Y);
        AddWaterColorAlpha(true);
        CheckHitOverPos(at);
    }

    public void CheckHitOverPos(Vector2 uv)
    {
        var data = SpaData.Instance;
        // While paint points remain, a step only calls InitCleanserData and washes no point off
        // the list.
        if (data.m_PaintPosList.Count > 0)
        {
            data.InitCleanserData();
            return;
        }
        // Points are removed only while more than one is left. The finish comes on a later step
        // that finds one or none, so the last point needs no hit of its own.
        if (data.m_NozzlePos.Count > 1)
        {
            SpaData.RemoveNear(data.m_NozzlePos, uv, SpaData.WashReach);
            return;
        }
        if (isCategoryFinished) return;
        isCategoryFinished = true;
        SpaData.CharacterControl?.ResetDetail();
        SpaData.CharacterControl?.PlayFaceEffect();
    }

    public void AddWaterColorAlpha(bool wetter)
    {
        if (waterMat is null) return;
        var c = waterMat.Color;
        // Half a unit of alpha per second, so from dry to full takes about two seconds of steps at
        // one per frame; a finger held still adds nothing through OnDrag. Passing false dries the
        // face at once.
        waterMat.Color = c with { A = wetter ? MathF.Min(1f, c.A + Time.DeltaTime * 0.5f) : 0f };
    }

    public void HideWater() => AddWaterColorAlpha(false);

    protected override void OnDestroy()
    {
        if (waterMat is not null) Destroy(waterMat);
        base.OnDestroy();
    }
}
