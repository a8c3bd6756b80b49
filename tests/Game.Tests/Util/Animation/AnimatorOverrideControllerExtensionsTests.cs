/*
 * Checks the text dump and the list of active pairs of an animator override controller, both of
 * which follow the order of the base controller's clips.
 */
using Gymnast.Engine;
using Gymnast.Util.Animation;

namespace Gymnast.Game.Tests.Util.Animation;

public class AnimatorOverrideControllerExtensionsTests
{
    public AnimatorOverrideControllerExtensionsTests() => World.Reset(new ManualClock());

    [Fact]
    public void DumpAndActivePairsFollowTheControllersOrder()
    {
        var idle = new AnimationClip("Idle");
        var jump = new AnimationClip("Jump");
        var spin = new AnimationClip("Spin");
        var controller = new AnimatorController("base");
        controller.AddState("idle", idle);
        controller.AddState("jump", jump);
        var overrides = new AnimatorOverrideController(controller);

        Assert.Equal("Idle => null\nJump => null\n", overrides.GetDump());
        Assert.Empty(overrides.GetActivePairs());

        // Overrides are set in the reverse of the controller's order, to show that the order of
        // assignment does not matter. A clip overridden by itself counts as no override: it dumps
        // as null and is left out of the active pairs.
        overrides[jump] = spin;
        overrides[idle] = idle;
        Assert.Equal("Idle => null\nJump => Spin\n", overrides.GetDump());
        var pair = Assert.Single(overrides.GetActivePairs());
        Assert.Same(jump, pair.Key);
        Assert.Same(spin, pair.Value);
    }

    [Fact]
    public void ControllerWithoutPairsDumpsNothing() => Assert.Equal("", new AnimatorOverrideController().GetDump());
}
