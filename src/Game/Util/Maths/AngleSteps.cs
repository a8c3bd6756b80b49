namespace Gymnast.Util.Maths;

/// <summary>Guards for the angle loops that step by whole turns.</summary>
internal static class AngleSteps
{
    // Below this size stepping by 360 is exact enough and gives the familiar results; above it a step may not change the value at all.
    private const float StepLimit = 360f * 100f;

    /// <summary>An infinite angle has no wrapped value (NaN); a huge one is first reduced by the remainder, so the stepping loops always end.</summary>
    internal static float PreReduce(float angle)
    {
        if (float.IsInfinity(angle)) return float.NaN;
        return MathF.Abs(angle) > StepLimit ? angle % 360f : angle;
    }
}
