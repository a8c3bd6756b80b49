/*
 * Lets one class serve as either tool, with m_category selecting the paint layer, the sound and
 * the character's record of treated pimples. A press prepares the paint kit, each drag move passes
 * its hit point to TreatPimple, and the end of the drag finishes the treatment if that drag
 * completed it. The records live in the character, so progress carries over between drags and
 * between the two tools.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// The pimple needle (Pimple) or the cotton swab (PimpleSwab): passed over a pimple it has not treated yet, it takes
/// that pimple's stamp off its own layer. The treatment is done once both tools have treated all seven.
/// </summary>
public class SpaPimpleButton : SpaDragButton
{
    /// <summary>Squared distance within which a pimple is treated.</summary>
    public const float Reach = 0.001f;

#pragma warning disable IDE1006
    public SpaCategory m_category = SpaCategory.Pimple;
    public Texture2D? canvasMask;
    public SceneObject? m_Shadow;
    public ZuvoMakeupPaintKit? m_MainMakeupKit;
    public ZuvoMakeupPattern? m_Patten;
    /// <summary>
    /// Holds PimplesDone as it was when the drag began, so a drag begun after completion does not
    /// call Finish again.
    /// </summary>
    public bool m_Finished;
    public ParticleSystem? singleEffectParticle;
#pragma warning restore IDE1006

    private bool IsNeedle => m_category == SpaCategory.Pimple;

    protected override void Start()
    {
        base.Start();
        m_Patten = new ZuvoMakeupPattern(canvasMask, ZuvoMakeupPattern.FillMode.BrushArea);
        singleEffectParticle ??= Transform.Parent?.SceneObject.GetComponentInChildren<ParticleSystem>(includeInactive: true);
    }

    public override void OnButtonPress(bool press)
    {
        base.OnButtonPress(press);
        // Skipped during a drag, so a further press does not set the layer and brush again midway.
        if (!press || m_InDrag || !isCanDrag) return;
        m_MainMakeupKit = Character?.MainPaintKit;
        if (m_MainMakeupKit is not { } kit) return;
        kit.SetCurrentCanvasLayer(m_category.GetPaintLayer());
        kit.CurrentPattern = m_Patten;
        if (kit.CurrentBrush is { } brush) brush.Size = new Vector2(SpaCharacterControl.EraseBrush);
    }

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        if (!isCanDrag) return;
        base.OnZVDragStart(eventData);
        TakeTool(m_Shadow);
        m_Finished = Character?.PimplesDone ?? false;
        Character?.ShowPimpleGuide(m_category);
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        if (!isCanDrag) return;
        base.OnZVDragMove(eventData);
        if (PaintHit() is not { } uv) return;
        // Compared with the value after the dab, so the face effect plays on the move that
        // completes the set and not on later ones.
        bool before = Character?.PimplesDone ?? false;
        TreatPimple(uv);
        if (!before && Character?.PimplesDone == true) Character.PlayFaceEffect();
    }

    /// <summary>Treats the first pimple within reach that this tool has not treated: the dab lands on the pimple itself.</summary>
    public bool TreatPimple(Vector2 uv)
    {
        if (Character is not { } character) return false;
        var points = Data.m_PimplePos;
        for (int i = 0; i < points.Count; i++)
        {
            // Treated pimples are passed over before the distance test, so an untreated neighbour
            // can still be reached; the first match by index wins, not the nearest.
            if (IsNeedle ? character.ContainsPimpleZhen(i) : character.ContainsPimpleSwab(i)) continue;
            // Reach is squared: a point 0.03 away gives 0.0009 and counts, while 0.04 gives 0.0016
            // and does not.
            if (Vector2.DistanceSquared(points[i], uv) >= Reach) continue;
            ZuvoAudio.PlaySound(IsNeedle ? "sound_effect/spa_03_acne" : "sound_effect/spa_04_cottonswabs", false);
            // Without a kit nothing is painted, yet the pimple is still recorded below.
            if (m_MainMakeupKit is { } kit)
            {
                kit.Paint(points[i].X, points[i].Y);
                kit.PaintEnd();
            }
            if (IsNeedle)
            {
                character.AddPimple(i);
                character.PlayList(Data.CA_Face_Pain, Data.CA_Spa_CloseEyes);
            }
            else character.AddPimpleSwab(i);
            character.ShowPimpleGuide(m_category);
            if (singleEffectParticle is not null)
            {
                singleEffectParticle.Transform.Position = ZVTool.GetScreenToUIWorldPos(ToolPoint);
                singleEffectParticle.Play();
            }
            ZuvoAudio.PlaySound("sound_effect/button_click_03", false);
            return true;
        }
        return false;
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        if (!isCanDrag) return;
        base.OnZVDragEnd(eventData);
        PutToolBack(m_Shadow);
        // Either tool can complete the treatment, so Pimple is passed even when the swab ends it.
        if (!m_Finished && Character?.PimplesDone == true) Finish(SpaCategory.Pimple);
        Character?.HidePimpleGuide();
    }
}
