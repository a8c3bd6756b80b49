using System.Numerics;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework.Visual;

public class AnimationExtensionTests
{
    // A legacy animation whose clip "slide" moves its object along x from 0 to 4 over 2 s.
    private static Animation Sliding(out SceneObject obj)
    {
        _ = new CoreWorld();
        obj = new SceneObject("door");
        var anim = obj.AddComponent<Animation>();
        var clip = new AnimationClip("slide");
        clip.SetCurve("", TransformProperty.Position).AddKey(0, Vector3.Zero).AddKey(2, new Vector3(4, 0, 0));
        anim.AddClip(clip, "slide");
        return anim;
    }

    [Theory]
    // forward, breakpoint -> time the state starts at, speed sign
    [InlineData(true, false, 0f, 1f)]
    [InlineData(false, false, 2f, -1f)]
    [InlineData(false, true, 1f, -1f)]
    [InlineData(true, true, 1f, 1f)]
    public void Playing_starts_at_an_end_or_goes_on_from_where_the_clip_stands(bool forward, bool breakpoint, float time, float speed)
    {
        var anim = Sliding(out _);
        var state = anim["slide"]!;
        state.NormalizedTime = 0.5f;

        float length = breakpoint ? anim.PlayWithBreakpoint("slide", forward) : anim.Play("slide", forward);

        Assert.Equal(2f, length);
        Assert.Equal((time, speed), (state.Time, state.Speed));
        Assert.Equal(0f, anim.Play("missing", true));
    }

    [Fact]
    public void Sampling_puts_the_object_in_the_pose_at_once()
    {
        var anim = Sliding(out var obj);
        anim.Sample(0.75f, "slide", normalized: true);
        Assert.Equal(3f, obj.Transform.LocalPosition.X, 3);
        Assert.False(anim["slide"]!.Enabled);
    }
}
