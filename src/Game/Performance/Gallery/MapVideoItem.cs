/*
 * Binds one saved performance to a card and carries its clicks back to the stored list. The
 * gallery instantiates the card, hands it the record model, then calls Init, which fills the
 * widgets and hooks both buttons. Playing clears the new mark, saves the record and starts the
 * replay; deleting only notifies the gallery, which removes the record and renumbers the later
 * cards. m_Index ties the card to its record, so it must stay in step with the list.
 */
using System.Globalization;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>One card of the performance gallery: its picture, its number, its fans, a "new" marker, play and delete.</summary>
public class MapVideoItem : ZuvoScrollDragButton
{
    public const string TemplatePath = "map_video_item";
    public const string NumberKey = "txt_map_performance";

#pragma warning disable IDE1006
    public GameRecordManage? recordManage { get; set; }
    public GameVideoRecordModel? videoModel { get; set; }

    public Text? m_NameText;
    public SceneObject? m_NewTip;
    public Text? m_FansText;
    public RawImage? m_RecordVideoImage;
    public VideoPlayButton? m_PlayButton;
    public DeleteVideoButton? m_DeleteButton;

    /// <summary>
    /// Counts from 1, so card 3 stands for list entry 2.
    /// </summary>
    public int m_Index;
    public GameVideoData? videoData;
    public Action<MapVideoItem>? OnDeleteItem;
#pragma warning restore IDE1006

    private Texture2D? _picture;

    public override void OnRegister()
    {
        recordManage ??= ZuvoRoot.TryGetInstance<GameRecordManage>();
        // A model already set is kept; the lookup only fills a gap.
        videoModel ??= ZuvoRoot.TryGetInstance<GameVideoRecordModel>();
        base.OnRegister();
    }

    public void Init(GameVideoData record, int index)
    {
        videoData = record;
        m_Index = index;
        m_NewTip?.SetActive(record.m_NewVideo);
        SetIndex();
        if (m_FansText is not null) m_FansText.Value = record.likeBase.GetFansNum().ToString(CultureInfo.InvariantCulture);
        // Assigned rather than added, so a second Init does not make one click fire twice.
        if (m_PlayButton is not null) m_PlayButton.playClick = OnVideoPlayButton;
        if (m_DeleteButton is not null) m_DeleteButton.deleteClick = OnDeleteButton;
        LoadSaveImage(record.m_VideoImagePath);
    }

    public void SetIndex()
    {
        if (m_NameText is not null) m_NameText.Value = GameLocalization.Get(NumberKey).Replace("XX", m_Index.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>
    /// When the record of card 2 goes, card 5 becomes 4 and its next save writes entry 3.
    /// </summary>
    public void ResetIndex(int index)
    {
        m_Index = index;
        SetIndex();
    }

    /// <summary>Shows the record's picture from the data folder; a missing file is logged and shows nothing.</summary>
    public void LoadSaveImage(string? name)
    {
        if (string.IsNullOrEmpty(name) || m_RecordVideoImage is null) return;
        string path = ZVShot.GetTexturePersistentDataPath(name);
        if (ZVTool.GetSprite(path, true)?.Texture is not { } texture)
        {
            EngineConsole.Warning($"MapVideoItem: the picture {path} could not be loaded");
            return;
        }
        // Kept so that OnUnRegister can destroy the texture with the card.
        _picture = texture;
        m_RecordVideoImage.Texture = texture;
        m_RecordVideoImage.UvRect = ZVTool.AutoAdaptImage(m_RecordVideoImage.SceneObject.RectTransform, texture);
    }

    /// <summary>Marks the performance as watched and replays it in full.</summary>
    public void OnVideoPlayButton()
    {
        if (videoData is null) return;
        if (videoData.m_NewVideo)
        {
            // Cleared before the save below, because the stored text is made from videoData and
            // must no longer say new.
            videoData.m_NewVideo = false;
            EngineConsole.Log("MapVideoItem: performance " + m_Index + " watched");
            m_NewTip?.SetActive(false);
            videoModel?.UpdateMyVideo(VideoRecordText.ToText(videoData), m_Index - 1);
        }
        recordManage ??= ZuvoRoot.TryGetInstance<GameRecordManage>();
        recordManage?.ShowVideo(videoData, " ", false);
    }

    public void OnDeleteButton() => OnDeleteItem?.Invoke(this);

    public override void OnUnRegister()
    {
        // The image lets go of the texture first, so it is not left holding a destroyed one.
        if (m_RecordVideoImage is not null) m_RecordVideoImage.Texture = null;
        if (_picture is not null) EngineObject.Destroy(_picture);
        _picture = null;
        base.OnUnRegister();
    }
}
