using System.Globalization;

namespace Gymnast.Tools.ModelTool;

using static GymMoves;
using static PoseKeys;

/// <summary>
/// The gymnast's moves on the contest stage and in the replays: walking on and stopping, the opening and closing
/// poses, the sixteen ribbon dances, the teammates' group sets, the cheers and the score reactions. The game stretches
/// each clip to the time its routine gives the move, so lengths here only set the pace between keys.
/// </summary>
public static class PerformanceMoves
{
    private static readonly string[] Positions = ["a", "b", "c", "d", "e"];

    private static string Two(int n) => n.ToString("D2", CultureInfo.InvariantCulture);

    public static IEnumerable<ClipSpec> All()
    {
        yield return Clip("ribbon_standby", 2.4f, true, (0f, Ready(0f)), (1.2f, Ready(6f)), (2.4f, Ready(0f)));
        yield return Clip("dance_standby", 2.4f, true, (0f, ArmsSide(14f)), (1.2f, ArmsSide(22f)), (2.4f, ArmsSide(14f)));
        yield return Clip("empty", 1f, true, (0f, Ready(0f)), (1f, Ready(0f)));
        foreach (var prop in new[] { "ribbon", "ring", "ball" })
        {
            yield return Clip(prop + "_startwalk", 1.5f, false, (0f, Ready(0f)), (0.375f, Step(1f)), (0.75f, Step(-1f)), (1.125f, Step(1f)), (1.5f, Step(-1f)));
            yield return Clip(prop + "_walkstop", 1f, false, (0f, Step(-1f)), (0.5f, Step(0.4f)), (1f, Ready(0f)));
        }
        yield return Clip("ribbon_walk", 1f, false, (0f, Step(1f)), (0.5f, Step(-1f)), (1f, Step(1f)));

        for (int i = 2; i <= 4; i++) yield return Opening(i);
        for (int i = 1; i <= 5; i++) yield return Closing(i);
        for (int k = 1; k <= 16; k++) yield return Dance(k);

        for (int g = 1; g <= 3; g++)
            for (int p = 0; p < Positions.Length; p++)
            {
                string name = Positions[p] + "_group" + Two(g);
                float side = p % 2 == 0 ? 1f : -1f;
                yield return Clip(name + "_in", 2.5f, false, (0f, Step(1f)), (0.6f, Step(-1f)), (1.2f, Step(1f)), (1.8f, Step(-1f)), (2.5f, ArmsUp()));
                yield return Group(name, g, p, side);
                yield return Clip(name + "_out", 2.5f, false, (0f, ArmsUp()), (0.7f, Step(1f)), (1.4f, Step(-1f)), (2.0f, Step(1f)), (2.5f, Ready(0f)));
            }
        foreach (var p in Positions)
        {
            yield return Clip(p + "_group_win", 2.4f, true, (0f, ArmsUp()), (0.3f, ArmsUp(0.08f)), (0.6f, ArmsUp()), (0.9f, ArmsUp(0.08f)), (1.2f, ArmsUp()), (2.4f, ArmsUp()));
            yield return Clip(p + "_group_win_stand", 2.4f, true, (0f, Clap(0f)), (0.6f, Clap(1f)), (1.2f, Clap(0f)), (1.8f, Clap(1f)), (2.4f, Clap(0f)));
        }

        yield return Clip("look_left", 1.5f, false, (0f, Rest), (0.4f, Look(35f)), (1.1f, Look(35f)), (1.5f, Rest));
        yield return Clip("look_right", 1.5f, false, (0f, Rest), (0.4f, Look(-35f)), (1.1f, Look(-35f)), (1.5f, Rest));
        for (int i = 1; i <= 5; i++) yield return Win(i);
        for (int i = 1; i <= 4; i++) yield return Fail(i);
    }

    /// <summary>Standing ready: ribbon hand a little forward, the other at her side.</summary>
    private static PoseKeys Ready(float sway) => new()
    {
        [RUpperArm] = Z(-25f - sway) * X(-20f), [LUpperArm] = Z(18f + sway * 0.5f), [Rig.Spine1] = Z(sway * 0.3f),
    };

    /// <summary>One walking step: the legs and arms swung the way of the sign, on her toes.</summary>
    private static PoseKeys Step(float swing) => new()
    {
        [LThigh] = X(-24f * swing), [RThigh] = X(24f * swing),
        [LCalf] = X(swing > 0 ? 18f : 4f), [RCalf] = X(swing < 0 ? 18f : 4f),
        [LUpperArm] = Z(14f) * X(20f * swing), [RUpperArm] = Z(-30f) * X(-20f * swing - 15f),
        [Rig.Spine1] = Y(5f * swing),
    };

    private static PoseKeys Look(float degrees) => new() { [Rig.Head] = Y(degrees), [Rig.Neck] = Y(degrees * 0.4f), [RUpperArm] = Z(-25f) * X(-20f), [LUpperArm] = Z(18f) };

    private static PoseKeys Clap(float t) => new()
    {
        [LUpperArm] = Z(60f) * X(-70f + 20f * t), [RUpperArm] = Z(-60f) * X(-70f + 20f * t),
        [LForearm] = Y(-30f - 25f * t), [RForearm] = Y(30f + 25f * t), [Rig.Head] = X(-6f),
    };

    /// <summary>A deep bow forward, arms swept back.</summary>
    private static PoseKeys Bow(float depth) => new()
    {
        [Rig.Spine] = X(40f * depth), [Rig.Spine1] = X(15f * depth), [Rig.Head] = X(10f * depth),
        [LUpperArm] = Z(30f) * X(35f * depth), [RUpperArm] = Z(-30f) * X(35f * depth),
    };

    /// <summary>Sad: head down, shoulders forward, arms hanging.</summary>
    private static PoseKeys Slump(float shake) => new()
    {
        [Rig.Head] = X(25f) * Y(shake), [Rig.Spine1] = X(12f), [LUpperArm] = Z(6f), [RUpperArm] = Z(-6f), Lift = -0.02f,
    };

    /// <summary>Opening pose n (2 to 4): a different shape each, reached from ready and held.</summary>
    private static ClipSpec Opening(int n)
    {
        PoseKeys shape = n switch { 2 => ArmsUp(), 3 => Arabesque(), _ => Star(0f) };
        return Clip("ribbon_start_" + Two(n), 2f, false, (0f, Ready(0f)), (0.7f, shape), (1.5f, shape), (2f, RibbonSwirl(0f)));
    }

    /// <summary>Closing pose n (1 to 5): she finishes the dance in a shape and holds it for the crowd.</summary>
    private static ClipSpec Closing(int n)
    {
        PoseKeys shape = n switch { 1 => ArmsUp(), 2 => RibbonUp, 3 => Bow(1f), 4 => Arabesque(), _ => Star(0f) };
        return Clip("ribbon_end_" + Two(n), 2f, false, (0f, RibbonSwirl(0f)), (0.6f, shape), (1.6f, shape), (2f, Ready(0f)));
    }

    /// <summary>
    /// Ribbon dance k: eight figures in a row, each a swirl, a turn, a leap, a balance or a step, picked from the
    /// dance's number so no two dances go the same way. Every figure starts and ends in the swirl's pose.
    /// </summary>
    private static ClipSpec Dance(int k)
    {
        const float figure = 1.5f;
        var keys = new List<(float, PoseKeys)> { (0f, Ready(0f)) };
        float t = 0.4f;
        for (int f = 0; f < 8; f++)
        {
            int kind = (k * 7 + f * 3 + f * f) % 6;
            foreach (var (dt, pose) in Figure(kind, figure)) keys.Add((t + dt, pose));
            t += figure;
        }
        keys.Add((t + 0.4f, Ready(0f)));
        return Clip("ribbon_dance" + Two(k), t + 0.4f, false, [.. keys]);
    }

    private static IEnumerable<(float, PoseKeys)> Figure(int kind, float length)
    {
        float q = length / 4f;
        switch (kind)
        {
            case 0:
                for (int i = 0; i <= 4; i++) yield return (q * i, RibbonSwirl(MathF.PI * 2 * i / 4f));
                break;
            case 1:
                yield return (0f, RibbonSwirl(0f));
                for (int i = 1; i <= 3; i++) yield return (q * i, Passe(120f * i));
                yield return (length, RibbonSwirl(0f));
                break;
            case 2 or 4:
                // A leap: a split or a star jump between two crouches.
                yield return (0f, RibbonSwirl(0f));
                yield return (q, Crouch);
                yield return (q * 2, kind == 2 ? Split(0.2f) : Star(0.22f));
                yield return (q * 3, Crouch);
                yield return (length, RibbonSwirl(0f));
                break;
            case 3:
                yield return (0f, RibbonSwirl(0f));
                yield return (q, Arabesque());
                yield return (q * 2, Arabesque(6f));
                yield return (q * 3, Arabesque(-4f));
                yield return (length, RibbonSwirl(0f));
                break;
            default:
                yield return (0f, RibbonSwirl(0f));
                yield return (q, Step(1f));
                yield return (q * 2, Step(-1f));
                yield return (q * 3, RibbonUp);
                yield return (length, RibbonSwirl(0f));
                break;
        }
    }

    /// <summary>A teammate's part of group set g: a swirl, her own leap, then arms up, mirrored by the side she stands on.</summary>
    private static ClipSpec Group(string name, int g, int position, float side)
    {
        Func<float, PoseKeys> leap = ((g + position) % 3) switch { 0 => Star, 1 => Split, _ => Tuck };
        return Clip(name, 4f, false,
            (0f, ArmsUp()), (0.5f, RibbonSwirl(side)), (1.0f, RibbonSwirl(side + MathF.PI)), (1.4f, Crouch), (1.8f, leap(0.2f)),
            (2.2f, Crouch), (2.8f, ArmsSide(80f)), (3.4f, ArmsUp(0.04f)), (4f, ArmsUp()));
    }

    /// <summary>Happy reaction n: hops with the arms up, each a little different.</summary>
    private static ClipSpec Win(int n)
    {
        float hop = 0.05f + n * 0.015f;
        PoseKeys up = n % 2 == 0 ? RibbonUp : ArmsUp();
        return Clip("score_win" + Two(n), 2.4f, false, (0f, Ready(0f)), (0.3f, Crouch), (0.6f, ArmsUp(hop)), (0.9f, up), (1.2f, ArmsUp(hop)),
            (1.5f, up), (2.0f, Clap(1f)), (2.4f, Ready(0f)));
    }

    /// <summary>Sad reaction n: a slump with a shake of the head.</summary>
    private static ClipSpec Fail(int n)
    {
        float shake = 6f + n * 3f;
        return Clip("score_fail" + Two(n), 2.4f, false, (0f, Ready(0f)), (0.5f, Slump(0f)), (1.0f, Slump(shake)), (1.4f, Slump(-shake)),
            (1.9f, Slump(0f)), (2.4f, Ready(0f)));
    }
}
