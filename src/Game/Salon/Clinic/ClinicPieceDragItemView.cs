/*
 * Moves a piece with the pointer and, once the pointer itself enters the slot's rectangle, swaps
 * it for the slot's own image without waiting for release. OnEnable sets isCanDrag and Place
 * clears it, so a placed piece ignores drags until its object is enabled again. OnEnable also
 * records the resting position and scale that Place and OnEndDrag restore.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>A piece of the broken bone: dragged onto its slot it snaps in with a star burst and a crack of sound.</summary>
public class ClinicPieceDragItemView : GameView, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public static readonly string[] BoneSounds = ["sound_effect/hospital_13_bone", "sound_effect/hospital_14_bone", "sound_effect/hospital_15_bone"];

#pragma warning disable IDE1006
    public Transform? targetTrans;
    public Vector3 initScale = Vector3.One;
    public Vector3 startPos;
    public bool isCanDrag = true;
    public string mParName = "Particle_star_SpliceBone";
#pragma warning restore IDE1006

    public Action? OnDragSuccess { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        isCanDrag = true;
        initScale = Transform.LocalScale;
        startPos = Transform.LocalPosition;
        // Only the Image is switched off, not the slot's object, so the outline parented to it
        // stays visible.
        if (targetTrans?.GetComponent<Image>() is { } slot) slot.Enabled = false;
    }

    public void OnBeginDrag(PointerEventData? eventData)
    {
        if (isCanDrag) Transform.LocalScale = Vector3.One;
    }

    public void OnDrag(PointerEventData? eventData)
    {
        if (!isCanDrag || eventData is null) return;
        // Pointer y counts from the top and Position from the bottom: on a 1080-high screen, 200
        // becomes 880. The slot test below takes the unflipped pointer.
        var screen = new Vector2(eventData.Position.X, Screen.Height - eventData.Position.Y);
        Transform.Position = new Vector3(screen, 0);
        if (targetTrans?.SceneObject.RectTransform is { } slot && UiSpace.RectangleContainsScreenPoint(slot, eventData.Position)) Place();
    }

    /// <summary>The piece snaps into its slot: the slot shows the bone, the piece hides and goes home for next time.</summary>
    public void Place()
    {
        if (!isCanDrag) return;
        if (targetTrans is not null && ZuvoLoad.Instantiate(mParName, targetTrans.Parent, ZuvoLoad.TransStayOption.Local) is { } burst)
            burst.Transform.LocalPosition = targetTrans.LocalPosition;
        ZuvoAudio.PlaySound(BoneSounds[RandomSource.Range(0, BoneSounds.Length)], false);
        isCanDrag = false;
        if (targetTrans?.GetComponent<Image>() is { } image) image.Enabled = true;
        SceneObject.SetActive(false);
        // OnEnable takes home from the current transform, so without this reset the drop point
        // would become home next time.
        Transform.LocalPosition = startPos;
        Transform.LocalScale = initScale;
        // Called last, so the listener finds the slot filled and the piece already hidden and
        // home.
        OnDragSuccess?.Invoke();
    }

    public void OnEndDrag(PointerEventData? eventData)
    {
        if (!isCanDrag) return;
        Transform.LocalScale = initScale;
        Transform.LocalPosition = startPos;
    }
}
