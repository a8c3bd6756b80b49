/*
 * Supplies the eye-bag category, points, reach and sound to the shared erasing drag, and adjusts
 * the ring guide when a drag starts, reaches a point or ends.
 */
using Gymnast.Engine.UI;

namespace Gymnast.Salon;

/// <summary>The eye-bag tool: rubs the dark arcs away; both eye-bag points reached finish the treatment.</summary>
public class SpaPouchButton : SpaPointEraserButton
{
    public SpaPouchButton() => m_category = SpaCategory.Pouch;

    protected override SpaItemData Points => Data.m_PouchData;

    /// <summary>
    /// Compared with a squared distance: 0.022 squared is about 0.0005, so a dab reaches a point
    /// from roughly 0.022 away in texture coordinates.
    /// </summary>
    protected override float Reach => 0.0005f;

    protected override string Sound => "sound_effect/spa_08_eyebags";

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        base.OnZVDragStart(eventData);
        if (isCanDrag) Character?.ShowPouchGuide();
    }

    protected override void OnPointDone() => Character?.ShowPouchGuide();

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        if (!isCanDrag) return;
        Character?.Play(Data.CA_Spa_Standby_Loop);
        base.OnZVDragEnd(eventData);
        Character?.HidePouchGuide();
    }
}
