/*
 * Supplies the steam parts of the timed spray: while the tool is dragged the base class calls
 * Spray each frame, adds progress only when Counts is true, and calls StopSpray on release.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Salon;

/// <summary>The steamer: 2.5 s of steam on the face clears the dull veil.</summary>
public class SpaSteamButton : SpaTimedSprayButton
{
#pragma warning disable IDE1006
    public Sprite? m_Spirte_Normal, m_Spirte_Drag;
    public Image? m_IconImage;
#pragma warning restore IDE1006

    public SpaSteamButton() => m_category = SpaCategory.Steam;

    protected override string Sound => "sound_effect/hospital_05_spray";

    /// <summary>
    /// Without a character this is false: steam still shows, but the bar stands still.
    /// </summary>
    protected override bool Counts => Character?.IsTouchFace(SprayPoint) ?? false;

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        // The base checks this too, but only after the icon would have been swapped.
        if (!isCanDrag) return;
        if (m_IconImage is not null && m_Spirte_Drag is not null) m_IconImage.Sprite = m_Spirte_Drag;
        base.OnZVDragStart(eventData);
    }

    protected override void Spray() => SpaData.Particle?.ShowSteam(SprayPoint);

    protected override void OnFull()
    {
        Character?.EraseTextures(SpaCategory.Steam);
        Character?.PlayFaceEffect();
    }

    protected override void StopSpray()
    {
        if (m_IconImage is not null && m_Spirte_Normal is not null) m_IconImage.Sprite = m_Spirte_Normal;
        SpaData.Particle?.HideSteam();
    }
}
