/*
 * Tests which sound a jump makes on landing. Feet builds a body with two foot bones and a
 * FootSoundControl that follows the bones it is told to. Heights moves the feet and runs one frame
 * per pair, and the sounds announced through Landed gather in Played.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Performance;

public sealed class FootSoundTests
{
    private sealed class Feet
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the world exists before the first
        /// SceneObject is made.
        /// </summary>
        public readonly CoreWorld W = new();
        public readonly Transform Left, Right;
        public readonly FootSoundControl Sounds;
        public readonly List<string> Played = [];

        public Feet(params string[] boneNames)
        {
            var body = new SceneObject("body").Transform;
            Left = Bone(body, "foot_L");
            Right = Bone(body, "foot_R");
            var effect = new SceneObject("jumpSoundControl");
            Sounds = effect.AddComponent<FootSoundControl>();
            Sounds.flowCharacter = true;
            Sounds.flowerBoneName = boneNames;
            // One tracker per name, in the same order, even for a name that has no bone.
            Sounds.flowerObject = boneNames.Select(n => new SceneObject("tracker_" + n).Transform).ToArray();
            Sounds.Flower = body;
            Sounds.Landed += Played.Add;
            // One frame runs with the feet at rest, so the control is set up before a test moves
            // them.
            W.Step();
        }

        private static Transform Bone(Transform body, string name)
        {
            var t = new SceneObject(name).Transform;
            t.SetParent(body, false);
            return t;
        }

        public void Heights(params (float Left, float Right)[] frames)
        {
            foreach (var (l, r) in frames)
            {
                Left.Position = new Vector3(0, l, 0);
                Right.Position = new Vector3(0.2f, r, 0);
                W.Step();
            }
        }
    }

    /// <summary>
    /// Reaching 0.05 is too low to sound; 0.3, 0.6 and 1.7 give the small, medium and big jump. The
    /// exact limits between them are not pinned here.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "sound_effect/contest_17_small_jump")]
    [InlineData(0.6f, "sound_effect/contest_16_medium_jump")]
    [InlineData(1.7f, "sound_effect/contest_15_big_jump")]
    [InlineData(0.05f, null)]
    public void ALandingSoundsByTheHeightReached(float top, string? sound)
    {
        var f = new Feet("foot_L");
        // The second frame on the ground shows that a landing is not sounded again while the foot
        // stays down.
        f.Heights((0, 0), (top / 2, 0), (top, 0), (top / 2, 0), (0, 0), (0, 0));
        Assert.Equal(sound is null ? [] : [sound], f.Played);
    }

    [Fact]
    public void TwoFeetCountTheHigherOfThemAndSoundOnceOnLanding()
    {
        var f = new Feet("foot_L", "foot_R");
        // The highest point is the right foot's 0.7, in the third frame. Both feet land together,
        // yet only one sound is expected.
        f.Heights((0, 0), (0.3f, 0.2f), (0.4f, 0.7f), (0.2f, 0.45f), (0, 0), (0, 0));
        Assert.Equal(["sound_effect/contest_16_medium_jump"], f.Played);
    }

    [Fact]
    public void AMissingBoneTakesNoTrackerAndTheNextBoneTakesItsPlace()
    {
        var f = new Feet("foot_L", "knee_X", "foot_R");
        f.Heights((0.4f, 0.9f));
        // Trackers are dealt out to the bones that were found, so index 1 follows foot_R although
        // its name stands third, and the last tracker stays unused at the origin.
        Assert.Equal(0.4f, f.Sounds.flowerObject[0].Position.Y, 3);
        Assert.Equal(0.9f, f.Sounds.flowerObject[1].Position.Y, 3);
        Assert.Equal(Vector3.Zero, f.Sounds.flowerObject[2].Position);
    }
}
