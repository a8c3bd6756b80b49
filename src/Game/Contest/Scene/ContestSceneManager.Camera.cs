using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Performance;

namespace Gymnast.Contest;

// The scene camera: its poses and fields of view for the steps and the stage design's glide to a category.
public partial class ContestSceneManager
{
    public const string CameraFolder = PerformanceChoreography.CameraFolder;
    public const float CategoryMoveSeconds = 0.6f;
    public const float DesignDanceFieldOfView = 55f;
    public const float PlayDanceFieldOfView = 50f;

    public static readonly Vector3 StartCameraPosition = new(-17.9f, 8f, 7.9f);
    public static readonly Vector3 StartCameraRotation = new(15f, 80f, 0f);
    public static readonly Vector3 DesignCameraPosition = new(-0.22f, 1.45f, 3.94f);
    public static readonly Vector3 DesignCameraRotation = new(10f, 180f, 0f);
    public static readonly Vector3 DanceCameraPosition = new(0f, 1.35f, 3.35f);
    public static readonly Vector3 DanceCameraRotation = new(10f, 180f, 0f);

    private Routine? cameraMove;

    /// <summary>
    /// The stage design's camera for a category, only in the DesignStage step: the pose is remembered for the next
    /// entry and the camera glides there; a category without a pose leaves the camera and forgets the pose.
    /// </summary>
    public void OnSelectCategory(ContestCategory category)
    {
        if (contestData.curDanceStep != ContestStep.DesignStage) return;
        (Vector3 position, Vector3 rotation) = category switch
        {
            // Framed for this arena: the mat at the middle, the back wall with its ornaments behind her, the roof over both.
            ContestCategory.Wall => (new Vector3(-3f, 5.5f, 12f), new Vector3(8, 180, 0)),
            ContestCategory.Decorate => (new Vector3(-2.5f, 8.5f, 4f), new Vector3(-4, 180, 0)),
            ContestCategory.Floor => (new Vector3(-2.5f, 8f, 8f), new Vector3(38, 180, 0)),
            ContestCategory.Roof => (new Vector3(-3f, 3f, 12f), new Vector3(-22, 180, 0)),
            ContestCategory.Ribbon => (DesignCameraPosition, DesignCameraRotation),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        lastPos = position;
        lastRote = rotation;
        if (position == Vector3.Zero || mainCamera is null) return;
        if (cameraMove is not null) StopRoutine(cameraMove);
        cameraMove = StartRoutine(MoveCamera(position, rotation));
    }

    private IEnumerator MoveCamera(Vector3 position, Vector3 rotation)
    {
        var t = mainCamera!.Transform;
        Vector3 fromPos = t.LocalPosition;
        Quaternion fromRot = t.LocalRotation, toRot = MathUtil.Euler(rotation);
        for (float time = 0; time < CategoryMoveSeconds; time += Time.DeltaTime)
        {
            float k = time / CategoryMoveSeconds;
            k = 1 - (1 - k) * (1 - k);
            t.LocalPosition = Vector3.Lerp(fromPos, position, k);
            t.LocalRotation = Quaternion.Slerp(fromRot, toRot, k);
            yield return null;
        }
        t.LocalPosition = position;
        t.LocalRotation = toRot;
        cameraMove = null;
    }

    private void PlaceCamera(Vector3 position, Vector3 rotation)
    {
        if (mainCamera is null) return;
        if (cameraMove is not null)
        {
            StopRoutine(cameraMove);
            cameraMove = null;
        }
        mainCamera.Transform.LocalPosition = position;
        mainCamera.Transform.LocalEulerAngles = rotation;
    }
}
