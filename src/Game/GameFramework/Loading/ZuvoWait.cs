using System.Collections;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Frame-stepped waits that end by calling an action; the caller starts the routine on a component of its choice.</summary>
public static class ZuvoWait
{
    /// <summary>Calls the action after that many seconds of scaled game time (never in the starting frame).</summary>
    public static IEnumerator WaitForTime(float seconds, Action? action)
    {
        yield return new WaitForSeconds(seconds);
        action?.Invoke();
    }

    /// <summary>Calls the action once that many seconds of real time have passed; at once for zero or less.</summary>
    public static IEnumerator WaitForRealTime(float seconds, Action? action)
    {
        float start = Time.UnscaledTime;
        while (Time.UnscaledTime - start < seconds) yield return null;
        action?.Invoke();
    }

    /// <summary>Calls the action after the ends of that many frames, the starting one included; at once for zero or less.</summary>
    public static IEnumerator WaitForFrame(int frames, Action? action)
    {
        for (int left = frames; left > 0; left--) yield return WaitForEndOfFrame.Instance;
        action?.Invoke();
    }

    /// <summary>Calls the action the first time the predicate is false, testing it at once and at each frame's end.</summary>
    public static IEnumerator WaitForFunc(Func<bool> predicate, Action? action)
    {
        while (predicate()) yield return WaitForEndOfFrame.Instance;
        action?.Invoke();
    }

    /// <summary>Calls the action after the nested routine has run to its end.</summary>
    public static IEnumerator WaitForYield(IEnumerator routine, Action? action)
    {
        yield return routine;
        action?.Invoke();
    }

    /// <summary>Calls the action after the engine has completed the wait instruction.</summary>
    public static IEnumerator WaitForYield(object instruction, Action? action)
    {
        yield return instruction;
        action?.Invoke();
    }
}
