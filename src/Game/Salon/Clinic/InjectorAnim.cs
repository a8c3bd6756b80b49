using System.Collections;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;
using Gymnast.Util.Objects;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Gymnast.Salon;

/// <summary>
/// The syringe jumps to its place on the screen, bobs up and down, then its plunger goes in and the liquid empties.
/// </summary>
public class InjectorAnim : Behaviour, IDragItemAnim
{
#pragma warning disable IDE1006
    public SceneObject? injectorPusher;
    public RectTransform? injecterliquid;
    public SceneObject? mainObject;
#pragma warning restore IDE1006

    public const float PushTime = 2f;

    /// <summary>Where the syringe settles to give the shot, in the units of the canvas it is drawn on.</summary>
    public static readonly Vector3 ShotPoint = new(113, 27, 0);

    public void Play()
    {
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (canvas is not null) Transform.Position = canvas.Transform.TransformPoint(ShotPoint);
        StartRoutine(Inject());
    }

    private IEnumerator Inject()
    {
        if (mainObject is not null) Tween.MoveLocalY(mainObject, 35, 0.5f).SetEase(EaseType.easeOutBack);
        yield return new WaitForSeconds(0.5f);
        if (mainObject is not null) Tween.MoveLocalY(mainObject, 0, 0.5f).SetEase(EaseType.easeOutBack);
        yield return new WaitForSeconds(0.5f);
        ZuvoAudio.PlaySound("sound_effect/hospital_01_syringes", false);
        if (injectorPusher is not null) Tween.MoveLocalY(injectorPusher, ClinicToolIcons.PlungerTravel, PushTime).SetEase(EaseType.linear);
        if (injecterliquid is { } liquid)
        {
            var size = liquid.GetSize();
            Tween.Value(liquid.SceneObject, size.Y, 0f, PushTime, h => liquid.SetSize(new Vector2(size.X, h))).SetEase(EaseType.linear);
        }
    }
}
