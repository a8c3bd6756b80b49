using System.Collections;
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>The gym's timed moves of objects: linear, in scaled time, so the in-game pause freezes them.</summary>
public static class GymTween
{
    /// <summary>Moves a transform's local position to the target over the time.</summary>
    public static IEnumerator LocalMove(Transform t, Vector3 to, float seconds)
    {
        var from = t.LocalPosition;
        return Run(seconds, k => t.LocalPosition = Vector3.Lerp(from, to, k));
    }

    /// <summary>Turns a transform's local rotation to the Euler angles over the time.</summary>
    public static IEnumerator LocalRotate(Transform t, Vector3 toEuler, float seconds)
    {
        var from = t.LocalRotation;
        var to = MathUtil.Euler(toEuler);
        return Run(seconds, k => t.LocalRotation = Quaternion.Slerp(from, to, k));
    }

    /// <summary>Scales a transform uniformly to the factor over the time.</summary>
    public static IEnumerator Scale(Transform t, float to, float seconds)
    {
        var from = t.LocalScale;
        return Run(seconds, k => t.LocalScale = Vector3.Lerp(from, Vector3.One * to, k));
    }

    /// <summary>Runs a step from 0 to 1 over the time, landing on 1 exactly.</summary>
    public static IEnumerator Run(float seconds, Action<float> step)
    {
        for (float t = 0; t < seconds; t += Time.DeltaTime)
        {
            step(seconds <= 0 ? 1f : t / seconds);
            yield return null;
        }
        step(1f);
    }
}
