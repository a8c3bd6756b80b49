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
        TakePhoto();
    }

    public void TakePhoto()
    {
        var (width, height) = NailPhotoFiles.Size(Screen.Width, Screen.Height);
        m_ShotTexture = ZVShot.GetScreenShotWithRect(new Rect(0, 0, width, height), Camera.Main, TextureFormat.RGB24);
        if (mYourPhoto is not null) mYourPhoto.Sprite = ZVTool.TextureToSprite(m_ShotTexture);
        WritePhoto(width, height);
    }

    /// <summary>
    /// Writes the picture to the cache folder, keeping the ten newest. A picture that cannot be written is still
    /// shown; saving it is then not offered.
    /// </summary>
    public void WritePhoto(int width, int height)
    {
        try
        {
            m_SavePath = ZVShot.SaveTexture(NailPhotoFiles.FileName(ZVTool.GetTime()), m_ShotTexture);
            if (m_SavePath.Length == 0) EngineConsole.Error($"{nameof(NailPhotoView)}: the photo could not be written: no picture was taken");
            else Core.CoreLogger.LogNotice(nameof(NailPhotoView), $"photo {width}x{height} written to {m_SavePath}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_SavePath = "";
            EngineConsole.Error($"{nameof(NailPhotoView)}: the photo could not be written: {e.Message}");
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
                if (m_SavePath.Length == 0 || m_SavePhotoSingal is null) CloseBtnClick();
                else m_SavePhotoSingal.Dispatch(m_SavePath, _ => CloseBtnClick());
                break;
            default:
                base.OnButtonClickWithButtonName(buttonName);
                break;
        }
    }
}
