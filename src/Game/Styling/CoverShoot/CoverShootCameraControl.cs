/*
 * Runs two motions at once on the camera's transform: Update turns it a little each frame towards
 * the neck of the current role, while the showCameraAni routine drifts its position. Start places
 * the camera at stage 0 and begins the drift. MoveIn stops the drift, tweens the camera to the
 * position and angles of another stage, then starts the drift afresh from there. m_MoveCoroutine
 * holds the drift routine, not the stage move.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Styling;

/// <summary>The photographer's camera: it drifts gently, keeps turning towards her neck and steps closer after each photo.</summary>
public class CoverShootCameraControl : GameView
{
#pragma warning disable IDE1006
    public ZuvoRoleControl? roleControl { get; set; }
    public Vector3[] m_CameraPos = [];
    public Vector3[] m_CameraAngel = [];
    public Routine? m_MoveCoroutine;
    public float movescale = 0.5f;
    public ZuvoRoleEntity? mainCharacter;
    public Transform? neck;
#pragma warning restore IDE1006

    /// <summary>
    /// Directions per axis, scaled by movescale in showCameraAni; NaN in Y leaves the height alone.
    /// Each axis adds up to 0 over the six steps, so a full round of about 30 seconds brings the
    /// camera back to where it began.
    /// </summary>
    private static readonly Vector3[] DriftSteps =
    [
        new(1, float.NaN, 1), new(-1, 1, -1), new(-1, -1, -1), new(1, -1, 1), new(1, 1, 1), new(-1, float.NaN, -1),
    ];

    public override void OnRegister()
    {
        roleControl ??= ZuvoRoot.TryGetInstance<ZuvoRoleControl>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        setPos(0);
        m_MoveCoroutine = StartRoutine(showCameraAni());
    }

    public void setPos(int stage)
    {
        // A stage past the end of m_CameraPos is ignored; m_CameraAngel is not checked and needs
        // an entry for each position.
        if (stage >= m_CameraPos.Length) return;
        Transform.LocalPosition = m_CameraPos[stage];
        Transform.LocalEulerAngles = m_CameraAngel[stage];
    }

    protected override void Update()
    {
        // The role may not be there yet, so the search repeats each frame until the neck is found
        // and kept.
        if (neck is null)
        {
            mainCharacter ??= roleControl?.CurRole;
            neck = mainCharacter?.Transform.FindDeep("Bip001 Neck");
            if (neck is null) return;
        }
        var look = neck.Position - Transform.Position;
        // Closer than 0.001 units there is no usable direction to normalize, so the rotation stays
        // as it is.
        if (look.LengthSquared() < 1e-6f) return;
        var target = LookRotation(look);
        // Slerp starts from the target, so 0.95 keeps 95% of the remaining angle each frame: 10
        // degrees off becomes 9.5, then about 9.
        Transform.Rotation = Quaternion.Slerp(target, Transform.Rotation, 0.95f);
    }

    /// <summary>The rotation that looks along the direction with the world's up kept up.</summary>
    private static Quaternion LookRotation(Vector3 forward)
    {
        var f = Vector3.Normalize(forward);
        // A forward pointing straight up or down makes this cross product zero, and normalizing
        // that gives NaN, so the direction needs a sideways part.
        var r = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f));
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(m);
    }

    public void MoveIn(int stage)
    {
        // The drift writes the position each frame and would fight the tween.
        if (m_MoveCoroutine is not null) StopRoutine(m_MoveCoroutine);
        m_MoveCoroutine = null;
        StartRoutine(MoveInAction(stage));
    }

    private IEnumerator MoveInAction(int stage)
    {
        movescale = stage == 0 ? 0.5f : 0.25f;
        Tween.Cancel(SceneObject);
        float duration = stage == 1 ? 1.2f : 0.8f;
        if (stage < m_CameraPos.Length)
        {
            ZVAction.MoveLocal(SceneObject, m_CameraPos[stage], duration, EaseType.easeInOutSine);
            ZVAction.RotateTo(SceneObject, m_CameraAngel[stage], duration, EaseType.easeInOutSine);
        }
        // Waits out the tweens, so the drift measures its start from the place reached; a stage
        // without a position only pauses here.
        yield return new WaitForSeconds(duration);
        m_MoveCoroutine = StartRoutine(showCameraAni());
    }

    /// <summary>Seconds each drift step of the camera takes.</summary>
    public const float DriftSeconds = 5f;

    // The camera drifts step after step, evenly from where it stands; moved by hand rather than by tweens, so the
    // drift makes no garbage however long the shoot lasts.
    private IEnumerator showCameraAni()
    {
        while (true)
            foreach (var step in DriftSteps)
            {
                float u = movescale * 0.5f;
                var from = Transform.Position;
                var by = new Vector3(step.X * u, float.IsNaN(step.Y) ? 0f : step.Y * u, step.Z * u);
                bool moveY = !float.IsNaN(step.Y);
                for (float t = 0; t < DriftSeconds;)
                {
                    yield return null;
                    t += Time.DeltaTime;
                    // Capped at 1, so a long last frame cannot overshoot: a step ends at from +
                    // by, which is 0.25 units per moving axis when movescale is 0.5.
                    float k = Math.Min(t / DriftSeconds, 1f);
                    var p = Transform.Position;
                    Transform.Position = new Vector3(from.X + by.X * k, moveY ? from.Y + by.Y * k : p.Y, from.Z + by.Z * k);
                }
            }
    }
}
