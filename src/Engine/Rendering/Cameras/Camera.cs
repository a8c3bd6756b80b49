using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// A view of the scene: perspective or orthographic, drawn to the screen or into a render texture, in depth order.
/// The camera looks along its transform's +Z with +Y up; its scale is ignored.
/// Screen points are in pixels from the lower-left corner of the screen (or target texture), y up; viewport points
/// run 0..1 across the camera's own rectangle; in both, z is the distance in front of the camera in world units.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Tag of the scene's main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    private float? aspect;
    private RenderTexture? targetTexture;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>True for a parallel projection.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Nearest drawn distance.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest drawn distance; rays of the picking helpers stop here.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The part of the target the camera draws into, as fractions (0, 0, 1, 1 is all of it).</summary>
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>What is cleared before drawing.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>Colour the view is cleared to.</summary>
    public Color BackgroundColor { get; set; } = new(0.19215687f, 0.3019608f, 0.4745098f, 0f);

    /// <summary>Layers drawn: bit n set draws objects on layer n.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Layers that pointer events through this camera may reach (0 blocks them all).</summary>
    public int EventMask { get; set; } = -1;

    /// <summary>Drawing order among cameras: lower first.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// A light of this camera's own: when set, its picture is lit by it instead of the scene's main light (a portrait
    /// or close-up rig lit from where it films). Keep such a light disabled, so the scene does not take it for its own.
    /// </summary>
    public Light? Light { get; set; }

    /// <summary>The light this camera's picture is lit by: its own, else the scene's main light; null for none.</summary>
    public Light? EffectiveLight => IsAlive(Light) ? Light : Light.Main;

    /// <summary>Draws into this texture instead of the screen (null: the screen).</summary>
    public RenderTexture? TargetTexture
    {
        get => IsAlive(targetTexture) ? targetTexture : null;
        set => targetTexture = value;
    }

    /// <summary>The signature of the picture the backend last drew into <see cref="TargetTexture"/>, so an unchanged one is not drawn again.</summary>
    internal ulong DrawnPicture { get; set; }

    /// <summary>Set by <see cref="Render"/>; the device clears it once it has drawn the camera.</summary>
    public bool RenderRequested { get; set; }

    /// <summary>Width over height: set explicitly, or else that of the pixel rectangle.</summary>
    public float Aspect
    {
        get => aspect ?? (PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f);
        set => aspect = value;
    }

    /// <summary>Returns <see cref="Aspect"/> to following the pixel rectangle.</summary>
    public void ResetAspect() => aspect = null;

    /// <summary>The camera's rectangle in pixels of its target (screen or texture), from the lower left.</summary>
    public Rect PixelRect
    {
        get
        {
            float tw = TargetTexture?.Width ?? Graphics.ScreenWidth, th = TargetTexture?.Height ?? Graphics.ScreenHeight;
            float x0 = Math.Clamp(Rect.X, 0, 1), y0 = Math.Clamp(Rect.Y, 0, 1);
            float x1 = Math.Clamp(Rect.XMax, 0, 1), y1 = Math.Clamp(Rect.YMax, 0, 1);
            return new Rect(x0 * tw, y0 * th, Math.Max(0, x1 - x0) * tw, Math.Max(0, y1 - y0) * th);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>True when the camera clears colour (to its background) before drawing.</summary>
    public bool ClearsColor => ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox;

    /// <summary>True when objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Draws the camera once, now, into its target — also when it is disabled (see <see cref="IGraphicsDevice.RenderCamera"/>).</summary>
    public void Render()
    {
        RenderRequested = true;
        Graphics.Device.RenderCamera(this);
    }

    /// <summary>The enabled full-screen effects on this camera's object, in component order.</summary>
    public List<ImageEffect> ImageEffects
    {
        get
        {
            var effects = new List<ImageEffect>();
            AddImageEffects(effects);
            return effects;
        }
    }

    /// <summary>Appends <see cref="ImageEffects"/> to a list (a frame's drawing, without a new list).</summary>
    internal void AddImageEffects(List<ImageEffect> into)
    {
        foreach (var c in SceneObject.ComponentList)
            if (c is ImageEffect e && e.IsActiveAndEnabled && IsAlive(e.Material)) into.Add(e);
    }

    /// <summary>Takes over another camera's settings, its world position and rotation and its layer.</summary>
    public void CopyFrom(Camera other)
    {
        FieldOfView = other.FieldOfView;
        Orthographic = other.Orthographic;
        OrthographicSize = other.OrthographicSize;
        NearClipPlane = other.NearClipPlane;
        FarClipPlane = other.FarClipPlane;
        Rect = other.Rect;
        ClearFlags = other.ClearFlags;
        BackgroundColor = other.BackgroundColor;
        CullingMask = other.CullingMask;
        EventMask = other.EventMask;
        Depth = other.Depth;
        Light = other.Light;
        TargetTexture = other.TargetTexture;
        aspect = other.aspect;
        Transform.Position = other.Transform.Position;
        Transform.Rotation = other.Transform.Rotation;
        SceneObject.Layer = other.SceneObject.Layer;
    }

    /// <summary>Camera space (x right, y up, z forward, unscaled) to world space.</summary>
    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>World space to camera space (the view matrix; row vectors, p × M).</summary>
    public Matrix4x4 WorldToCameraMatrix => Matrix4x4.Invert(CameraToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>
    /// Camera space to clip space for row vectors (p × M): x and y to −1..1 across the view, z from −1 at the near
    /// plane to 1 at the far plane, w the distance (perspective) or 1 (orthographic).
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClipPlane, f = FarClipPlane, a = Aspect;
            if (Orthographic)
            {
                float hh = OrthographicSize, hw = hh * a;
                return new Matrix4x4(1 / hw, 0, 0, 0, 0, 1 / hh, 0, 0, 0, 0, 2 / (f - n), 0, 0, 0, -(f + n) / (f - n), 1);
            }
            float s = 1 / MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2);
            return new Matrix4x4(s / a, 0, 0, 0, 0, s, 0, 0, 0, 0, (f + n) / (f - n), 1, 0, 0, -2 * f * n / (f - n), 0);
        }
    }

    /// <summary>Half the width and height of the view at distance <paramref name="z"/>.</summary>
    private Vector2 HalfExtent(float z)
    {
        float hh = Orthographic ? OrthographicSize : z * MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2);
        return new Vector2(hh * Aspect, hh);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var h = HalfExtent(viewport.Z);
        var local = new Vector3((viewport.X * 2 - 1) * h.X, (viewport.Y * 2 - 1) * h.Y, viewport.Z);
        return Vector3.Transform(local, CameraToWorldMatrix);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        var h = HalfExtent(local.Z);
        return new Vector3((local.X / h.X + 1) / 2, (local.Y / h.Y + 1) / 2, local.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The ray from the near plane through a viewport point (z is ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(viewport with { Z = NearClipPlane });
        // Measured at distance 1, so a near plane at 0 still gives a direction.
        var direction = Orthographic ? Transform.Forward : ViewportToWorldPoint(viewport with { Z = 1 }) - Transform.Position;
        return new Ray(origin, direction);
    }

    /// <summary>The ray from the near plane through a screen point (z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0));

    protected internal override void OnEnable() => RenderState.Current.Cameras.Add(this);

    protected internal override void OnDisable() => RenderState.Current.Cameras.Remove(this);

    /// <summary>Enabled cameras on active objects, lowest depth first (ties in the order they were enabled).</summary>
    public static List<Camera> AllCameras
    {
        get
        {
            var cameras = new List<Camera>();
            AddAllCameras(cameras);
            return cameras;
        }
    }

    /// <summary>Appends <see cref="AllCameras"/> to a list, in their order (a frame's drawing, without a new list).</summary>
    internal static void AddAllCameras(List<Camera> into)
    {
        int start = into.Count;
        // By index here and below: an enumerator taken through the read-only list would be garbage every frame.
        var all = RenderState.Current.Cameras.Items;
        for (int i = 0; i < all.Count; i++)
        {
            var camera = all[i];
            // An insertion keeps cameras of equal depth in the order they were enabled.
            int at = into.Count;
            while (at > start && into[at - 1].Depth > camera.Depth) at--;
            into.Insert(at, camera);
        }
    }

    /// <summary>The first of <see cref="AllCameras"/> tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            var all = RenderState.Current.Cameras.Items;
            for (int i = 0; i < all.Count; i++)
            {
                var camera = all[i];
                if (camera.SceneObject.Tag == MainCameraTag && (main is null || camera.Depth < main.Depth)) main = camera;
            }
            return main;
        }
    }
}
