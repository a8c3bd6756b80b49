using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>
/// Renders the current character with a camera of its own into a small portrait whose transparency is cut to fully
/// clear or fully opaque, handed out as a texture and as a sprite.
/// </summary>
public sealed class CharacterImageGraber : GameView
{
    public const string DEFAULT_ANIM_CONTROLLER = "dressup_animator";
    public const string DEFAULT_ANIM_NAME = "com_standby";

    public Camera? avatarCamera;
    public bool resetCamera = true;
    public Vector3 cameraLocalPosition = new(0, 1.08f, 0.43f);
    public Vector3 cameraLocalRotation = new(0, 180, 0);
    public Rect grabRect = new(0, 0, 220, 220);
    public string animatorName = DEFAULT_ANIM_CONTROLLER;
    public string animationName = DEFAULT_ANIM_NAME;
    public float delay;

    /// <summary>The character to pose before a grab; the role control's current role when none is given.</summary>
    public Func<SceneObject?> CurrentRole { get; set; } = () => null;

#pragma warning disable IDE1006
    /// <summary>The role control whose current role is posed.</summary>
    public ZuvoRoleControl? RoleControll { get; set; }
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        RoleControll ??= GameFramework.ViewBindings.Find<ZuvoRoleControl>(context);
        base.OnRegister();
    }

    public Texture2D? GrabImage { get; private set; }

    /// <summary>A sprite over the picture, pivot at its centre; null without a picture.</summary>
    public Sprite? GrabSprite => GrabImage is { IsDestroyed: false } image ? Sprite.Create(image, grabRect, new Vector2(0.5f, 0.5f)) : null;

    /// <summary>Waits (to the frame's end, or the delay in game time), grabs with the camera switched on, then off.</summary>
    public IEnumerator GrabCharacterTexture()
    {
        if (delay <= 0) yield return new WaitForEndOfFrame();
        else yield return new WaitForSeconds(delay);
        ResetAvatarCamera();
        StartGrab();
        EndGrab();
    }

    public void GrabCharacterTextureWithAnimPlay()
    {
        EntityPlayAnim();
        StartRoutine(GrabCharacterTexture());
    }

    /// <summary>Shows the current role and poses her: the grab's animator installed, idle switching on, the grab's animation playing.</summary>
    public void EntityPlayAnim()
    {
        if (CurrentRole() is { } given)
        {
            given.SetActive(true);
            return;
        }
        if (RoleControll?.CurRole is not { } role || !IsAlive(role)) return;
        role.SceneObject.SetActive(true);
        if (role.Animation is not { } animation) return;
        animation.SetAnimatorController(animatorName);
        animation.SetAutoSwithEnable(true);
        animation.Play(animationName);
    }

    /// <summary>
    /// The layer she is moved to while her picture is taken: the avatar camera sees that layer alone, so nothing of
    /// the scene around her (the floor, the buildings) gets into the picture.
    /// </summary>
    public const int GrabLayer = 31;

    /// <summary>Takes the picture of her alone on the grab layer; every part of her goes back to its own layer after.</summary>
    public void StartGrab()
    {
        var subject = CurrentRole() ?? (RoleControll?.CurRole is { } role && IsAlive(role) ? role.SceneObject : null);
        if (subject is null || avatarCamera is null)
        {
            GrabImage = CaptureScreenBySize(avatarCamera, grabRect);
            return;
        }
        var layers = new List<(SceneObject Part, int Layer)>();
        var pending = new Stack<SceneObject>();
        pending.Push(subject);
        while (pending.Count > 0)
        {
            var part = pending.Pop();
            layers.Add((part, part.Layer));
            part.Layer = GrabLayer;
            foreach (var child in part.Transform.Children) pending.Push(child.SceneObject);
        }
        int mask = avatarCamera.CullingMask;
        avatarCamera.CullingMask = 1 << GrabLayer;
        try
        {
            GrabImage = CaptureScreenBySize(avatarCamera, grabRect);
        }
        finally
        {
            avatarCamera.CullingMask = mask;
            foreach (var (part, layer) in layers)
                if (IsAlive(part)) part.Layer = layer;
        }
    }

    public void EndGrab() => avatarCamera?.SceneObject.SetActive(false);

    public void ClearTexture()
    {
        if (GrabImage is not null) Destroy(GrabImage);
        GrabImage = null;
    }

    public void ResetAvatarCamera()
    {
        if (avatarCamera is null) return;
        if (resetCamera)
        {
            avatarCamera.Transform.LocalPosition = cameraLocalPosition;
            avatarCamera.Transform.LocalRotation = MathUtil.Euler(cameraLocalRotation);
        }
        avatarCamera.SceneObject.SetActive(true);
    }

    public static Texture2D? CaptureScreenBySize(Camera? camera, Rect rect)
    {
        if (camera is null) return null;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        int width = (int)rect.Width, height = (int)rect.Height;
        var picture = new Texture2D(width, height, TextureFormat.RGBA32, false) { Name = "CharacterImage" };
        var target = new RenderTexture(width, height, 32) { AntiAliasing = 2 };
        camera.TargetTexture = target;
        camera.Render();
        var previous = RenderTexture.Active;
        RenderTexture.Active = target;
        picture.ReadPixels(rect, 0, 0);
        ResetTextureAlpha(picture);
        camera.TargetTexture = null;
        RenderTexture.Active = previous;
        target.Release();
        Destroy(target);
        picture.Apply();
        return picture;
    }

    /// <summary>Alpha below 0.1 becomes 0, everything else 1; the colours stay.</summary>
    public static Texture2D ResetTextureAlpha(Texture2D texture)
    {
        var pixels = texture.RawPixels;
        for (int i = 0; i < pixels.Length; i++) pixels[i] = pixels[i] with { A = (byte)(pixels[i].A < 26 ? 0 : 255) };
        return texture;
    }

    public void SetParams(Vector3 position, Vector3 rotation, Rect rect, string animator, string animation, float wait)
    {
        cameraLocalPosition = position;
        cameraLocalRotation = rotation;
        grabRect = rect;
        SetRoleAnimInfo(animator, animation, wait);
    }

    public void SetRoleAnimInfo(string animator, string animation, float wait)
    {
        animatorName = animator;
        animationName = animation;
        delay = wait;
    }

    public void SetCameraLocalPosition(Vector3 position) => cameraLocalPosition = position;

    public void SetCameraLocalRotation(Vector3 rotation) => cameraLocalRotation = rotation;

    public void SetTextureRect(Rect rect) => grabRect = rect;
}
