using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The X-ray on its spot: an alarm three times, then the bone game of the fracture it found.</summary>
public class XRayAnim : Behaviour, IDragItemAnim
{
#pragma warning disable IDE1006
    public BoneGamePopup? popup;
#pragma warning restore IDE1006

    public void Play()
    {
        StartRoutine(Alarm());
        StartRoutine(Open());
    }

    private static IEnumerator Alarm()
    {
        for (int i = 0; i < 3; i++)
        {
            yield return new WaitForSeconds(0.4f);
            ZuvoAudio.PlaySound("sound_effect/hospital_07_alarm", false);
        }
    }

    private IEnumerator Open()
    {
        yield return new WaitForSeconds(1.2f);
        popup?.ShowPopup();
        ZuvoAudio.PlaySound("sound_effect/button_click_16", false);
    }
}
