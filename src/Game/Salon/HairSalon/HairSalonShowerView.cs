/*
 * Runs the rinsing step: a drag swaps the resting image for moveTarget, and each move updates the
 * splash and hands TriggerPosition to RemovePao with OnRinsed as callback. OnRinsed counts in this
 * view's own field, and when the count reaches m_WaterControl.Count it ends the drag, adds the
 * drops and calls Finish. Ending a drag, by release or by the last spot, restores the image and
 * silences splash and sound.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The shower: rinses the foam off every spot; the last spot rinsed hangs drops from them all and ends the step.</summary>
public class HairSalonShowerView : HairSalonBaseItem
{
    public const string Sound = "sound_effect/hair_02_water";

#pragma warning disable IDE1006
    public Image? m_BaseImg;
    public SceneObject? moveTarget;
    public ParticleSystem? m_SplashPar;
    public int hasClearPaoCount;
    public bool isPlayPar;
#pragma warning restore IDE1006

    public override HairsalonCategory Category => HairsalonCategory.Shower;

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        if (!m_EnableDrag || m_Finished) return;
        base.OnZVDragStart(eventData);
        if (m_BaseImg is not null) m_BaseImg.Enabled = false;
        moveTarget?.SetActive(true);
        ZuvoAudio.PlayOnTarget(SceneObject, Sound, false);
        m_GuideControl?.StopGuide();
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        if (!m_InDrag) return;
        base.OnZVDragMove(eventData);
        Splash();
        m_WaterControl?.RemovePao(TriggerPosition, OnRinsed);
    }

    /// <summary>The splash plays while the shower is held over her head.</summary>
    private void Splash()
    {
        var p = Transform.LocalPosition;
        // The bounds are in the parent's space and exclusive: (200, 300) is over her head, (72,
        // 300) is not.
        bool over = p.X > 72 && p.X < 306 && p.Y > 178 && p.Y < 600;
        // isPlayPar remembers the last state, so Play and Stop run only on crossing the border,
        // not on every move.
        if (over && !isPlayPar)
        {
            m_SplashPar?.Play();
            isPlayPar = true;
        }
        else if (!over && isPlayPar)
        {
            m_SplashPar?.Stop();
            isPlayPar = false;
        }
    }

    public void OnRinsed()
    {
        if (m_Finished) return;
        hasClearPaoCount++;
        // With a Count of 6, the fifth callback returns here and the sixth goes on.
        if (m_WaterControl is null || hasClearPaoCount < m_WaterControl.Count) return;
        m_Finished = true;
        // Does nothing if the drag has already ended, so a late callback can still finish the
        // step.
        OnZVDragEnd(null);
        m_WaterControl.AddDropWater();
        Finish();
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        if (!m_InDrag) return;
        base.OnZVDragEnd(eventData);
        if (m_BaseImg is not null) m_BaseImg.Enabled = true;
        moveTarget?.SetActive(false);
        m_SplashPar?.Stop();
        // Must be cleared along with the stop, or the next drag over her head would not start the
        // splash.
        isPlayPar = false;
        ZuvoAudio.StopOnTarget(SceneObject);
        RestartGuideUnlessFinished();
    }

    public override void OnMoveBackFinish()
    {
        base.OnMoveBackFinish();
        Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
    }
}
