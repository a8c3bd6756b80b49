/*
 * Carries one strip through two drags, with canDrag and InUsing telling which phase it is in. The
 * first drop sets InUsing and starts PasteOn, whose OnMoveEnd with true lets the owner call
 * PrepareRemove; that fills the bar in WaitForRemve and then unlocks the strip. The second drop
 * finds InUsing set and starts Remove, which ends with OnMoveEnd and false. PrepareRemove must
 * come before the second drag, since it supplies the tray slot and reopens canDrag.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The nose strip: dropped anywhere it sticks onto the nose; after a short wait (the bar fills in about 1.67 s) it
/// blinks until it is peeled off into the tray.
/// </summary>
public class SpaNosestripButton : SpaDragButton
{
    public const float ProcessSpeed = 0.6f;

#pragma warning disable IDE1006
    public Action? OnDragEnd;
    public Action<SpaNosestripButton, bool>? OnMoveEnd;
    public Vector3 EndPos = new(0, 405, 0);
    public bool InUsing;
    public bool canDrag = true;
    public float processSpeed = ProcessSpeed;
    public SceneObject? m_Shadow;
    public float speed = 1f;
    public Image? m_ProcessImage;
    public Image? m_IconImage;
    public SpaCategory m_category = SpaCategory.Nosestrip;
#pragma warning restore IDE1006

    /// <summary>
    /// Covers both the filling bar and the blinking prompt, as WaitForRemve runs them in one
    /// routine; the next drag stops it.
    /// </summary>
    private Routine? waiting;

    public override bool IsTouchEnabled => canDrag && base.IsTouchEnabled;

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        if (!canDrag) return;
        base.OnZVDragStart(eventData);
        m_Shadow?.SetActive(false);
        Character?.FaceToCamera();
        Character?.SetEyeOpenEnable(false);
        Data.canDrag = false;
        if (waiting is not null) StopRoutine(waiting);
        waiting = null;
        // The blink may have been stopped in its dark half, so the icon is switched back on.
        if (m_IconImage is not null) m_IconImage.Enabled = true;
        if (InUsing) ZuvoAudio.PlaySound("sound_effect/spa_06_nosepaste_down", false);
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        if (!canDrag) return;
        base.OnZVDragMove(eventData);
        // Keeps the start position at the latest dragged point, so after a drag it no longer holds
        // where the strip was picked up.
        m_StartLocalPos = Transform.LocalPosition;
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        if (!canDrag) return;
        base.OnZVDragEnd(eventData);
        if (InUsing)
        {
            StartRoutine(Remove());
            return;
        }
        // Both flags change before the flight begins, so a drag attempted during it is refused.
        InUsing = true;
        canDrag = false;
        OnDragEnd?.Invoke();
        StartRoutine(PasteOn());
    }

    public override void OnMoveBackFinish()
    {
        base.OnMoveBackFinish();
        Data.canDrag = true;
    }

    public IEnumerator PasteOn()
    {
        ZuvoAudio.PlaySound("sound_effect/spa_05_nosepaste_up", false);
        // EndPos is a local position, so the parent changes before MoveTo measures the distance;
        // this also takes the strip off the shelf, which is sliding out.
        if (m_PlantControl?.Transform.Parent is { } shelfParent) Transform.SetParent(shelfParent, true);
        if (Shell.GameGlobalData.IsIphoneX) EndPos = new Vector3(0, 375, 0);
        yield return MoveTo(EndPos, 1f);
        OnMoveEnd?.Invoke(this, true);
    }

    public float GetProcessBarValue() => m_ProcessImage is { } bar && bar.SceneObject.ActiveSelf ? bar.FillAmount : 0f;

    public void SetProcessBarValue(float value)
    {
        if (m_ProcessImage is not null) m_ProcessImage.FillAmount = value;
    }

    public void PrepareRemove(Transform? slot)
    {
        m_DragRoot = slot;
        m_TrayTarget = slot;
        waiting = StartRoutine(WaitForRemve());
    }

    private Transform? m_TrayTarget;

    public IEnumerator WaitForRemve()
    {
        canDrag = false;
        // The bar must be active before the loop: GetProcessBarValue reads a hidden bar as 0, so
        // the value would never reach 1.
        m_ProcessImage?.SceneObject.SetActive(true);
        SetProcessBarValue(0);
        while (GetProcessBarValue() < 1f)
        {
            // At the default 0.6 per second a 0.1 s frame adds 0.06, and Min stops the last step
            // at exactly 1.
            SetProcessBarValue(Math.Min(1f, GetProcessBarValue() + Time.DeltaTime * processSpeed));
            yield return null;
        }
        canDrag = true;
        m_StartLocalPos = Transform.LocalPosition;
        m_ProcessImage?.SceneObject.SetActive(false);
        if (m_IconImage is not null) m_IconImage.Enabled = false;
        var blink = new WaitForSeconds(0.5f); // one for the whole prompt: it blinks until the strip is peeled off
        while (true)
        {
            yield return blink;
            if (m_IconImage is not null) m_IconImage.Enabled = !m_IconImage.Enabled;
        }
    }

    public IEnumerator Remove()
    {
        canDrag = false;
        Character?.PlayFaceEffect();
        Character?.SetEyeOpenEnable(true);
        Character?.PlayNextIdle();
        if (m_TrayTarget is not null) Transform.SetParent(m_TrayTarget, true);
        Transform.LocalScale = new Vector3(0.5f);
        // Zero is the slot's own origin once the strip is its child; with no slot it is the
        // current parent's origin.
        yield return MoveTo(Vector3.Zero, 0.9f);
        Data.canDrag = true;
        OnMoveEnd?.Invoke(this, false);
    }

    public IEnumerator MoveTo(Vector3 position, float scale)
    {
        ZVAction.Stop(SceneObject);
        // One second per 1000 local units at speed 1, so 405 units take 0.405 s; doubling speed
        // halves that.
        float seconds = Vector3.Distance(Transform.LocalPosition, position) * 0.001f / speed;
        ZVAction.MoveLocal(SceneObject, position, seconds, EaseType.easeOutQuad);
        ZVAction.ScaleTo(SceneObject, new Vector3(scale), seconds, EaseType.easeOutQuad);
        yield return new WaitForSeconds(seconds);
        Transform.LocalPosition = position;
        Transform.LocalScale = new Vector3(scale);
    }
}
