namespace Gymnast.Tools.ModelTool;

using static PoseKeys;

/// <summary>
/// The performance animators' states that the contest's moves leave out: the empty state and the looks to the left
/// and to the right. The game stretches each clip to the time its state lasts.
/// </summary>
public static class PerformanceMoves
{
    public static IEnumerable<ClipSpec> All()
    {
        yield return Clip("empty", 1f, true, (0f, Ready), (1f, Ready));
        yield return Clip("look_left", 1.5f, false, (0f, Rest), (0.4f, Look(35f)), (1.1f, Look(35f)), (1.5f, Rest));
        yield return Clip("look_right", 1.5f, false, (0f, Rest), (0.4f, Look(-35f)), (1.1f, Look(-35f)), (1.5f, Rest));
    }

    private static PoseKeys Rest => new();

    /// <summary>Standing ready: ribbon hand a little forward, the other at her side.</summary>
    private static PoseKeys Ready => new() { [RUpperArm] = Z(-25f) * X(-20f), [LUpperArm] = Z(18f), [Rig.Spine1] = Z(0f) };

    private static PoseKeys Look(float degrees) => new() { [Rig.Head] = Y(degrees), [Rig.Neck] = Y(degrees * 0.4f), [RUpperArm] = Z(-25f) * X(-20f), [LUpperArm] = Z(18f) };
}
