/*
 * Shows a short picture sequence each time the object is enabled, then disables the object, so
 * enabling it again replays the sequence from the start. One routine walks through the pictures,
 * with a scale tween running beside each wait.
 */
using System.Collections;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>The 3, 2, 1, GO before the ribbon move: each picture pops to twice its size and back, then the object hides.</summary>
public class GymCountDownView : GameView
{
#pragma warning disable IDE1006
    public float totalTime = 3.2f;
    /// <summary>The pictures 1, 2, 3 and GO, in that order.</summary>
    public Sprite?[] countDownSprites = new Sprite?[4];
#pragma warning restore IDE1006

    private Routine? running;

    protected override void OnEnable()
    {
        base.OnEnable();
        StopRoutine(running);
        running = StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        // Four pictures with two phases each make eight steps: 3.2 seconds gives 0.4 for each
        // growth and 0.4 for each shrink.
        float step = totalTime / 8f;
        var image = GetComponent<Image>();
        // An earlier run may have been cut off in mid-pop, so the scale starts again from 1.
        Transform.LocalScale = System.Numerics.Vector3.One;
        // Indexes into an array ordered 1, 2, 3, GO, giving 3, 2, 1, GO on screen; a missing entry
        // leaves the picture empty but keeps the timing.
        foreach (int sprite in new[] { 2, 1, 0, 3 })
        {
            if (image is not null)
            {
                image.Sprite = countDownSprites.Length > sprite ? countDownSprites[sprite] : null;
                if (image.Sprite is not null) image.SetNativeSize();
            }
            StartRoutine(GymTween.Scale(Transform, 2f, step));
            GymSounds.Play(GymSounds.Countdown);
            yield return new WaitForSeconds(step);
            StartRoutine(GymTween.Scale(Transform, 1f, step));
            yield return new WaitForSeconds(step);
        }
        SceneObject.SetActive(false);
    }
}
