using System.Collections;
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>The timed moves the guides are made of: a straight slide, a back-and-forth bounce, a blinking circle.</summary>
public static class ZVGuideMotion
{
    /// <summary>Moves the object's world position to <paramref name="to"/> over the seconds, at an even pace.</summary>
    public static IEnumerator Slide(Transform target, Vector3 to, float seconds)
    {
        var from = target.Position;
        for (float t = 0; t < seconds; t += Time.DeltaTime)
        {
            target.Position = Vector3.Lerp(from, to, t / seconds);
            yield return null;
        }
        target.Position = to;
    }

    /// <summary>Bounces the local position between two points, a leg each <paramref name="seconds"/>, while the object is active.</summary>
    public static IEnumerator Bounce(Transform target, Vector3 from, Vector3 to, float seconds)
    {
        float t = 0;
        while (true)
        {
            float leg = t / seconds % 2f;
            target.LocalPosition = Vector3.Lerp(from, to, leg <= 1f ? leg : 2f - leg);
            yield return null;
            t += Time.DeltaTime;
        }
    }

    /// <summary>
    /// Shows the circle after 0.25 s, then toggles it every 0.5 s: for ever when the count is below 1, otherwise
    /// <paramref name="count"/> times, after which <paramref name="done"/> runs.
    /// </summary>
    public static IEnumerator Blink(SceneObject circle, int count, Action done)
    {
        yield return new WaitForSeconds(0.25f);
        circle.SetActive(true);
        for (int i = 0; count < 1 || i < count; i++)
        {
            yield return new WaitForSeconds(0.5f);
            circle.SetActive(!circle.ActiveSelf);
        }
        done();
    }

    /// <summary>Where the arrow bounces for a tip at the circle's local (x, y): its end and start points and its turn about z.</summary>
    public static (Vector3 End, Vector3 Start, float Degrees)? ArrowPlacement(Vector3 c, GuideArrowType type) => type switch
    {
        GuideArrowType.Left => (new Vector3(c.X - 80, c.Y, c.Z), new Vector3(c.X - 140, c.Y, c.Z), -90f),
        GuideArrowType.Right => (new Vector3(c.X + 80, c.Y, c.Z), new Vector3(c.X + 140, c.Y, c.Z), 90f),
        GuideArrowType.Up => (new Vector3(c.X, c.Y + 80, c.Z), new Vector3(c.X, c.Y + 140, c.Z), 180f),
        GuideArrowType.Down => (new Vector3(c.X, c.Y - 80, c.Z), new Vector3(c.X, c.Y - 140, c.Z), 0f),
        _ => null,
    };
}
