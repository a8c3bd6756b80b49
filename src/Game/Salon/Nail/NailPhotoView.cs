using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// The photo of her nails: a 4:3 picture from the main camera, shown and written to the cache folder; "SaveImage"
/// hands the file to the gallery and closes when it reports back, "nextScene" just closes.
/// </summary>
public class NailPhotoView : ZuvoGenericPopupBase
{
    public const string TemplateName = "NailPhotoPopup";
    public const string Key = "nailphoto";

#pragma warning disable IDE1006
    public SaveImageSignal? m_SavePhotoSingal;
    public Image? mYourPhoto;
    public Texture2D? m_ShotTexture;
    public string m_SavePath = "";
    public bool issaveImage;
#pragma warning restore IDE1006

    public override void Init()
    {
        m_PopupKey = Key;
        base.Init();
    }

    protected override void Start()
    {
        base.Start();
        m_SavePhotoSingal ??= ZuvoRoot.TryGetInstance<SaveImageSignal>();
        StartRoutine(TakePhoto());
    }

    /// <summary>The camera's picture being read back, between the frame it is drawn in and the next.</summary>
    private ZVShot.PendingShot? pendingShot;

    /// <summary>True between the frame the picture is drawn in and the one it is read back in.</summary>
    public bool IsTakingPhoto => pendingShot is not null;

    /// <summary>
    /// Takes the photo over two frames, so the frame the popup opens in stays short: the main camera draws her
    /// nails into the picture in this one, which is read back, shown and written in the next.
    /// </summary>
    public System.Collections.IEnumerator TakePhoto()
    {
        var (width, height) = NailPhotoFiles.Size(Screen.Width, Screen.Height);
        pendingShot = ZVShot.BeginScreenShotWithRect(new Rect(0, 0, width, height), Camera.Main, TextureFormat.RGB24);
        yield return null;
        // Gone in between: the popup's end has freed the picture.
        if (pendingShot is not { } shot) yield break;
        m_ShotTexture = shot.Finish();
        pendingShot = null;
        if (mYourPhoto is not null) mYourPhoto.Sprite = ZVTool.TextureToSprite(m_ShotTexture);
        WritePhoto(width, height);
    }

    /// <summary>
    /// Writes the picture to the cache folder, keeping the ten newest. PNG encoding takes a few frames' time, so it
    /// and the file write run off the main loop; the outcome is taken in on the main loop,
    /// and saving waits for it. A picture that cannot be written is still shown; saving it is then not offered.
    /// </summary>
    public void WritePhoto(int width, int height)
    {
        m_SavePath = "";
        if (m_ShotTexture is null)
        {
            EngineConsole.Error($"{nameof(NailPhotoView)}: the photo could not be written: no picture was taken");
            return;
        }
        string path = Application.TemporaryCachePath + "/" + NailPhotoFiles.FileName(ZVTool.GetTime());
        // The picture is only read from here on, and the popup outlives the write (it waits for it when it goes).
        var picture = m_ShotTexture;
        pendingWrite = (Task.Run(() => File.WriteAllBytes(path, picture.EncodeToPNG())), path, $"{width}x{height}");
    }

    /// <summary>The photo's write while it runs: the task, the file and the picture's size for the log.</summary>
    private (Task Task, string Path, string Size)? pendingWrite;

    protected override void Update()
    {
        base.Update();
        if (pendingWrite is { Task.IsCompleted: true }) WaitForPhoto();
    }

    protected override void OnDestroy()
    {
        // Closed before the picture was read back: its offscreen image goes with the popup.
        pendingShot?.Drop();
        pendingShot = null;
        // Closed at once: the photo still gets its log line and the cache its pruning.
        WaitForPhoto();
        base.OnDestroy();
    }

    /// <summary>Waits for the photo's write to end and takes in its outcome: the path to save, or a logged failure.</summary>
    public void WaitForPhoto()
    {
        if (pendingWrite is not { } write) return;
        pendingWrite = null;
        try
        {
            write.Task.Wait();
            m_SavePath = write.Path;
            Core.CoreLogger.LogNotice(nameof(NailPhotoView), $"photo {write.Size} written to {m_SavePath}");
        }
        catch (AggregateException e) when (e.InnerException is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"{nameof(NailPhotoView)}: the photo could not be written: {e.InnerException.Message}");
        }
        NailPhotoFiles.Prune(Application.TemporaryCachePath);
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        switch (buttonName)
        {
            case "nextScene":
                CloseBtnClick();
                break;
            case "SaveImage":
                if (issaveImage) return;
                issaveImage = true;
                WaitForPhoto();
                if (m_SavePath.Length == 0 || m_SavePhotoSingal is null) CloseBtnClick();
                else m_SavePhotoSingal.Dispatch(m_SavePath, _ => CloseBtnClick());
                break;
            default:
                base.OnButtonClickWithButtonName(buttonName);
                break;
        }
    }
}
