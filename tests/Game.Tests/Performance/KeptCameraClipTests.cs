/*
 * Checks how GameCameraAniControl treats a camera clip requested with keep set, next to one
 * without it. A kept clip is made once, switched off when another takes over, and starts from its
 * beginning when requested again, while the other kind is destroyed. The control holds its state
 * in statics, so both tests reset it first and last, and register the templates and set the main
 * camera before playing.
 */
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Performance;

public class KeptCameraClipTests
{
    private const string Skill = "CameraAnim/camera@ribbon_dance01";
    private const string Start = "CameraAnim/camera@camera_start";

    [Fact]
    public void AKeptClipIsMadeOnceSwitchedOffBetweenTurnsAndPlaysFromItsStartEachTurn()
    {
        var w = new CoreWorld();
        GameCameraAniControl.ResetStatics();
        CameraClipTemplates.Register();
        var root = new SceneObject("root").Transform;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        GameCameraAniControl.mainCamera = camera;

        // Preparing makes the clip's object ahead of its first turn and leaves it inactive; the
        // later request must return this same object.
        GameCameraAniControl.PrepareCameraAnim(Skill, root);
        var prepared = Assert.Single(root.Children).SceneObject;
        Assert.False(prepared.ActiveSelf);

        var first = GameCameraAniControl.CreateCameraAnim(Skill, root, keep: true);
        Assert.Same(prepared, first.SceneObject);
        w.Step();
        var startPose = camera.Transform.Position;
        w.Steps(10);
        Assert.NotEqual(startPose, camera.Transform.Position);

        // Another clip takes over: the kept one is switched off, not destroyed, and a clip not kept goes as before.
        var other = GameCameraAniControl.CreateCameraAnim(Start, root);
        Assert.True(SceneObject.IsAlive(first) && !first.SceneObject.ActiveSelf && !first.IsPlaying);
        var again = GameCameraAniControl.CreateCameraAnim(Skill, root, keep: true);
        // One step, just as before startPose was read, so the two camera positions belong to the
        // same moment of the clip.
        w.Step();
        Assert.Same(first, again);
        Assert.False(SceneObject.IsAlive(other));
        Assert.True(again.IsPlaying);
        Assert.Equal(startPose, camera.Transform.Position);
        Assert.Same(first.Transform, Assert.Single(root.Children));
        GameCameraAniControl.ResetStatics();
    }

    [Fact]
    public void PlayingAKeptClipAgainPutsTheCameraOnItsFirstMarkWithoutGarbage()
    {
        var w = new CoreWorld();
        GameCameraAniControl.ResetStatics();
        CameraClipTemplates.Register();
        var root = new SceneObject("root").Transform;
        GameCameraAniControl.mainCamera = new SceneObject("camera").AddComponent<Camera>();
        GameCameraAniControl.CreateCameraAnim(Skill, root, keep: true);
        w.Steps(3);
        // Clearing ends the first turn, so the measured call restarts a clip that already exists
        // and does not pay for making it.
        GameCameraAniControl.ClearCameraAnim();

        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = GameCameraAniControl.CreateCameraAnim(Skill, root, keep: true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Compared without stepping the clock, so the request itself must have moved the camera.
        Assert.Equal(again.m_MoveTrans!.Position, GameCameraAniControl.mainCamera.Transform.Position);
        GameCameraAniControl.ResetStatics();
    }
}
