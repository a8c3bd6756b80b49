using System.Globalization;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>
/// The performance gymnasts' animator controllers "contest_animator", "contest_animator_low" and "teammate_animator":
/// the walks, poses, dances, group sets and score reactions by name, each lasting what the routine waits for it
/// (a dance as long as its skill): the character's clip of the state's name stretched to that length, or her idle
/// clip where she has none of that name. Every non-looping state returns to the stand-by.
/// </summary>
public static class PerformanceAnimators
{
    public static readonly string[] Controllers = ["contest_animator", "contest_animator_low", "teammate_animator"];
    private const string ClipFolder = "role/player/";
    private const string BaseClip = ClipFolder + "com_standby";
    private const string StandBy = "ribbon_standby";
    private static readonly string[] Positions = ["a", "b", "c", "d", "e"];

    public static void Register()
    {
        foreach (var name in Controllers)
        {
            string n = name;
            Resources.Register<RuntimeAnimatorController>(n, () => Build(n));
        }
    }

    /// <summary>Every state with its length in seconds and whether it loops.</summary>
    public static IEnumerable<(string State, float Seconds, bool Loop)> States()
    {
        yield return (StandBy, 2.4f, true);
        yield return ("dance_standby", 2.4f, true);
        yield return ("empty", 1f, true);
        foreach (var prop in new[] { "ribbon", "ring", "ball" })
        {
            yield return (prop + "_startwalk", 1.5f, false);
            yield return (prop + "_walkstop", 1f, false);
        }
        yield return ("ribbon_walk", 1f, false);
        for (int i = 2; i <= 4; i++) yield return ("ribbon_start_" + Two(i), 2f, false);
        for (int i = 1; i <= 5; i++) yield return ("ribbon_end_" + Two(i), 2f, false);
        var lengths = DanceLengths();
        for (int k = 0; k < 16; k++) yield return ("ribbon_dance" + Two(k + 1), lengths.GetValueOrDefault(k, 11f), false);
        for (int g = 1; g <= 3; g++)
            foreach (var p in Positions)
            {
                yield return (p + "_group" + Two(g) + "_in", 2.5f, false);
                yield return (p + "_group" + Two(g), 4f, false);
                yield return (p + "_group" + Two(g) + "_out", 2.5f, false);
            }
        foreach (var p in Positions)
        {
            yield return (p + "_group_win", 2.4f, true);
            yield return (p + "_group_win_stand", 2.4f, true);
        }
        // The lead's victory dances after the bigger tournaments.
        yield return ("c_group_win02", 3.2f, false);
        yield return ("c_group_win03", 3.6f, false);
        yield return ("look_left", 1.5f, false);
        yield return ("look_right", 1.5f, false);
        yield return ("score_standby", 2.4f, true);
        for (int i = 1; i <= 5; i++) yield return ("score_win" + Two(i), 2.4f, false);
        for (int i = 1; i <= 4; i++) yield return ("score_fail" + Two(i), 2.4f, false);
    }

    private static string Two(int n) => n.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>The skills' lengths by skill number, from the global data's table when it is there.</summary>
    private static Dictionary<int, float> DanceLengths()
    {
        var lengths = new Dictionary<int, float>();
        foreach (var skill in ZuvoRoot.TryGetInstance<GameGlobalData>()?.ContestSkillItemList ?? []) lengths[skill.m_Index] = skill.m_AniTime;
        return lengths;
    }

    public static AnimatorController Build(string name)
    {
        var baseClip = Resources.Load<AnimationClip>(BaseClip);
        var c = new AnimatorController(name);
        foreach (var (state, seconds, loop) in States())
        {
            var own = Resources.Load<AnimationClip>(ClipFolder + state);
            c.AddState(state, Stretched(own ?? baseClip, state, seconds, loop));
            if (!loop && state != StandBy) c.AddTransition(state, StandBy).HasExitTime = true;
        }
        c.DefaultState = StandBy;
        return c;
    }

    /// <summary>A clip of the state's own name (the character animation finds clips by name): the base clip's keys spread over the length.</summary>
    private static AnimationClip Stretched(AnimationClip? source, string name, float seconds, bool loop)
    {
        var clip = new AnimationClip(name) { Length = seconds, WrapMode = loop ? WrapMode.Loop : WrapMode.Once };
        if (source is not { Length: > 0 }) return clip;
        float k = seconds / source.Length;
        foreach (var curve in source.Curves)
        {
            var copy = clip.SetCurve(curve.Path, curve.Property);
            foreach (var key in curve.Keys)
            {
                if (curve.Property == TransformProperty.Rotation) copy.AddKey(key.Time * k, new System.Numerics.Quaternion(key.Value.X, key.Value.Y, key.Value.Z, key.Value.W));
                else copy.AddKey(key.Time * k, new System.Numerics.Vector3(key.Value.X, key.Value.Y, key.Value.Z));
            }
        }
        clip.Length = seconds;
        return clip;
    }
}
