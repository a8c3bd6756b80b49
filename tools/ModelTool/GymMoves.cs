/*
 * Produces the gym's animation clips from a small set of body poses. The pose helpers return new
 * PoseKeys, some shaped by one number (a phase, a sway, a tilt, a spin or a lift), and All places
 * them at times in seconds and hands them to Clip. Clips join because they call the same helper
 * with the same argument where one stops and the next begins, so changing an end key means
 * changing its partners too. ArmsSide(12f) is the common standing pose that many moves leave from
 * and return to.
 */
using System.Numerics;
using static Gymnast.Tools.ModelTool.PoseKeys;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The gymnast's moves in the gym: ribbon swirls, the balance on one leg, the turn, the jumps, the stumbles and the
/// cheer. Each clip is as long as the gym waits for it; a move's loop starts and ends in the pose its start clip
/// ends in, so the animator's hand-overs do not jump.
/// </summary>
public static class GymMoves
{
    // Left arm up is +Z, right arm up is -Z; a thigh turned by -X swings forward, by +X backward.
    private static PoseKeys Rest => new();

    /// <summary>
    /// The two arms mirror each other through opposite signs. 12 degrees leaves them almost
    /// hanging, 80 to 85 nearly level.
    /// </summary>
    private static PoseKeys ArmsSide(float degrees = 80f) => new() { [LUpperArm] = Z(degrees), [RUpperArm] = Z(-degrees) };

    private static PoseKeys RibbonUp => new() { [RUpperArm] = Z(-120f), [LUpperArm] = Z(35f), [Rig.Spine1] = Z(4f) };

    /// <summary>
    /// A circle from sine and cosine a quarter turn apart. At phase 0 the upper arm has Z -120 and
    /// X 30; at a quarter turn Z is -85 and X is 0. A phase of 2π gives the pose of phase 0 again,
    /// which lets the loop close.
    /// </summary>
    private static PoseKeys RibbonSwirl(float phase) => new()
    {
        [RUpperArm] = Z(-120f + 35f * MathF.Sin(phase)) * X(30f * MathF.Cos(phase)),
        [RForearm] = Z(-20f * MathF.Sin(phase)),
        [LUpperArm] = Z(35f + 10f * MathF.Cos(phase)),
        [Rig.Spine1] = Z(4f * MathF.Cos(phase)),
    };

    /// <summary>
    /// Sway is added with the same sign to both arms, so they tip like a seesaw: a sway of 9 gives
    /// 94 and -76. The spine leans with a fifth of it, here 1.8 degrees.
    /// </summary>
    private static PoseKeys Arabesque(float sway = 0f) => new()
    {
        [LThigh] = X(65f),
        [LUpperArm] = Z(85f + sway),
        [RUpperArm] = Z(-85f + sway),
        [Rig.Spine] = X(-18f) * Z(sway * 0.2f),
        [Rig.Head] = X(-12f),
    };

    /// <summary>
    /// Tilt changes just the spine's sideways lean; the clips alternate its sign to rock the body
    /// while arms and legs hold.
    /// </summary>
    private static PoseKeys Stumble(float tilt) => new()
    {
        [Rig.Spine] = X(-25f) * Z(tilt),
        [LUpperArm] = Z(110f) * X(-30f),
        [RUpperArm] = Z(-60f) * X(40f),
        [LThigh] = X(-25f),
        [Rig.Head] = X(15f),
    };

    /// <summary>
    /// Spin turns the root and with it the whole body. Keys of a full turn must stay less than 180
    /// degrees apart, since rotations are blended the shorter way: going straight from 0 to 360
    /// would show no turn.
    /// </summary>
    private static PoseKeys Passe(float spin) => new()
    {
        [Rig.Root] = Y(spin),
        [RThigh] = X(-80f) * Y(-35f),
        [RCalf] = X(110f),
        [LUpperArm] = Z(165f),
        [RUpperArm] = Z(-165f),
    };

    private static PoseKeys ArmsUp(float lift = 0f) => new() { [LUpperArm] = Z(160f), [RUpperArm] = Z(-160f), [Rig.Head] = X(-10f), Lift = lift };

    /// <summary>
    /// The negative lift goes with the bent legs: it lowers the body, where bending alone would
    /// pull the feet up.
    /// </summary>
    private static PoseKeys Crouch => new()
    {
        [LThigh] = X(-40f), [RThigh] = X(-40f), [LCalf] = X(70f), [RCalf] = X(70f),
        [LUpperArm] = Z(20f) * X(-40f), [RUpperArm] = Z(-20f) * X(-40f), [Rig.Spine] = X(15f), Lift = -0.07f,
    };

    /// <summary>
    /// One thigh goes 80 degrees forward and the other 75 back. Like Star and Tuck it takes just
    /// the lift, which is the signature Jump needs for its shape.
    /// </summary>
    private static PoseKeys Split(float lift) => new()
    {
        [LThigh] = X(-80f), [RThigh] = X(75f), [LUpperArm] = Z(120f), [RUpperArm] = Z(-120f), [Rig.Head] = X(-8f), Lift = lift,
    };

    private static PoseKeys Star(float lift) => new()
    {
        [LThigh] = Z(40f), [RThigh] = Z(-40f), [LUpperArm] = Z(140f), [RUpperArm] = Z(-140f), Lift = lift,
    };

    private static PoseKeys Tuck(float lift) => new()
    {
        [LThigh] = X(-100f), [RThigh] = X(-100f), [LCalf] = X(120f), [RCalf] = X(120f),
        [LUpperArm] = Z(40f) * X(-70f), [RUpperArm] = Z(-40f) * X(-70f), Lift = lift,
    };

    /// <summary>
    /// Clips are made lazily, as the caller enumerates.
    /// </summary>
    public static IEnumerable<ClipSpec> All()
    {
        yield return Clip("gym_idle", 2.4f, true, (0f, ArmsSide(12f)), (1.2f, ArmsSide(18f)), (2.4f, ArmsSide(12f)));

        yield return Clip("gym_ribbon_start", 1.2f, false, (0f, Rest), (0.5f, ArmsSide(40f)), (1.2f, RibbonSwirl(0f)));
        // Swirl spreads nine keys over eight equal steps, here 0.3 seconds and 45 degrees of phase
        // apart; the ninth repeats the first pose.
        yield return Clip("gym_ribbon_loop", 2.4f, true, Swirl(2.4f));
        // Leaves from and returns to the loop's first pose, so the swirl can go on after a
        // stumble.
        yield return Clip("gym_ribbon_failed", 1.0f, false, (0f, RibbonSwirl(0f)), (0.3f, Stumble(8f)), (0.65f, Stumble(-6f)), (1.0f, RibbonSwirl(0f)));
        yield return Clip("gym_ribbon_end", 2.0f, false, (0f, RibbonSwirl(0f)), (0.6f, RibbonUp), (1.0f, ArmsUp()), (1.5f, ArmsUp()), (2.0f, ArmsSide(12f)));

        yield return Clip("gym_balance_start", 2.32f, false, (0f, ArmsSide(12f)), (0.8f, ArmsSide(85f)), (2.32f, Arabesque()));
        yield return Clip("gym_balance_loop", 1.15f, false, (0f, Arabesque()), (0.55f, Arabesque(3f)), (1.15f, Arabesque()));
        // Swings of 9, -9 and 6 die down to 0, back to the held balance pose.
        yield return Clip("gym_balance_shaking", 0.5f, false, (0f, Arabesque()), (0.12f, Arabesque(9f)), (0.25f, Arabesque(-9f)), (0.38f, Arabesque(6f)), (0.5f, Arabesque()));
        yield return Clip("gym_balance_failed", 1.0f, false, (0f, Arabesque()), (0.35f, Stumble(-10f)), (0.7f, Stumble(6f)), (1.0f, Arabesque()));
        yield return Clip("gym_balance_end", 1.5f, false, (0f, Arabesque()), (0.8f, ArmsSide(85f)), (1.5f, ArmsSide(12f)));

        yield return Clip("gym_ready_on", 4f, false, (0f, ArmsSide(12f)), (1.2f, ArmsUp()), (2.6f, Crouch), (3.4f, ArmsUp()), (4f, ArmsSide(12f)));
        // Three steps of 120 degrees in 0.6 seconds each keep the spin even. Ending on 360 leaves
        // the body facing as it began, so the last pose needs no turn.
        yield return Clip("gym_turn_after_start", 3.02f, false, (0f, ArmsSide(12f)), (0.7f, Passe(0f)), (1.3f, Passe(120f)), (1.9f, Passe(240f)), (2.5f, Passe(360f)), (3.02f, ArmsUp()));
        yield return Clip("gym_turn_after_success", 2.4f, true, (0f, ArmsUp()), (0.6f, ArmsUp(0.03f)), (1.2f, ArmsUp()), (1.8f, ArmsUp(0.03f)), (2.4f, ArmsUp()));
        yield return Clip("gym_turn_after_failed", 1.5f, false, (0f, ArmsUp()), (0.5f, Stumble(12f)), (1.0f, Stumble(-8f)), (1.5f, ArmsUp()));
        yield return Clip("gym_turn_after_end", 2f, false, (0f, ArmsUp()), (1f, ArmsSide(60f)), (2f, ArmsSide(12f)));

        // Jump's keys run at fixed times up to 1.65 seconds, with the peak lift of 0.24 at 1.1, so
        // a length must be greater than 1.65. What is left, 0.65 seconds here, is the return to
        // standing.
        yield return Jump("gym_jump_01", 2.3f, Split);
        yield return Jump("gym_jump_02", 2.167f, Star);
        yield return Jump("gym_jump_03", 2.267f, Tuck);
        yield return Clip("gym_jump_failed", 1.5f, false, (0f, ArmsSide(12f)), (0.4f, Crouch), (0.8f, Stumble(10f)), (1.5f, ArmsSide(12f)));
        yield return Clip("gym_rotate_success", 2.4f, true, (0f, Passe(0f)), (0.8f, Passe(120f)), (1.6f, Passe(240f)), (2.4f, Passe(360f)));
        yield return Clip("gym_rotate_failed", 1.5f, false, (0f, Passe(0f)), (0.5f, Stumble(-12f)), (1.0f, Stumble(8f)), (1.5f, Passe(0f)));

        // Two hops of 0.09 with a ribbon pose between them; the first and last keys match, so the
        // cheer can repeat.
        yield return Clip("gym_win", 2.4f, true, (0f, ArmsUp()), (0.3f, ArmsUp(0.09f)), (0.6f, ArmsUp()), (1.2f, RibbonUp), (1.5f, ArmsUp(0.09f)), (1.8f, ArmsUp()), (2.4f, ArmsUp()));
    }

    /// <summary>The ribbon arm circling once over the loop's length, beginning and ending where the start clip leaves it.</summary>
    private static (float, PoseKeys)[] Swirl(float length)
        => [.. Enumerable.Range(0, 9).Select(i => (length * i / 8f, RibbonSwirl(MathF.PI * 2 * i / 8f)))];

    /// <summary>A crouch, the leap with its shape at the top, the landing and back to rest.</summary>
    private static ClipSpec Jump(string name, float length, Func<float, PoseKeys> shape)
        => Clip(name, length, false, (0f, ArmsSide(12f)), (0.45f, Crouch), (0.8f, shape(0.18f)), (1.1f, shape(0.24f)), (1.4f, shape(0.05f)), (1.65f, Crouch), (length, ArmsSide(12f)));
}
