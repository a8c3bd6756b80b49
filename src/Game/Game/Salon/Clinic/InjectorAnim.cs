/*
 * Runs the injection as one coroutine: Play returns at once, two half-second moves follow each
 * other, then the sound, the plunger and the liquid start together, so the whole takes about three
 * seconds.
 */
using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Tweening;
using Gymnast.Util.Objects;
using Vector2 = System.Numerics.Vector2;

namespace Gymnast.Game.Salon;

/// <summary>The syringe on her arm bobs up and down, then its plunger goes in and the liquid empties.</summary>
public class InjectorAnim : Behaviour, IDragItemAnim
{
#pragma warning disable IDE1006
    public SceneObject? injectorPusher;
    public RectTransform? injecterliquid;
    public SceneObject? mainObject;
#pragma warning restore IDE1006

    /// <summary>
    /// Shared by the plunger and liquid tweens, so both finish together.
    /// </summary>
    public const float PushTime = 2f;

    public void Play() => StartRoutine(Inject());

    private IEnumerator Inject()
    {
        if (mainObject is not null) Tween.MoveLocalY(mainObject, 35, 0.5f).SetEase(EaseType.easeOutBack);
        // Lasts as long as the tween above, so the downward move starts only when the rise is
        // over.
        yield return new WaitForSeconds(0.5f);
        if (mainObject is not null) Tween.MoveLocalY(mainObject, 0, 0.5f).SetEase(EaseType.easeOutBack);
        yield return new WaitForSeconds(0.5f);
        ZuvoAudio.PlaySound("sound_effect/hospital_01_syringes", false);
        if (injectorPusher is not null) Tween.MoveLocalY(injectorPusher, ClinicToolIcons.PlungerTravel, PushTime).SetEase(EaseType.linear);
        if (injecterliquid is { } liquid)
        {
            var size = liquid.GetSize();
            // Only the height shrinks; the width read beforehand is written back each step.
            Tween.Value(liquid.SceneObject, size.Y, 0f, PushTime, h => liquid.SetSize(new Vector2(size.X, h))).SetEase(EaseType.linear);
        }
    }
}
