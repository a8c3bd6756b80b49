/*
 * Turns a drag into drying: its start swaps the flat image for the 3D drier, and its moves hand
 * TriggerPosition to the water control, which reports back through OnDried. OnDried counts those
 * reports against the control's Count, ends the drag itself at the last one and schedules the
 * closing step. m_EnableDrag gates the start and the moves, while m_InDrag gates the moves and the
 * end.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// The drier: while held its 3D model follows the finger in front of her and her wet hair blows; every spot dried
/// fades its part of the water, and the last one ends the washing half a second later.
/// </summary>
public class HairSalonDirerView : HairSalonBaseItem
{
    public const string Sound = "sound_effect/hair_03_dryer";
    public static readonly Vector3 DryerRest = new(0, 0, -0.25f);

#pragma warning disable IDE1006
    public Image? baseImg;
    public SceneObject? dryer;
    public Camera? m_camera3D;
    public HairSalonRoleControl? m_RoleControl;
    public int hasClearWaterCount;
    /// <summary>
    /// Set in Start and used twice: the drier returns here when a drag ends, and
    /// GetDryerWorldPosition takes its depth from here, so changing it also shifts the plane the
    /// drier moves on.
    /// </summary>
    public Vector3 m_recordDryerPosition;
#pragma warning restore IDE1006

    public override HairsalonCategory Category => HairsalonCategory.Direr;

    protected override void Start()
    {
        base.Start();
        m_camera3D ??= Camera.Main;
        if (dryer is not null)
        {
            dryer.Transform.Position = DryerRest;
            m_recordDryerPosition = DryerRest;
            dryer.SetActive(false);
        }
    }

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        if (!m_EnableDrag) return;
        base.OnZVDragStart(eventData);
        ZuvoAudio.PlayOnTarget(SceneObject, Sound, true);
        if (baseImg is not null) baseImg.Enabled = false;
        if (dryer is not null)
        {
            dryer.SetActive(true);
            if (eventData is not null) dryer.Transform.Position = GetDryerWorldPosition(ScreenPoint(eventData));
        }
        m_RoleControl?.PlayBlowAnimation(HailsalonAnimationType.Start);
        m_GuideControl?.StopGuide();
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        if (!m_InDrag) return;
        base.OnZVDragMove(eventData);
        if (!m_EnableDrag) return;
        m_WaterControl?.RemoveDropWater(TriggerPosition, OnDried);
        if (dryer is not null && eventData is not null) dryer.Transform.Position = GetDryerWorldPosition(ScreenPoint(eventData));
    }

    public void OnDried()
    {
        if (m_Finished) return;
        hasClearWaterCount++;
        // With a Count of 8, calls one to seven stop here and the eighth goes on; without a water
        // control the washing never ends this way.
        if (m_WaterControl is null || hasClearWaterCount < m_WaterControl.Count) return;
        m_Finished = true;
        // m_Finished goes up first because this call closes with RestartGuideUnlessFinished; the
        // drag ends here without waiting for the finger to lift.
        OnZVDragEnd(null);
        Invoke(() =>
        {
            m_RoleControl?.IdleSource?.SetPoseEnable(true);
            Finish();
            if (baseImg is not null) baseImg.Color = Color.White;
            m_EnableDrag = false;
        }, 0.5f);
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        if (!m_InDrag) return;
        base.OnZVDragEnd(eventData);
        m_WaterControl?.StopWaterShake();
        m_RoleControl?.PlayBlowAnimation(HailsalonAnimationType.End);
        if (dryer is not null)
        {
            dryer.Transform.Position = m_recordDryerPosition;
            dryer.SetActive(false);
        }
        if (baseImg is not null) baseImg.Enabled = true;
        ZuvoAudio.StopOnTarget(SceneObject);
        RestartGuideUnlessFinished();
    }

    /// <summary>Where the drier floats for a screen point: on a plane facing the camera, in front of her head.</summary>
    public Vector3 GetDryerWorldPosition(Vector2 screen)
    {
        var own = Transform.Position;
        // Stands in when there is no camera or no usable ray hit; an own position of (-10000, 0)
        // gives (0.2, 1.3, -0.25).
        var fallback = new Vector3(0.2f + (own.X + 10000) * 0.1f, 1.3f + own.Y * 0.1f, -0.25f);
        if (m_camera3D is null) return fallback;
        var cam = m_camera3D.Transform;
        float depth = Vector3.Dot(m_recordDryerPosition - cam.Position, cam.Forward);
        // The plane lies at 73% of the resting place's depth along the view: a depth of 2 puts it
        // 1.46 ahead of the camera.
        var planePoint = cam.Position + cam.Forward * 0.73f * depth;
        var ray = m_camera3D.ScreenPointToRay(screen);
        float denom = Vector3.Dot(ray.Direction, cam.Forward);
        // A ray nearly parallel to the plane would divide by almost zero; a negative t below means
        // the plane is behind the ray's origin.
        if (MathF.Abs(denom) < 1e-6f) return fallback;
        float t = Vector3.Dot(planePoint - ray.Origin, cam.Forward) / denom;
        return t < 0 ? fallback : ray.Origin + ray.Direction * t;
    }
}
