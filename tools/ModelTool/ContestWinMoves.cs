using System.Numerics;
using static Gymnast.Tools.ModelTool.ContestMoves;
using static Gymnast.Tools.ModelTool.PoseKeys;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The team's celebrations on the podium: each position a to e its own looping cheer (waves overhead, star jumps, a
/// twirl, a one-arm wave, fist pumps) and its own happy idle while it waits, and the lead's two longer victory
/// dances for the bigger tournaments. Loops start and end on the same pose; the one-off dances start and end at the
/// stand-by's arms.
/// </summary>
public static class ContestWinMoves
{
    public const float CheerSeconds = 2.4f;
    public const float Victory2Seconds = 3.2f;
    public const float Victory3Seconds = 3.6f;

    // Left arm up is +Z, right arm up is -Z; a bent forearm swings the hand sideways in the same plane.
    private static PoseKeys Wave(float phase, float lift = 0f) => new()
    {
        [RUpperArm] = Z(-150f), [RForearm] = Z(-30f * MathF.Sin(phase)),
        [LUpperArm] = Z(25f), [LForearm] = Z(-35f),
        [Rig.Head] = Z(-6f * MathF.Sin(phase)), [Rig.Spine1] = Z(4f * MathF.Sin(phase)),
        Offset = new Vector3(0, lift, 0),
    };

    private static PoseKeys OverheadSway(float phase) => new()
    {
        [LUpperArm] = Z(150f + 15f * MathF.Sin(phase)), [RUpperArm] = Z(-150f + 15f * MathF.Sin(phase)),
        [LForearm] = Z(20f * MathF.Sin(phase)), [RForearm] = Z(20f * MathF.Sin(phase)),
        [Rig.Spine] = Z(8f * MathF.Sin(phase)), [Rig.Head] = Z(-5f * MathF.Sin(phase)) * X(-8f),
        Offset = new Vector3(0.03f * MathF.Sin(phase), 0.02f * MathF.Abs(MathF.Cos(phase)), 0),
    };

    /// <summary>One fist punched up (right when <paramref name="right"/>), the other at the waist, on a little hop.</summary>
    private static PoseKeys FistPump(bool right, float lift) => new()
    {
        [RUpperArm] = right ? Z(-165f) : Z(-30f) * X(-30f), [RForearm] = right ? Z(-10f) : Z(80f),
        [LUpperArm] = right ? Z(30f) * X(-30f) : Z(165f), [LForearm] = right ? Z(-80f) : Z(10f),
        [Rig.Head] = X(-12f), Offset = new Vector3(0, lift, 0),
    };

    private static PoseKeys Twirl(float spin, float lift = 0f) => new()
    {
        [Rig.Root] = Y(spin), [LUpperArm] = Z(155f), [RUpperArm] = Z(-155f), [LThigh] = X(-20f), [LCalf] = X(40f),
        [Rig.Head] = X(-10f), Offset = new Vector3(0, lift, 0),
    };

    private static PoseKeys Bow() => new()
    {
        [Rig.Spine] = X(30f), [Rig.Spine1] = X(12f), [Rig.Head] = X(10f),
        [LUpperArm] = Z(60f) * X(25f), [RUpperArm] = Z(-60f) * X(25f), [RThigh] = X(-15f), [RCalf] = X(20f),
    };

    /// <summary>A happy wait: a sway of the given size, a bounce on the toes and the arms held in one of five ways.</summary>
    private static PoseKeys Idle(int style, float phase)
    {
        float s = MathF.Sin(phase);
        var pose = style switch
        {
            // Hands clasped in front, swaying.
            0 => new PoseKeys { [LUpperArm] = Z(20f) * X(-25f), [RUpperArm] = Z(-20f) * X(-25f), [LForearm] = Z(-40f), [RForearm] = Z(40f), [Rig.Spine1] = Z(5f * s) },
            // Arms out a little, bouncing.
            1 => new PoseKeys { [LUpperArm] = Z(35f + 8f * s), [RUpperArm] = Z(-35f - 8f * s), [Rig.Head] = X(-6f * s) },
            // Arms swinging forward and back, nodding.
            2 => new PoseKeys { [LUpperArm] = Z(15f) * X(20f * s), [RUpperArm] = Z(-15f) * X(-20f * s), [Rig.Head] = X(8f * s) },
            // A small wave at the shoulder.
            3 => new PoseKeys { [RUpperArm] = Z(-70f), [RForearm] = Z(-70f - 20f * s), [LUpperArm] = Z(15f), [Rig.Head] = Z(-5f) },
            // Hands on hips, shifting her weight.
            _ => new PoseKeys { [LUpperArm] = Z(40f), [RUpperArm] = Z(-40f), [LForearm] = Z(-80f), [RForearm] = Z(80f), [Rig.Head] = Z(6f * s) },
        };
        pose.Offset = style switch
        {
            1 => new Vector3(0, 0.025f * MathF.Abs(s), 0),
            4 => new Vector3(0.025f * s, 0, 0),
            _ => new Vector3(0, 0.01f * MathF.Abs(s), 0),
        };
        return pose;
    }

    private static readonly string[] Positions = ["a", "b", "c", "d", "e"];

    public static IEnumerable<ClipSpec> All()
    {
        for (int p = 0; p < Positions.Length; p++)
        {
            yield return Clip(Positions[p] + "_group_win", CheerSeconds, true, Cheer(p));
            int style = p;
            yield return Clip(Positions[p] + "_group_win_stand", CheerSeconds, true,
                [.. Enumerable.Range(0, 9).Select(i => (CheerSeconds * i / 8f, Idle(style, MathF.PI * 2 * i / 8f)))]);
        }
        // A twirl, a jump with both arms up, then waves to the crowd.
        yield return Clip("c_group_win02", Victory2Seconds, false,
            (0f, Ready()), (0.35f, Twirl(0f)), (0.7f, Twirl(180f, 0.04f)), (1.05f, Twirl(360f)), (1.3f, Crouch()), (1.6f, ArmsUp(0.22f)),
            (1.9f, Crouch()), (2.15f, Wave(MathF.PI / 2)), (2.45f, Wave(-MathF.PI / 2)), (2.75f, Wave(MathF.PI / 2)), (3.2f, Ready()));
        // A split leap, a star jump, arms up, and a bow.
        yield return Clip("c_group_win03", Victory3Seconds, false,
            (0f, Ready()), (0.3f, Crouch()), (0.65f, Split(0.28f)), (0.95f, Crouch()), (1.25f, Star(0.24f)), (1.55f, Crouch()),
            (1.9f, ArmsUp(0.08f)), (2.3f, ArmsUp()), (2.75f, Bow()), (3.2f, Bow()), (3.6f, Ready()));
    }

    /// <summary>Position p's cheer: the lead (c) jumps and twirls, the others each a move of their own.</summary>
    private static (float, PoseKeys)[] Cheer(int p) => p switch
    {
        // Both arms waving overhead, swaying side to side.
        0 => [.. Enumerable.Range(0, 9).Select(i => (CheerSeconds * i / 8f, OverheadSway(MathF.PI * 2 * i / 8f)))],
        // Two star jumps.
        1 => [(0f, Ready()), (0.3f, Crouch()), (0.6f, Star(0.22f)), (0.9f, Crouch()), (1.2f, Ready()), (1.5f, Crouch()), (1.8f, Star(0.22f)), (2.1f, Crouch()), (2.4f, Ready())],
        // A jump with both arms up, then a twirl.
        2 => [(0f, ArmsUp()), (0.3f, Crouch()), (0.6f, ArmsUp(0.2f)), (0.9f, Crouch()), (1.2f, Twirl(0f)), (1.6f, Twirl(180f, 0.05f)), (2f, Twirl(360f)), (2.4f, ArmsUp())],
        // One arm waving high, bobbing on the beat.
        3 => [.. Enumerable.Range(0, 9).Select(i => (CheerSeconds * i / 8f, Wave(MathF.PI * i / 2f, i % 2 == 1 ? 0.04f : 0f)))],
        // Fist pumps, right and left, each on a hop.
        _ => [(0f, Ready()), (0.3f, FistPump(true, 0.12f)), (0.6f, FistPump(true, 0f)), (0.9f, FistPump(false, 0.12f)), (1.2f, FistPump(false, 0f)),
              (1.5f, FistPump(true, 0.12f)), (1.8f, FistPump(false, 0.12f)), (2.1f, Ready(new Vector3(0, 0.02f, 0))), (2.4f, Ready())],
    };
}
