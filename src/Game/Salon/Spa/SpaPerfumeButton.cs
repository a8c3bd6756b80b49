/*
 * Fills in the perfume's hooks for SpaTimedSprayButton: steering the spray particles, choosing the
 * sound and, in Done, playing the perfume animation before finishing with the category that
 * follows.
 */
namespace Gymnast.Salon;

/// <summary>The perfume: 2.5 s of spraying anywhere, then she smells it with delight.</summary>
public class SpaPerfumeButton : SpaTimedSprayButton
{
    public SpaPerfumeButton() => m_category = SpaCategory.Perfume;

    protected override string Sound => "sound_effect/spa_10_perfume";

    protected override bool Counts => true;

    protected override void Spray() => SpaData.Particle?.ShowPerfume(SprayPoint);

    protected override void OnFull() => Character?.PlayFaceEffect();

    protected override void StopSpray()
    {
        SpaData.Particle?.HidePerfume();
        // Stopping the spray also hands the animation back to automatic switching.
        Character?.spaAnimtion?.SetAutoSwithEnable(true);
    }

    protected override void Done()
    {
        Character?.Play(Data.CA_Face_Perfume);
        Finish(m_category.GetNext());
    }
}
