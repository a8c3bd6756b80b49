/*
 * Checks that FootSoundControl turns the height of a pelvis bone into one landing sound per jump,
 * chosen by how high the jump went. The constructor starts the sounds, builds a bare rig and lets
 * it stand for five frames with the tracker attached. Jump and Stand then move the pelvis and step
 * the clock frame by frame, while the Landed event fills the list that the tests compare. Dispose
 * stops the sounds again.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Presentation;
using Gymnast.Game.Tests.Core;
using Gymnast.Game.Tests.GameFramework;

namespace Gymnast.Game.Tests.Performance;

/// <summary>The game's jump-sound tracker, made from its template, following a gymnast's rig and playing the shipped sounds.</summary>
public sealed class JumpSoundTrackerTests : IDisposable
{
    private const string Small = "sound_effect/contest_17_small_jump";
    private const string Medium = "sound_effect/contest_16_medium_jump";
    private const string Big = "sound_effect/contest_15_big_jump";

    private readonly CoreWorld w = new();
    private readonly Transform pelvis, leftFoot;
    private readonly FootSoundControl tracker;
    private readonly List<string> landed = [];

    public JumpSoundTrackerTests()
    {
        ShippedSounds.Start();
        PerformanceRegistry.RegisterAll(w.World);

        // The bones the game's rig names, standing on the floor somewhere on the stage.
        var rig = new SceneObject("Bip001").Transform;
        rig.Position = new Vector3(3, 0, -8);
        // The pelvis stands at 0.5 above the rig's root. With the thigh 0.03 and the foot 0.405
        // below, the feet rest at 0.065, and they rise with the pelvis because they are its
        // descendants.
        pelvis = Bone("Bip001 Pelvis", rig, new Vector3(0, 0.5f, 0));
        leftFoot = Bone("Bip001 L Foot", Bone("Bip001 L Thigh", pelvis, new Vector3(0.06f, -0.03f, 0)), new Vector3(0.01f, -0.405f, 0));
        Bone("Bip001 R Foot", Bone("Bip001 R Thigh", pelvis, new Vector3(-0.06f, -0.03f, 0)), new Vector3(-0.01f, -0.405f, 0));

        tracker = FootSoundControl.Follow(new SceneObject("owner").Transform, rig);
        tracker.Landed += landed.Add;
        Stand(5);
    }

    public void Dispose() => ShippedSounds.Stop();

    private static Transform Bone(string name, Transform parent, Vector3 at)
    {
        var bone = new SceneObject(name).Transform;
        bone.SetParent(parent, false);
        bone.LocalPosition = at;
        return bone;
    }

    private void Lift(float lift) => pelvis.LocalPosition = new Vector3(0, 0.5f + lift, 0);

    private void Stand(int frames)
    {
        Lift(0);
        w.Steps(frames);
    }

    /// <summary>A jump as her clips key it: down into a crouch, up to the top, down into a crouch, up to standing.</summary>
    private void Jump(float top, Action? onTheWay = null)
    {
        // Four stretches of six frames, 24 in all, each moving in a straight line between two
        // keys. With a top of 0.24 the rise from the crouch covers 0.31, about 0.052 a frame.
        // Counting f from 1 avoids repeating the key that ended the stretch before.
        float[] keys = [0, -0.07f, top, -0.07f, 0];
        for (int k = 1; k < keys.Length; k++)
            for (int f = 1; f <= 6; f++)
            {
                Lift(keys[k - 1] + (keys[k] - keys[k - 1]) * f / 6);
                w.Step();
                onTheWay?.Invoke();
            }
    }

    /// <summary>
    /// The rows bracket the limits: medium must begin somewhere between 0.24 and 0.6, and big
    /// between 0.6 and 1.6.
    /// </summary>
    [Theory]
    [InlineData(0.1f, Small)]
    [InlineData(0.24f, Small)]
    [InlineData(0.6f, Medium)]
    [InlineData(1.6f, Big)]
    public void AJumpSoundsOnceAsSheLandsByHowHighSheWent(float top, string expected)
    {
        AudioClip? heard = null;
        // Looked up after each frame of the jump and kept once found, because the entry may have
        // stopped playing by the end. The callback runs only inside Jump, so the sound has to
        // start before the standing frames.
        Jump(top, () => heard ??= SoundManager.Player!.Entries(SoundLayer.Main)
            .FirstOrDefault(e => e._audiSource.IsPlaying && e._audioClipPath == SoundMapping.GetSoundClipPathForEventType(expected))?._audiSource.Clip);
        Stand(10);

        Assert.Equal([expected], landed);
        Assert.True(w.Logged("FootSoundControl: jump landed, " + expected));
        // The clip heard is the one read as the dance started.
        Assert.NotNull(heard);
        Assert.Same(tracker.Clips[Array.IndexOf([Small, Medium, Big], expected)], heard);
    }

    [Fact]
    public void StandingSwayingCrouchingAndRaisingALegMakeNoSound()
    {
        for (int i = 0; i < 30; i++)
        {
            Lift(0.02f * MathF.Sin(i * 0.4f));
            w.Step();
        }
        // With a top of -0.07 the three middle keys are equal, so this is a crouch held and
        // released, without a rise above standing.
        Jump(-0.07f);
        // An arabesque: the leg goes up behind her and back down, the pelvis stays.
        for (int i = 0; i <= 20; i++)
        {
            leftFoot.LocalPosition = new Vector3(0.01f, -0.405f + 0.3f * MathF.Sin(i * MathF.PI / 20), -0.2f * MathF.Sin(i * MathF.PI / 20));
            w.Step();
        }
        Stand(10);

        Assert.Empty(landed);
    }

    [Fact]
    public void TwoJumpsInARowSoundOnceEachAndFollowingHerMakesNoGarbage()
    {
        Jump(0.25f);
        Stand(8);
        Jump(0.25f);
        Stand(8);
        Assert.Equal([Small, Small], landed);

        // The two jumps have already run the tracker's code, so first-use allocations are over.
        // The measured stretch rises to 0.2 and stays there, so no landing adds to the list or
        // starts a sound.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Stand(5);
        Lift(0.2f);
        w.Steps(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
