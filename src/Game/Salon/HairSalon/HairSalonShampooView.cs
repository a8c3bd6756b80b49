/*
 * Runs the shampoo step as a drag: starting lifts and tilts the bottle, and each move offers
 * TriggerPosition to the water control, which takes OnFoamShown as its callback. That callback
 * counts foamed spots in the shared HairSalonData, and the count that reaches m_WaterControl.Count
 * ends the drag and calls Finish. Moves and drag ends do nothing unless m_InDrag is set.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The shampoo bottle: moved over the spots it raises foam on each; all spots foamed ends the step.</summary>
public class HairSalonShampooView : HairSalonBaseItem
{
    public const string Sound = "sound_effect/hair_01_shampoo";

#pragma warning disable IDE1006
    public SceneObject? m_shadow;
    public Transform? m_MovePos;
    public Transform? m_MoveRoot;
    public int m_ShampooId = 1;
    public Vector3 m_recordPosition;
#pragma warning restore IDE1006

    public override HairsalonCategory Category => HairsalonCategory.Shampoo;

    protected override void Start()
    {
        base.Start();
        // Taken once, before any drag moves the root, because OnZVDragEnd puts the root back here.
        m_recordPosition = m_MoveRoot?.LocalPosition ?? Vector3.Zero;
    }

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        if (!m_EnableDrag || m_Finished) return;
        base.OnZVDragStart(eventData);
        if (m_MoveRoot is not null && m_MovePos is not null) m_MoveRoot.LocalPosition = m_MovePos.LocalPosition;
        // A zero or negative dragRoatationZ falls back to 30 degrees; 45 stays 45.
        Transform.LocalEulerAngles = new Vector3(0, 0, dragRoatationZ > 0 ? dragRoatationZ : 30);
        switchAnimation?.Dispatch(HairSalonData.Instance.CA_Salon_Standby01, false);
        m_GuideControl?.StopGuide();
        m_shadow?.SetActive(false);
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        if (!m_InDrag) return;
        base.OnZVDragMove(eventData);
        // A missing water control gives null, which also counts as no new foam: no sound, and
        // shampooWorked keeps its value.
        if (m_WaterControl?.ShowPao(TriggerPosition, m_ShampooId, OnFoamShown) != true) return;
        HairSalonData.Instance.shampooWorked = true;
        ZuvoAudio.PlayOnTarget(SceneObject, Sound, false);
    }

    /// <summary>Counts a spot whose foam has fully shown.</summary>
    public void OnFoamShown()
    {
        if (m_Finished) return;
        var data = HairSalonData.Instance;
        data.shampooCount++;
        if (m_WaterControl is null || data.shampooCount < m_WaterControl.Count) return;
        // Set before the drag ends, so OnZVDragEnd already runs with the step finished and later
        // callbacks return early.
        m_Finished = true;
        OnZVDragEnd(null);
        Finish();
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        if (!m_InDrag) return;
        base.OnZVDragEnd(eventData);
        if (m_MoveRoot is not null) m_MoveRoot.LocalPosition = m_recordPosition;
        Transform.LocalEulerAngles = Vector3.Zero;
        // Once a move has raised foam, letting go no longer asks for this standby animation.
        if (!HairSalonData.Instance.shampooWorked) switchAnimation?.Dispatch(HairSalonData.Instance.CA_Salon_Standby01_Noloop, true);
        ZuvoAudio.StopOnTarget(SceneObject);
        RestartGuideUnlessFinished();
        m_shadow?.SetActive(true);
    }
}
