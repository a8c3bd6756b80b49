/*
 * Runs a slice through m_Status: Paste accepts the first release, Freeze covers flight and rest,
 * and Remove accepts the release that sends it to the tray. A release starts the Paste or Remove
 * routine, and each reports through its callback once the slice has landed. After pasting,
 * PrepareRemove leads out of Freeze, so the owner must call it with a tray slot before the slice
 * can come off.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// A cucumber slice of the face mask: dropped anywhere it flies onto the nearer free eye; once the tray is in it
/// blinks, and tapped it flies into its tray slot. While it flies or rests it ignores touches.
/// </summary>
public class SpaPasteButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public enum Status
    {
        Paste = 0,
        Remove = 1,
        Freeze = 2,
    }

#pragma warning disable IDE1006
    public Status m_Status = Status.Paste;
    public Action<SpaPasteButton>? onPasteFinished, onRemoveFinished;
    public float m_TargetScale = 1f, m_TrayScale = 0.6f, m_DragScale = 1.1f, m_AutoMoveSpeed = 1f;
    public Image? m_IconImage;
    public SpaPlantControl? m_PlantControl;
    public Transform? m_OriginParent, m_TrayPosTrans;
#pragma warning restore IDE1006

    private Routine? blinking;

    public bool CanTouch => m_Status != Status.Freeze;

    protected override void Awake()
    {
        m_Status = Status.Paste;
        // Recorded before Paste changes the parent, because the nearest eye is looked up with a
        // position in this parent's space.
        m_OriginParent = Transform.Parent;
    }

    protected override void Start() => m_PlantControl = SceneObject.GetComponentInParent<SpaPlantControl>();

    public void OnPointerDown(PointerEventData? eventData)
    {
        if (!CanTouch) return;
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_01, false);
        Transform.LocalScale = new Vector3(m_DragScale);
        SpaData.CharacterControl?.SetEyeOpenEnable(false);
        SpaData.CharacterControl?.FaceToCamera();
        // This class does not undo these two flags; SpaMaskControl.RemoveCucumber does once its
        // count falls below 1.
        SpaData.Instance.canDrag = false;
        SpaData.Instance.isPasteMask = true;
    }

    public void OnDrag(PointerEventData? eventData)
    {
        if (!CanTouch || eventData is null) return;
        Transform.Position = ZVTool.GetScreenToUIWorldPos(ZVTool.PointerToScreen(eventData.Position));
    }

    public void OnPointerUp(PointerEventData? eventData)
    {
        // No drag is required: a plain tap also starts the flight, and Freeze matches neither
        // branch.
        if (m_Status == Status.Paste) StartRoutine(Paste());
        else if (m_Status == Status.Remove) StartRoutine(Remove());
    }

    public IEnumerator Paste()
    {
        ZuvoAudio.PlaySound("sound_effect/spa_11_cucumber", false);
        // Frozen before the first yield, so a second release in flight cannot start another
        // routine.
        m_Status = Status.Freeze;
        if (m_OriginParent is not null) Transform.SetParent(m_OriginParent, true);
        var slot = SpaData.Instance.GetCucumberNearPos(Transform.LocalPosition);
        yield return MoveIconTo(slot);
        // After landing, the slice leaves the shelf's hierarchy, so it stays on the eye when the
        // shelf slides out.
        if (m_PlantControl?.Transform.Parent is { } shelfParent) Transform.SetParent(shelfParent, true);
        Transform.LocalScale = new Vector3(m_TargetScale);
        onPasteFinished?.Invoke(this);
    }

    public void PrepareRemove(Transform? slot)
    {
        m_Status = Status.Remove;
        m_TrayPosTrans = slot;
        blinking = StartRoutine(PromptForRemove());
    }

    public IEnumerator PromptForRemove()
    {
        var blink = new WaitForSeconds(0.5f); // one for the whole prompt: it blinks until the slice is taken off
        while (true)
        {
            yield return blink;
            if (m_IconImage is not null) m_IconImage.Enabled = !m_IconImage.Enabled;
        }
    }

    public IEnumerator Remove()
    {
        if (blinking is not null)
        {
            StopRoutine(blinking);
            blinking = null;
            // The prompt runs on through the press and drag, and may stop with the icon off.
            if (m_IconImage is not null) m_IconImage.Enabled = true;
        }
        m_Status = Status.Freeze;
        if (m_TrayPosTrans is not null) Transform.SetParent(m_TrayPosTrans, true);
        yield return MoveIconTo(Vector3.Zero);
        Transform.LocalScale = new Vector3(m_TrayScale);
        onRemoveFinished?.Invoke(this);
    }

    public IEnumerator MoveIconTo(Vector3 target)
    {
        ZVAction.Stop(SceneObject);
        // 1000 local units take one second at m_AutoMoveSpeed 1, so 250 units take 0.25 s. Callers
        // change the parent first, as both points are local to it.
        float seconds = Vector3.Distance(Transform.LocalPosition, target) * 0.001f / m_AutoMoveSpeed;
        ZVAction.MoveLocal(SceneObject, target, seconds, EaseType.easeInOutQuad);
        yield return new WaitForSeconds(seconds);
        Transform.LocalPosition = target;
    }
}
