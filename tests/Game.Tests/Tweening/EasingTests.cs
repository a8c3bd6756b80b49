/*
 * Checks Easing.Evaluate, which turns an ease type and a progress value into eased progress. A
 * table fixes the number and the start, middle and end values of the named curves, and two further
 * tests cover a curve supplied by the caller and progress outside 0 to 1. Nothing is shared
 * between the tests, and no world or clock is needed.
 */
using Gymnast.Tweening;

namespace Gymnast.Game.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>Every curve by its name and number, with its eased progress half way; all start at 0 and end at 1 unless they shake about the start.</summary>
    [Theory]
    [InlineData("notUsed", 0, 0.5f, 1f)]
    [InlineData("linear", 1, 0.5f, 1f)]
    [InlineData("easeOutQuad", 2, 0.75f, 1f)]
    [InlineData("easeInQuad", 3, 0.25f, 1f)]
    [InlineData("easeInOutQuad", 4, 0.5f, 1f)]
    [InlineData("easeInCubic", 5, 0.125f, 1f)]
    [InlineData("easeOutCubic", 6, 0.875f, 1f)]
    [InlineData("easeInOutCubic", 7, 0.5f, 1f)]
    [InlineData("easeInQuart", 8, 0.0625f, 1f)]
    [InlineData("easeOutQuart", 9, 0.9375f, 1f)]
    [InlineData("easeInOutQuart", 10, 0.5f, 1f)]
    [InlineData("easeInQuint", 11, 0.03125f, 1f)]
    [InlineData("easeOutQuint", 12, 0.96875f, 1f)]
    [InlineData("easeInOutQuint", 13, 0.5f, 1f)]
    [InlineData("easeInSine", 14, 0.29289f, 1f)]
    [InlineData("easeOutSine", 15, 0.70711f, 1f)]
    [InlineData("easeInOutSine", 16, 0.5f, 1f)]
    [InlineData("easeInExpo", 17, 0.03125f, 1f)]
    [InlineData("easeOutExpo", 18, 0.96875f, 1f)]
    [InlineData("easeInOutExpo", 19, 0.5f, 1f)]
    [InlineData("easeInCirc", 20, 0.13397f, 1f)]
    [InlineData("easeOutCirc", 21, 0.86603f, 1f)]
    [InlineData("easeInOutCirc", 22, 0.5f, 1f)]
    [InlineData("easeInBounce", 23, 0.234375f, 1f)]
    [InlineData("easeOutBounce", 24, 0.765625f, 1f)]
    [InlineData("easeInOutBounce", 25, 0.5f, 1f)]
    [InlineData("easeInBack", 26, -0.0876975f, 1f)]
    [InlineData("easeOutBack", 27, 1.0876975f, 1f)]
    [InlineData("easeInOutBack", 28, 0.5f, 1f)]
    [InlineData("easeInElastic", 29, -0.015625f, 1f)]
    [InlineData("easeOutElastic", 30, 1.015625f, 1f)]
    [InlineData("easeInOutElastic", 31, 0.5f, 1f)]
    [InlineData("easeSpring", 32, 1.05101f, 1f)]
    [InlineData("easeShake", 33, 0f, 0f)]
    [InlineData("punch", 34, -0.5f, 0f)]
    [InlineData("once", 35, 0.5f, 1f)]
    [InlineData("clamp", 36, 0.5f, 1f)]
    [InlineData("pingPong", 37, 0.5f, 1f)]
    [InlineData("animationCurve", 38, 0.5f, 1f)]
    public void EachCurveHasItsNumberAndShape(string name, int number, float half, float end)
    {
        // The parse is case-sensitive and throws on an unknown name, so renaming an enum member
        // fails its row just as renumbering it does.
        var ease = Enum.Parse<EaseType>(name);
        Assert.Equal(number, (int)ease);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        // For easeOutQuad the middle is 1 - (1 - 0.5)² = 0.75. Four decimals are compared here
        // because the sine, circle and spring rows hold rounded values.
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 4);
        Assert.Equal(end, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The delegate replaces the built-in shape: 0.9 × 0.9 = 0.81. The table's animationCurve row
    /// passes no delegate and gets 0.5 half way.
    /// </summary>
    [Fact]
    public void TheCurveDrivenEaseFollowsTheCallersCurve()
        => Assert.Equal(0.81f, Easing.Evaluate(EaseType.animationCurve, 0.9f, t => t * t), 5);

    [Fact]
    public void ProgressOutsideTheLegIsClamped()
    {
        // It is the progress that is clamped, not the result: easeOutBack rises to about 1.088
        // half way, yet progress 1.7 gives exactly its end value of 1.
        Assert.Equal(1f, Easing.Evaluate(EaseType.easeOutBack, 1.7f));
        Assert.Equal(0f, Easing.Evaluate(EaseType.easeInBack, -0.3f));
    }
}
