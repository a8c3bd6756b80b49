using System.Collections;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Playing, rewinding and sampling clips of a legacy animation component, and sampling animator states.</summary>
public static class ZuvoAnimationExtensions
{
    /// <summary>The state of the named clip (the default clip for an empty name), or null.</summary>
    public static AnimationState? GetAnimState(this Animation anim, string? clipName)
    {
        var clip = string.IsNullOrEmpty(clipName) ? anim.Clip : anim.GetClip(clipName);
        return clip is null ? null : anim[clip.Name] ?? anim[clipName ?? ""];
    }

    /// <summary>Plays the clip from its start (forward) or from its end backwards; the clip's length, 0 without it.</summary>
    public static float Play(this Animation anim, string? clipName, bool forward) => Play(anim, clipName, forward, fromBreakpoint: false);

    /// <summary>As <see cref="Play(Animation, string?, bool)"/>, going on from where the clip stands instead of restarting.</summary>
    public static float PlayWithBreakpoint(this Animation anim, string? clipName, bool forward) => Play(anim, clipName, forward, fromBreakpoint: true);

    private static float Play(Animation anim, string? clipName, bool forward, bool fromBreakpoint)
    {
        if (anim.GetAnimState(clipName) is not { } state) return 0f;
        float length = state.Length;
        float speed = MathF.Abs(state.Speed);
        if (fromBreakpoint) state.Time = length * MathF.Min(1f, state.NormalizedTime);
        else state.Time = forward ? 0f : length;
        state.Speed = forward ? speed : -speed;
        anim.Play(state.Name);
        return length;
    }

    /// <summary>Puts the object in the clip's pose at that time (seconds, or a fraction when normalised) at once.</summary>
    public static void Sample(this Animation anim, float time, string? clipName, bool normalized)
    {
        if (anim.GetAnimState(clipName) is not { } state) return;
        anim.Play(state.Name);
        if (normalized) state.NormalizedTime = time;
        else state.Time = time;
        state.Enabled = true;
        anim.Sample();
        state.Enabled = false;
    }

    /// <summary>Puts the animator in the state's pose at that time (seconds, or a fraction when normalised) at once.</summary>
    public static void Sample(this Animator animator, float time, string stateName, bool normalized)
    {
        if (normalized) animator.Play(stateName, 0, time);
        else animator.PlayInFixedTime(stateName, 0, time);
        animator.Update(0f);
    }

    /// <summary>Copies the named clips of another animation component onto this one.</summary>
    public static void AddClips(this Animation anim, Animation origin, params string[] clipNames)
    {
        foreach (string name in clipNames)
            if (origin.GetClip(name) is { } clip) anim.AddClip(clip, name);
    }

    /// <summary>Plays the clip, waits its length in game time, then runs the action.</summary>
    public static IEnumerator WaitForPlay(this Animation anim, string? clipName, bool forward, Action? onEnd)
    {
        float length = anim.Play(clipName, forward);
        if (length > 0f) yield return new WaitForSeconds(length);
        onEnd?.Invoke();
    }
}
