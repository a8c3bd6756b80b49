using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>
/// A camera clip: an animation that moves two markers while the performance camera stands on the first and looks
/// at the second. Only one clip lives at a time; a new one replaces the old. Main thread only.
/// </summary>
public class GameCameraAniControl : Behaviour
{
#pragma warning disable IDE1006
    public Transform? m_MoveTrans;
    public Transform? m_LookTrans;
    public CameraUpdateMode _mode;
    public Animation? ani;

    /// <summary>The camera every clip drives; the scene that owns the performance camera sets it.</summary>
    public static Camera? mainCamera;

    /// <summary>The one live clip.</summary>
    public static GameCameraAniControl? cameraControl;
#pragma warning restore IDE1006

    private bool _played;
    private bool _kept;

    /// <summary>Clips kept switched off once replaced, by path, to be played again rather than made again.</summary>
    private static readonly Dictionary<string, GameCameraAniControl> kept = new();

    internal static void ResetStatics()
    {
        mainCamera = null;
        cameraControl = null;
        kept.Clear();
    }

    /// <summary>Replaces the live clip by the clip template at the path under the parent, playing.</summary>
    public static GameCameraAniControl CreateCameraAnim(string path, Transform? parent) => CreateCameraAnim(path, parent, keep: false);

    /// <summary>
    /// Replaces the live clip by the clip at the path under the parent, playing from its start. A clip made to be
    /// kept is switched off rather than destroyed when it is replaced, and the next clip of its path under the same
    /// parent plays it again: a show that goes through the same clips again and again makes them once.
    /// </summary>
    public static GameCameraAniControl CreateCameraAnim(string path, Transform? parent, bool keep)
    {
        ClearCameraAnim();
        GameCameraAniControl clip;
        if (keep && kept.TryGetValue(path, out var known) && IsAlive(known) && known.Transform.Parent == parent)
        {
            clip = known;
            clip.SceneObject.SetActive(true);
        }
        else
        {
            clip = ZuvoLoad.InstantiateOrCreate<GameCameraAniControl>(path, parent, ZuvoLoad.TransStayOption.Non);
            clip._kept = keep;
            if (keep) kept[path] = clip;
        }
        cameraControl = clip;
        clip.Play();
        return clip;
    }

    /// <summary>Makes the clip at the path under the parent now, kept switched off for its turn, unless it is kept already.</summary>
    public static void PrepareCameraAnim(string path, Transform? parent)
    {
        if (kept.TryGetValue(path, out var known) && IsAlive(known) && known.Transform.Parent == parent) return;
        var clip = ZuvoLoad.InstantiateOrCreate<GameCameraAniControl>(path, parent, ZuvoLoad.TransStayOption.Non);
        clip._kept = true;
        clip.SceneObject.SetActive(false);
        kept[path] = clip;
    }

    public static void ClearCameraAnim()
    {
        if (cameraControl is { } live && IsAlive(live))
        {
            live.SceneObject.SetActive(false);
            if (live._kept)
            {
                live._played = false;
                live.ani?.Stop();
            }
            else Destroy(live.SceneObject);
        }
        cameraControl = null;
    }

    public void Play()
    {
        if (Transform.ChildCount > 1)
        {
            m_MoveTrans = Transform.GetChild(0);
            m_LookTrans = Transform.GetChild(1);
        }
        ani = GetComponent<Animation>();
        _played = true;
        ani?.Play();
        // The markers take the clip's first pose now: a clip made mid-frame would otherwise film from its root, at her feet, for a frame.
        ani?.Sample();
        Follow();
    }

    /// <summary>The length of the clip in seconds.</summary>
    public float Length => ani?.Clip?.Length ?? 0f;

    public bool IsPlaying => _played && ani is { IsPlaying: true };

    protected override void LateUpdate()
    {
        if (_mode == CameraUpdateMode.Normal) Follow();
    }

    protected override void FixedUpdate()
    {
        if (_mode == CameraUpdateMode.AnimatePhysics) Follow();
    }

    private void Follow()
    {
        if (mainCamera is null || !IsAlive(mainCamera) || !IsPlaying || m_MoveTrans is null || m_LookTrans is null) return;
        mainCamera.Transform.Position = m_MoveTrans.Position;
        mainCamera.Transform.LookAt(m_LookTrans.Position);
    }
}
