/*
 * Slides the monitor in from local X -200, fills the wave image once per heart, then slides it
 * back out. Play only starts Beat, a routine whose waits let the slide in finish before the first
 * wave. Without a wave image no heart pops.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>The heart monitor: slides in, runs its wave three times popping a heart each time, and slides out.</summary>
public class ECGAnim : Behaviour, IDragItemAnim
{
    public const int Hearts = 3;

#pragma warning disable IDE1006
    public SceneObject? heartBeatParentObj;
    public Image? waveImg;
    public SceneObject[] hearts = [];
    /// <summary>
    /// Fill added per second, so 1 gives a one-second wave; it must be above zero or the wave never
    /// completes.
    /// </summary>
    public float speed = 1f;
    public int pHeartBeatingNum;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        base.Awake();
        if (heartBeatParentObj is not null) heartBeatParentObj.Transform.LocalPosition = heartBeatParentObj.Transform.LocalPosition with { X = -200 };
    }

    public void Play() => StartRoutine(Beat());

    private IEnumerator Beat()
    {
        ZuvoAudio.PlaySound("sound_effect/hospital_03_move", false);
        if (heartBeatParentObj is not null) Tween.MoveLocalX(heartBeatParentObj, 122, 0.5f).SetEase(EaseType.easeOutBack);
        yield return new WaitForSeconds(0.5f);
        for (int n = 0; n < Math.Min(Hearts, hearts.Length); n++)
        {
            var heart = hearts[n];
            while (waveImg is not null && waveImg.FillAmount < 1)
            {
                waveImg.FillAmount = Math.Min(1f, waveImg.FillAmount + Time.DeltaTime * speed);
                // A scale of 0 marks a heart not yet shown, so hearts must start at zero scale.
                // Setting it to one here stops the wave's remaining frames from popping and
                // counting it again.
                if (waveImg.FillAmount >= 0.9f && heart.Transform.LocalScale.X == 0)
                {
                    heart.Transform.LocalScale = Vector3.One;
                    pHeartBeatingNum++;
                    ZuvoAudio.PlaySound("sound_effect/hospital_04_heart", false);
                    Tween.Scale(heart, new Vector3(1.3f), 0.5f).SetLoopPingPong(2);
                }
                yield return null;
            }
            // Emptied for the next heart, whose loop would be skipped if the wave stayed at 1.
            if (waveImg is not null) waveImg.FillAmount = 0;
        }
        yield return new WaitForSeconds(0.5f);
        if (heartBeatParentObj is not null) Tween.MoveLocalX(heartBeatParentObj, -200, 1f).SetEase(EaseType.easeInBack);
    }
}
