using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Styling;

/// <summary>
/// One photo slot: it takes a portrait-cover picture from the main camera, keeps it as a PNG in the cache folder
/// and flies it from the middle of the screen into its frame. A retake deletes the picture it replaces.
/// </summary>
public class CoverShootPhotoView : GameView
{
    /// <summary>Width to height of a cover, about 223 : 289.</summary>
    public const float CoverRatio = 0.7716263f;

#pragma warning disable IDE1006
    public CoverPhotoID m_PhotoID;
    public SceneObject? m_Selected;
    public Image? m_Photo;
    public CSCoverShowSingal? m_CoverShowSingal { get; set; }
    public Texture2D? m_ShotTexture;
    public string m_SavePath = "";
#pragma warning restore IDE1006

    public CoverPhotoID PhotoID => m_PhotoID;
    public Image? Photo => m_Photo;
    public SceneObject? Select => m_Selected;
    public string SavePath { get => m_SavePath; set => m_SavePath = value; }

    public override void OnRegister()
    {
        m_CoverShowSingal ??= ZuvoRoot.TryGetInstance<CSCoverShowSingal>();
        base.OnRegister();
    }

    public IEnumerator TakeShoot()
    {
        CaptureScreenshot();
        yield return DelayMove();
    }

    public void ClearImage()
    {
        if (m_Photo is null) return;
        m_Photo.Sprite = null;
        m_Photo.SceneObject.SetActive(false);
    }

    public void SetSelectedEnable(bool enable) => m_Selected?.SetActive(enable);

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_Photo is not null) m_Photo.Sprite = null;
        DropTexture();
    }

    private void DropTexture()
    {
        if (m_ShotTexture is not null && IsAlive(m_ShotTexture)) Destroy(m_ShotTexture);
        m_ShotTexture = null;
    }

    /// <summary>The size of a portrait crop of the given ratio on a screen of the given size.</summary>
    public static (int Width, int Height) CropSize(float ratio, int screenWidth, int screenHeight) =>
        ratio < (float)screenWidth / screenHeight ? ((int)(screenHeight * ratio), screenHeight) : (screenWidth, (int)(screenWidth / ratio));

    public static Texture2D? GetScreenShotWithRatio(float ratio, Camera? camera)
    {
        camera ??= Camera.Main;
        if (camera is null) return null;
        var (w, h) = CropSize(ratio, Screen.Width, Screen.Height);
        return ZVShot.GetScreenShotWithRect(new Rect(0, 0, w, h), camera, TextureFormat.RGB24);
    }

    public void CaptureScreenshot()
    {
        m_CoverShowSingal?.Dispatch(true);
        var texture = GetScreenShotWithRatio(CoverRatio, Camera.Main);
        if (texture is not null)
        {
            // The picture this shot replaces is no longer anyone's: its texture and its file go. The new name is
            // taken first, so it never repeats the old one.
            string name = FreeName(ZVTool.GetTime());
            DropTexture();
            DeleteSaved();
            m_ShotTexture = texture;
            if (m_Photo is not null) m_Photo.Sprite = ZVTool.TextureToSprite(texture);
            m_SavePath = Path.Combine(Application.TemporaryCachePath, name);
            pendingWrite = WriteInBackground(texture, m_SavePath);
        }
        m_CoverShowSingal?.Dispatch(false);
    }

    /// <summary>The picture file being written, if its write has not ended yet.</summary>
    private Task? pendingWrite;

    /// <summary>Names of pictures whose files are still being written, so no second shot takes them.</summary>
    private static readonly HashSet<string> Writing = [];

    /// <summary>
    /// PNG encoding takes a few frames' time, so it and the file write run off the main loop, on a copy of the
    /// pixels; the path is the slot's at once, and whoever needs the file (the album save, a deletion) waits for it.
    /// </summary>
    private static Task WriteInBackground(Texture2D texture, string path)
    {
        var copy = new Texture2D(texture.Width, texture.Height, texture.Format, false);
        copy.SetPixels32(texture.GetPixels32());
        lock (Writing) Writing.Add(path);
        return Task.Run(() =>
        {
            try
            {
                File.WriteAllBytes(path, copy.EncodeToPNG());
            }
            finally
            {
                lock (Writing) Writing.Remove(path);
            }
        });
    }

    /// <summary>Waits for the slot's picture to be on disk; false when its write failed.</summary>
    public bool WaitForFile()
    {
        if (pendingWrite is null) return true;
        try
        {
            pendingWrite.Wait();
            return true;
        }
        catch (AggregateException e)
        {
            EngineConsole.Error($"{nameof(CoverShootPhotoView)}: the picture {m_SavePath} could not be written: {e.InnerException?.Message}");
            return false;
        }
        finally
        {
            pendingWrite = null;
        }
    }

    /// <summary>Deletes the slot's picture file, unless it was handed to the album save (its path is then empty).</summary>
    public void DeleteSaved()
    {
        if (m_SavePath.Length > 0)
        {
            WaitForFile();
            if (File.Exists(m_SavePath)) File.Delete(m_SavePath);
        }
        m_SavePath = "";
    }

    /// <summary>"shot_{seconds}.png", with a counter when a picture of that second is already there or on its way.</summary>
    public static string FreeName(long seconds)
    {
        string name = $"shot_{seconds}.png";
        for (int n = 2; Taken(name); n++) name = $"shot_{seconds}_{n}.png";
        return name;
    }

    private static bool Taken(string name)
    {
        string path = Path.Combine(Application.TemporaryCachePath, name);
        lock (Writing) return Writing.Contains(path) || File.Exists(path);
    }

    private IEnumerator DelayMove()
    {
        if (m_Photo is null) yield break;
        var photo = m_Photo.SceneObject;
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = false;
        photo.Transform.Position = ZVTool.GetScreenToUIWorldPos(new Vector3(Screen.Width / 2, Screen.Height / 2, 0));
        photo.Transform.LocalScale = Vector3.One;
        photo.Transform.LocalEulerAngles = Vector3.Zero;
        photo.SetActive(true);
        Tween.Scale(photo, new Vector3(1.2f), 0.3f);
        yield return new WaitForSeconds(0.3f);
        Tween.Scale(photo, Vector3.One, 0.3f);
        yield return new WaitForSeconds(0.3f);
        Tween.MoveLocal(photo, Vector3.Zero, 0.5f);
        Tween.Scale(photo, new Vector3(0.32f), 0.5f);
        Tween.RotateLocal(photo, new Vector3(0, 0, 180), 0.25f);
        yield return new WaitForSeconds(0.25f);
        Tween.RotateLocal(photo, new Vector3(0, 0, 360), 0.25f);
        yield return new WaitForSeconds(0.25f);
        SceneObject.GetComponentInChildren<ParticleSystem>(includeInactive: true)?.Play();
        SetSelectedEnable(true);
    }
}
