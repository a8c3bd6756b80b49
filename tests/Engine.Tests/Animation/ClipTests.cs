/*
 * Checks curve evaluation and direct clip sampling without an animator or running frames. The
 * curve tests evaluate a TransformCurve on its own, and the last test lets a clip pose a small
 * hierarchy by path.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests;

public class ClipTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(2f, 5f)]
    [InlineData(3f, 8f)]
    [InlineData(9f, 8f)]
    public void PositionKeysInterpolateLinearlyAndHoldAtTheEnds(float time, float expectedX)
    {
        // The keys are added out of order, so the curve has to sort them by time. At 2 s, halfway
        // between the keys at 1 s and 3 s, x is 2 + 6 × 0.5 = 5.
        var curve = new TransformCurve("", TransformProperty.Position)
            .AddKey(3f, new Vector3(8, 0, 0))
            .AddKey(0f, Vector3.Zero)
            .AddKey(1f, new Vector3(2, 0, 0));
        Assert.Equal(expectedX, curve.EvaluateVector(time).X, 5);
    }

    [Theory]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(0f, 90f, 0.25f, 22.5f)]
    [InlineData(350f, 10f, 0.5f, 0f)] // the short way round, not through 180
    public void RotationKeysTurnAtAnEvenRate(float fromY, float toY, float t, float expectedY)
    {
        var curve = new TransformCurve("", TransformProperty.Rotation)
            .AddKey(0f, new Vector3(0, fromY, 0))
            .AddKey(1f, new Vector3(0, toY, 0));
        var q = curve.EvaluateRotation(t);
        // This is the cosine of half the angle between the rotations, not degrees. The absolute
        // value is taken because q and -q are the same rotation; the limit allows about half a
        // degree.
        float angle = Quaternion.Dot(q, MathUtil.Euler(0, expectedY, 0));
        Assert.True(MathF.Abs(angle) > 0.99999f, $"expected {expectedY} degrees about y, got {MathUtil.ToEuler(q)}");
    }

    [Fact]
    public void SampleAnimationPosesPathsBelowTheRoot()
    {
        World.Reset(new ManualClock());
        var root = new SceneObject("root");
        var spine = new SceneObject("Spine");
        spine.Transform.SetParent(root.Transform);
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(spine.Transform);
        var clip = new AnimationClip("lift");
        clip.SetCurve("Spine/Arm", TransformProperty.Scale).AddKey(0, Vector3.One).AddKey(2, new Vector3(3, 3, 3));
        // No such child exists, and sampling must pass over the path and still pose the arm.
        clip.SetCurve("Spine/Missing", TransformProperty.Position).AddKey(0, Vector3.One);
        clip.SampleAnimation(root, 1f);
        Assert.Equal(new Vector3(2, 2, 2), arm.Transform.LocalScale);
        Assert.Equal(2f, clip.Length);
    }
}
