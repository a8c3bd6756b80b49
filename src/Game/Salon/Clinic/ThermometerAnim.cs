/*
 * Play sets the starting place and starts Measure, one routine whose waits put the rise, the
 * head's hiding and the column's fill in order.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>The thermometer rises, hides its head while it measures, and its column fills.</summary>
public class ThermometerAnim : Behaviour, IDragItemAnim
{
#pragma warning disable IDE1006
    public Image? animIamge;
    /// <summary>
    /// Seconds the column's tween runs; its fill ends at this less 0.5, so 1.5 just fills it and 1
    /// would stop halfway.
    /// </summary>
    public float animTime = 1.5f;
    public SceneObject? head;
#pragma warning restore IDE1006

    public void Play()
    {
        Transform.LocalPosition = new Vector3(-20, 35, 0);
        StartRoutine(Measure());
    }

    private IEnumerator Measure()
    {
        yield return new WaitForSeconds(0.2f);
        Tween.MoveLocal(SceneObject, new Vector3(-20, 56, 0), 0.3f);
        yield return new WaitForSeconds(0.3f);
        head?.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        ZuvoAudio.PlaySound("sound_effect/hospital_02_thermometer", false);
        if (animIamge is { } column)
        {
            // The image clamps the fill: past 1 the column simply stays full.
            float to = animTime - 0.5f;
            Tween.Value(SceneObject, 0f, to, animTime, v => column.FillAmount = Math.Clamp(v, 0f, 1f));
        }
        // Half a second shorter than the column's tween, so by default the head returns after 1 s
        // of the 1.5.
        yield return new WaitForSeconds(animTime - 0.5f);
        head?.SetActive(true);
    }
}
