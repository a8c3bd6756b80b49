using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Cameras;

namespace Gymnast.Util.Positioning;

/// <summary>A position seen by a camera: local to a transform when one is set, else in world space; the main camera when none is set.</summary>
[Serializable]
public class ZuvoInCameraPos
{
    private Vector3 m_Pos;
    private Transform? m_Trans;
    private Camera? m_InCamera;

    public ZuvoInCameraPos(Vector3 pos, Camera? camera = null, Transform? trans = null)
    {
        m_Pos = pos;
        m_InCamera = camera;
        m_Trans = trans;
    }

    public Vector3 Pos => m_Pos;

    public Transform? Trans => m_Trans;

    /// <summary>The camera set, while it exists; otherwise the scene's main camera.</summary>
    public Camera? InCamera => EngineObject.IsAlive(m_InCamera) ? m_InCamera : Camera.Main;

    /// <summary>The position in world space; the stored position itself when no transform is set or it was destroyed.</summary>
    public Vector3 WorldPos => EngineObject.IsAlive(m_Trans) ? m_Trans.TransformPoint(m_Pos) : m_Pos;

    /// <summary>The world point that <paramref name="camera"/> sees at the screen point and depth where <see cref="InCamera"/> sees this position.</summary>
    public Vector3 GetPosByCamera(Camera camera) => ZuvoRay.ConvertCameraPos(WorldPos, RequireCamera(), camera);

    /// <summary>Where <see cref="InCamera"/> shows this position on the screen.</summary>
    public Vector3 ScreenPos => RequireCamera().WorldToScreenPoint(WorldPos);

    private Camera RequireCamera() => InCamera ?? throw new InvalidOperationException("The position has no camera and the scene has no main camera.");
}
