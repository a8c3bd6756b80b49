/*
 * Checks the camera clips as geometry. Keys builds each clip and yields, key by key, where the
 * camera stands and where it looks, in a frame where +Z is the gymnast's front. Two tests go over
 * these points to keep the camera in front of her, at a sensible height and with a clear view. The
 * last one plays a clip through GameCameraAniControl and watches a real camera.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Performance;

public class CameraFramingTests
{
    /// <summary>Every key of the camera marker of each clip, in the frame of the gymnast the clip is put on.</summary>
    private static IEnumerable<(string Clip, Vector3 Camera, Vector3 Look)> Keys()
    {
        foreach (var (name, _) in CameraClipTemplates.Clips())
        {
            // The last argument is the clip's index in Clips(), found by counting the names before
            // it, so the clip is built as the one at its own place in the list.
            var clip = CameraClipTemplates.Build(name, 3f, CameraClipTemplates.Clips().TakeWhile(c => c.Name != name).Count());
            var animation = clip.GetComponent<Animation>()!.Clip!;
            var move = animation.Curves.Single(c => c.Path == "move").Keys;
            var look = animation.Curves.Single(c => c.Path == "look").Keys;
            // Key i of "move" belongs with key i of "look", so the look curve needs at least as
            // many keys as the move curve.
            for (int i = 0; i < move.Count; i++)
                yield return (name, new Vector3(move[i].Value.X, move[i].Value.Y, move[i].Value.Z), new Vector3(look[i].Value.X, look[i].Value.Y, look[i].Value.Z));
        }
    }

    [Fact]
    public void EveryClipFilmsHerFromTheFrontNeverFromBehindOrBesideHer()
    {
        _ = new CoreWorld();
        foreach (var (clip, camera, look) in Keys())
        {
            var from = camera - look;
            // Atan2(x, z) measures from her front: a camera 3 ahead stands at 0°, one 3 ahead and
            // 3 aside at 45°, one straight behind at 180°. The 0.01 below only absorbs rounding.
            float angle = MathF.Atan2(from.X, from.Z) * 180f / MathF.PI;
            Assert.True(MathF.Abs(angle) <= CameraClipTemplates.MaxAngleDegrees + 0.01f, $"{clip} stands {angle:0}° round from her front");
            Assert.True(camera.Y > 0.5f && camera.Y < 4f, $"{clip} films from {camera.Y:0.00} high");
        }
    }

    // She faces the way the farthest front border point gives from her spot; her teammates wait at their places.
    [Theory]
    [InlineData(-25f)]
    [InlineData(0f)]
    [InlineData(25f)]
    public void NoTeammateWaitingOnTheMatStandsBetweenACloseCameraAndHer(float facing)
    {
        _ = new CoreWorld();
        // Turns the camera and its target together as she turns, while the teammates' places stay
        // fixed on the mat.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing * MathF.PI / 180f);
        foreach (var (clip, camera, look) in Keys().Where(k => k.Clip.StartsWith("ribbon_", StringComparison.Ordinal)))
        {
            var eye = Vector3.Transform(camera, turn);
            var her = Vector3.Transform(look, turn);
            foreach (var place in ContestWalkPaths.Formation.Skip(1))
            {
                // Raised to the height she is filmed at, so the gap is measured at the level of
                // the sight line and not at the floor.
                var mate = place with { Y = her.Y };
                // The nearest point of the line of sight to her teammate's middle.
                float t = Math.Clamp(Vector3.Dot(mate - eye, her - eye) / (her - eye).LengthSquared(), 0f, 1f);
                // With the eye at z 4, her at z 0 and a teammate at x 1, z 2, t is 8 / 16 = 0.5
                // and the gap is 1. The clamp keeps the point between camera and gymnast, so
                // someone behind either is measured to that end.
                float gap = Vector3.Distance(eye + (her - eye) * t, mate);
                Assert.True(gap > 0.5f, $"{clip}: the teammate at {place} stands in the way, {gap:0.00} from the line of sight");
            }
        }
    }

    [Fact]
    public void ANewClipPutsTheCameraOnItsFirstMarkAtOnceNotAtHerFeet()
    {
        var w = new CoreWorld();
        GameCameraAniControl.ResetStatics();
        CameraClipTemplates.Register();
        var root = new SceneObject("root").Transform;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        GameCameraAniControl.mainCamera = camera;
        var first = Keys().First(k => k.Clip == "camera_admission02");

        // The camera is set before this call and compared before any step, so the call itself must
        // place it. Otherwise one frame would be shown from the wrong spot.
        GameCameraAniControl.CreateCameraAnim("CameraAnim/camera@camera_admission02", root);

        Assert.Equal(first.Camera, camera.Transform.Position);
        w.Step();
        Assert.True(Vector3.Distance(first.Camera, camera.Transform.Position) < 0.2f);
        GameCameraAniControl.ResetStatics();
    }
}
