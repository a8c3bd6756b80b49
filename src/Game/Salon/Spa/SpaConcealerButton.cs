/*
 * Gives the point eraser it derives from the concealer's category, points, reach and sound, and
 * runs a particle effect from its hit, miss and drag-end overrides.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Salon;

/// <summary>The concealer: dabs the dark spots away with a sparkle; all four points reached finish the treatment.</summary>
public class SpaConcealerButton : SpaPointEraserButton
{
#pragma warning disable IDE1006
    public ParticleSystem? m_Particle;
#pragma warning restore IDE1006

    public SpaConcealerButton() => m_category = SpaCategory.Concealer;

    /// <summary>
    /// Looked up on every access, because InitSpaData replaces the m_ConcealerData object.
    /// </summary>
    protected override SpaItemData Points => Data.m_ConcealerData;

    protected override float Reach => 0.004f;

    protected override string Sound => "sound_effect/spa_09_concealer";

    protected override void OnHit()
    {
        // Successive hits leave a running effect alone instead of calling Play again.
        if (m_Particle is { IsPlaying: false }) m_Particle.Play();
    }

    protected override void OnMiss() => m_Particle?.Stop();

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        // Finish clears isCanDrag; from then on a release skips the base's drag end too.
        if (!isCanDrag) return;
        m_Particle?.Stop();
        base.OnZVDragEnd(eventData);
    }
}
