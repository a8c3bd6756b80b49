using System.Globalization;
using System.Numerics;
using static Gymnast.Tools.ModelTool.PoseKeys;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The gymnast's moves on the contest's stage: the walk on, the start and end poses, sixteen ribbon dances (each a
/// chain of swirls, leaps, spins and balances of its own), the team's group sets with each position moving to its
/// spot and away again, and the reactions to the scores (the team's celebrations are ContestWinMoves'). Every
/// move starts and ends at the stand-by's arms, so one flows into the next.
/// </summary>
public static class ContestMoves
{
    // Left arm up is +Z, right arm up is -Z; a thigh turned by -X swings forward.
    internal static PoseKeys Ready(Vector3 at = default) => new() { [LUpperArm] = Z(15f), [RUpperArm] = Z(-15f), Offset = at };

    internal static PoseKeys Swirl(float phase, Vector3 at = default) => new()
    {
        [RUpperArm] = Z(-120f + 35f * MathF.Sin(phase)) * X(30f * MathF.Cos(phase)),
        [RForearm] = Z(-20f * MathF.Sin(phase)),
        [LUpperArm] = Z(40f + 10f * MathF.Cos(phase)),
        [Rig.Spine1] = Z(5f * MathF.Cos(phase)),
        Offset = at,
    };

    internal static PoseKeys Arabesque(Vector3 at = default) => new()
    {
        [LThigh] = X(70f), [LUpperArm] = Z(85f), [RUpperArm] = Z(-100f) * X(-20f), [Rig.Spine] = X(-18f), [Rig.Head] = X(-12f), Offset = at,
    };

    internal static PoseKeys Crouch(Vector3 at = default) => new()
    {
        [LThigh] = X(-40f), [RThigh] = X(-40f), [LCalf] = X(70f), [RCalf] = X(70f),
        [LUpperArm] = Z(20f) * X(-40f), [RUpperArm] = Z(-20f) * X(-40f), [Rig.Spine] = X(15f), Offset = at + new Vector3(0, -0.07f, 0),
    };

    internal static PoseKeys Split(float lift, Vector3 at = default) => new()
    {
        [LThigh] = X(-85f), [RThigh] = X(75f), [LUpperArm] = Z(125f), [RUpperArm] = Z(-125f), [Rig.Head] = X(-8f), Offset = at + new Vector3(0, lift, 0),
    };

    internal static PoseKeys Star(float lift, Vector3 at = default) => new()
    {
        [LThigh] = Z(40f), [RThigh] = Z(-40f), [LUpperArm] = Z(140f), [RUpperArm] = Z(-140f), Offset = at + new Vector3(0, lift, 0),
    };

    internal static PoseKeys Passe(float spin, Vector3 at = default) => new()
    {
        [Rig.Pelvis] = Y(spin), [RThigh] = X(-80f) * Y(-35f), [RCalf] = X(110f), [LUpperArm] = Z(165f), [RUpperArm] = Z(-150f), Offset = at,
    };

    internal static PoseKeys ArmsUp(float lift = 0f, Vector3 at = default) => new()
    {
        [LUpperArm] = Z(160f), [RUpperArm] = Z(-160f), [Rig.Head] = X(-10f), Offset = at + new Vector3(0, lift, 0),
    };

    private static PoseKeys Sad(Vector3 at = default) => new()
    {
        [Rig.Spine] = X(18f), [Rig.Head] = X(25f), [LUpperArm] = Z(8f), [RUpperArm] = Z(-8f), [LForearm] = Z(-10f), [RForearm] = Z(10f), Offset = at,
    };

    private static PoseKeys Step(float phase, Vector3 at = default) => new()
    {
        [LThigh] = X(-25f * MathF.Sin(phase)), [RThigh] = X(25f * MathF.Sin(phase)),
        [LCalf] = X(15f * MathF.Max(0, MathF.Sin(phase))), [RCalf] = X(15f * MathF.Max(0, -MathF.Sin(phase))),
        [LUpperArm] = Z(15f) * X(20f * MathF.Sin(phase)), [RUpperArm] = Z(-15f) * X(-20f * MathF.Sin(phase)),
        Offset = at + new Vector3(0, 0.02f * MathF.Abs(MathF.Cos(phase)), 0),
    };

    /// <summary>A short move of the dances: its keys over one second from a ready start, ending ready again.</summary>
    private delegate IEnumerable<(float Time, PoseKeys Pose)> Move(float start, float seconds);

    private static readonly Move[] Moves =
    [
        (t, s) => Enumerable.Range(0, 5).Select(i => (t + s * i / 4f, Swirl(MathF.PI * 2 * i / 4f))),
        (t, s) => [(t, Ready()), (t + s * 0.3f, Crouch()), (t + s * 0.55f, Split(0.25f)), (t + s * 0.8f, Crouch()), (t + s, Ready())],
        (t, s) => [(t, Ready()), (t + s * 0.2f, Passe(0f)), (t + s * 0.4f, Passe(120f)), (t + s * 0.6f, Passe(240f)), (t + s * 0.8f, Passe(360f)), (t + s, Ready())],
        (t, s) => [(t, Ready()), (t + s * 0.35f, Arabesque()), (t + s * 0.7f, Arabesque()), (t + s, Ready())],
        (t, s) => [(t, Ready()), (t + s * 0.3f, Crouch()), (t + s * 0.55f, Star(0.22f)), (t + s * 0.8f, Crouch()), (t + s, Ready())],
        (t, s) => [(t, Ready()), (t + s * 0.3f, ArmsUp()), (t + s * 0.5f, ArmsUp(0.06f)), (t + s * 0.7f, ArmsUp()), (t + s, Ready())],
    ];

    public const int DanceCount = 16;
    public const float DanceSeconds = 11f;

    public static IEnumerable<ClipSpec> All()
    {
        for (int n = 1; n <= DanceCount; n++) yield return Dance(n);
        for (int n = 2; n <= 4; n++) yield return Clip("ribbon_start_" + Two(n), 2f, false, StartPose(n));
        for (int n = 1; n <= 5; n++) yield return Clip("ribbon_end_" + Two(n), 2f, false, EndPose(n));
        foreach (var prop in new[] { "ribbon", "ring", "ball" })
        {
            yield return Clip(prop + "_startwalk", 1.5f, false, Walk(1.5f, 3));
            yield return Clip(prop + "_walkstop", 1f, false, Walk(1f, 2));
        }
        yield return Clip("ribbon_walk", 1f, false, Walk(1f, 2));
        yield return Clip("ribbon_standby", 2.4f, true, (0f, Ready()), (1.2f, Swirl(0.4f)), (2.4f, Ready()));
        yield return Clip("dance_standby", 2.4f, true, (0f, Ready()), (1.2f, Swirl(0.4f)), (2.4f, Ready()));
        for (int g = 1; g <= 3; g++)
            for (int p = 0; p < Positions.Length; p++)
            {
                var spot = Mirrored(Spot(g, p));
                var place = Mirrored(Places[p]);
                string name = Positions[p] + "_group" + Two(g);
                yield return Clip(name + "_in", 2.5f, false, (0f, Ready(place)), (0.6f, Step(1f, Vector3.Lerp(place, spot, 0.3f))), (1.3f, Step(-1f, Vector3.Lerp(place, spot, 0.7f))), (2f, Step(1f, spot)), (2.5f, Ready(spot)));
                yield return Clip(name, 4f, false, Group(g, p, spot));
                var away = place * 1.8f;
                yield return Clip(name + "_out", 2.5f, false, (0f, Ready(spot)), (0.8f, Step(1f, Vector3.Lerp(spot, away, 0.35f))), (1.6f, Step(-1f, Vector3.Lerp(spot, away, 0.7f))), (2.5f, Ready(away)));
            }
        yield return Clip("score_standby", 2.4f, true, (0f, Ready()), (0.6f, Ready()), (1.2f, Swirl(0.3f)), (1.8f, Ready()), (2.4f, Ready()));
        for (int i = 1; i <= 5; i++)
            yield return Clip("score_win" + Two(i), 2.4f, false, (0f, Ready()), (0.3f, Crouch()), (0.6f, i % 2 == 0 ? Star(0.2f) : ArmsUp(0.18f)), (0.9f, Crouch()), (1.2f, ArmsUp(0.1f)), (1.8f, ArmsUp()), (2.4f, Ready()));
        for (int i = 1; i <= 4; i++)
            yield return Clip("score_fail" + Two(i), 2.4f, false, (0f, Ready()), (0.6f, Sad()), (1.8f, Sad()), (2.4f, Ready()));
    }

    private static readonly string[] Positions = ["a", "b", "c", "d", "e"];

    /// <summary>
    /// Where each position (a the lead, then b to e, her teammates 1 to 4) waits on the mat while the lead dances
    /// alone, from the lead's spot in the game's space (she faces +z, towards the cameras): two to each side behind
    /// her, out of her way and of every camera that films her. The game's walk-on brings the team there
    /// (its walk paths' formation), and the group routine comes out from and goes back past these places.
    /// </summary>
    internal static readonly Vector3[] Places =
    [
        Vector3.Zero, new(-1.7f, 0, -1.4f), new(1.7f, 0, -1.4f), new(-3.0f, 0, -2.4f), new(3.0f, 0, -2.4f),
    ];

    /// <summary>
    /// Where position p of group g stands in the routine, from the lead's spot in the game's space (a stays in the
    /// middle, at the front): a V behind her, a line across the mat with her, a diamond behind her. Nobody stands
    /// in front of her, where the cameras are.
    /// </summary>
    internal static Vector3 Spot(int group, int p) => Spots[Math.Clamp(group, 1, Spots.Length) - 1][p];

    private static readonly Vector3[][] Spots =
    [
        [Vector3.Zero, new(-1.3f, 0, -0.6f), new(1.3f, 0, -0.6f), new(-2.4f, 0, -1.4f), new(2.4f, 0, -1.4f)],
        [Vector3.Zero, new(-1.0f, 0, -0.3f), new(1.0f, 0, -0.3f), new(-2.0f, 0, -0.3f), new(2.0f, 0, -0.3f)],
        [Vector3.Zero, new(-1.5f, 0, -1.0f), new(1.5f, 0, -1.0f), new(-0.8f, 0, -2.1f), new(0.8f, 0, -2.1f)],
    ];

    /// <summary>A shift in the game's space as the model's clips key it: the game mirrors the model's x.</summary>
    private static Vector3 Mirrored(Vector3 v) => v with { X = -v.X };

    /// <summary>The group routine at her spot: each group its own set, the positions in turn a beat apart.</summary>
    private static (float, PoseKeys)[] Group(int group, int p, Vector3 spot)
    {
        var keys = new List<(float, PoseKeys)> { (0f, Ready(spot)) };
        for (int beat = 0; beat < 3; beat++)
        {
            float t = 0.2f + beat * 1.25f;
            switch ((group + beat + (p % 2)) % 3)
            {
                case 0:
                    keys.Add((t + 0.3f, Crouch(spot)));
                    keys.Add((t + 0.6f, Star(0.22f, spot)));
                    keys.Add((t + 0.9f, Crouch(spot)));
                    break;
                case 1:
                    keys.Add((t + 0.3f, Passe(180f, spot)));
                    keys.Add((t + 0.6f, Passe(360f, spot)));
                    keys.Add((t + 0.9f, ArmsUp(0f, spot)));
                    break;
                default:
                    keys.Add((t + 0.3f, Swirl(0f, spot)));
                    keys.Add((t + 0.6f, Swirl(MathF.PI, spot)));
                    keys.Add((t + 0.9f, Arabesque(spot)));
                    break;
            }
            keys.Add((t + 1.15f, Ready(spot)));
        }
        keys.Add((4f, Ready(spot)));
        return [.. keys];
    }

    /// <summary>Dance n: ten moves chosen by n, each a little over a second, the last one a bow of arms up.</summary>
    private static ClipSpec Dance(int n)
    {
        var keys = new List<(float, PoseKeys)>();
        const int moves = 10;
        float each = DanceSeconds / moves;
        for (int k = 0; k < moves; k++)
        {
            var move = k == moves - 1 ? Moves[5] : Moves[(n * 7 + k * (n % 5 + 1)) % Moves.Length];
            foreach (var key in move(k * each, each)) keys.Add(key);
        }
        return Clip("ribbon_dance" + Two(n), DanceSeconds, false, [.. keys.DistinctBy(k => k.Item1)]);
    }

    private static (float, PoseKeys)[] StartPose(int n) => n switch
    {
        2 => [(0f, Ready()), (0.6f, Arabesque()), (1.5f, Arabesque()), (2f, Ready())],
        3 => [(0f, Ready()), (0.6f, ArmsUp()), (1.2f, Swirl(0.5f)), (2f, Ready())],
        _ => [(0f, Ready()), (0.5f, Passe(180f)), (1f, Passe(360f)), (1.5f, ArmsUp()), (2f, Ready())],
    };

    private static (float, PoseKeys)[] EndPose(int n) => (n % 3) switch
    {
        0 => [(0f, Ready()), (0.5f, Crouch()), (0.9f, ArmsUp(0.15f)), (1.4f, ArmsUp()), (2f, Ready())],
        1 => [(0f, Ready()), (0.6f, Arabesque()), (1.5f, Arabesque()), (2f, Ready())],
        _ => [(0f, Ready()), (0.6f, ArmsUp()), (1.5f, ArmsUp()), (2f, Ready())],
    };

    private static (float, PoseKeys)[] Walk(float seconds, int steps)
        => [.. Enumerable.Range(0, steps * 2 + 1).Select(i => (seconds * i / (steps * 2), i == 0 || i == steps * 2 ? Ready() : Step(MathF.PI / 2 * (i % 2 == 0 ? 1 : -1))))];

    private static string Two(int n) => n.ToString("D2", CultureInfo.InvariantCulture);
}
