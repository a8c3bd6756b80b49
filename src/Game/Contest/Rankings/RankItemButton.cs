using System.Globalization;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Util.Hierarchy;
using Gymnast.Engine.UI;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>
/// One row of the world ranking: place (a medal for the first three), flag, avatar, name and fans, and a button that
/// replays the gymnast's performance. The player's own row shows her picture and follows her renames.
/// </summary>
public class RankItemButton : ZuvoUINormalButton
{
    public const string TemplatePath = "RankItem";
    public const string PlayerBackground = "ranking_bg_xz";
    public static readonly string[] TopIcons = { "ranking_1st", "ranking_2nd", "ranking_3rd" };

#pragma warning disable IDE1006
    public GameVideoRecordModel? recordModel { get; set; }
    public ShapingNameChangeSignal? shapingNameChangeSignal { get; set; }
    public GameGlobalData? globalData { get; set; }
    public CharacterImageGraber? ImageGraber { get; set; }
    public GameRecordManage? recordManage { get; set; }

    public Image? bgImage;
    public Image? rankIcon;
    public Text? rankText;
    public Image? Country;
    public Image? headIcon;
    public Text? nameText;
    public Text? scoreText;
    public SceneObject? videoNew;
    public Button? videoButton;

    /// <summary>The place shown.</summary>
    public int level;
    public RankCharacterData? MyData;
    public GameVideoData? m_SelfVideoData;
    public int videoDataIndex;
#pragma warning restore IDE1006

    private bool listening;

    /// <summary>A row made from its template under the parent, holding the data (not yet shown: see <see cref="SetData"/>).</summary>
    public static RankItemButton? Create(Transform parent, RankCharacterData data)
    {
        var row = ZuvoLoad.Instantiate<RankItemButton>(TemplatePath, parent, ZuvoLoad.TransStayOption.Local);
        if (row is null) return null;
        CommonTransform.SetTransformZero(row.Transform);
        row.MyData = data;
        return row;
    }

    public override void AddListeners()
    {
        base.AddListeners();
        videoButton?.OnClick.AddListener(OnVideoButtonClick);
    }

    public override void RemoveListeners()
    {
        videoButton?.OnClick.RemoveListener(OnVideoButtonClick);
        if (listening) shapingNameChangeSignal?.RemoveListener(UpdateName);
        listening = false;
        base.RemoveListeners();
    }

    /// <summary>Fills the row from its data; a rival's unreadable performance record counts as none.</summary>
    public void SetData()
    {
        if (MyData is not { } data) return;
        recordModel ??= ZuvoRoot.TryGetInstance<GameVideoRecordModel>();
        globalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        ImageGraber ??= ZuvoRoot.TryGetInstance<CharacterImageGraber>();
        if (nameText is not null) nameText.Value = data.Name;
        if (scoreText is not null) scoreText.Value = data.fansNum.ToString(CultureInfo.InvariantCulture);
        videoDataIndex = data.videoDataIndex;
        if (headIcon is not null) headIcon.Transform.LocalScale = Vector3.One;
        if (Country is not null) Country.Sprite = Resources.Load<Sprite>(data.countrySimpleName);
        SetNumber();

        if (data.isMy)
        {
            if (nameText is not null) nameText.Value = PlayerName(globalData);
            if (bgImage is not null && Resources.Load<Sprite>(PlayerBackground) is { } bg)
            {
                bgImage.Texture = null;
                bgImage.Sprite = bg;
                bgImage.Color = Engine.Color.White;
            }
            m_SelfVideoData = VideoRecordText.Parse(recordModel?.MyNewestVideo);
            if (headIcon is not null && ImageGraber?.GrabSprite is { } face)
            {
                headIcon.Sprite = face;
                headIcon.RectTransform!.SizeDelta = new Vector2(88, 88);
            }
            shapingNameChangeSignal ??= ZuvoRoot.TryGetInstance<ShapingNameChangeSignal>();
            if (!listening && shapingNameChangeSignal is not null)
            {
                shapingNameChangeSignal.AddListener(UpdateName);
                listening = true;
            }
        }
        else
        {
            var list = recordModel?.RankVideoList;
            string? text = list is not null && videoDataIndex >= 0 && videoDataIndex < list.Count ? list[videoDataIndex] : null;
            m_SelfVideoData = VideoRecordText.Parse(text);
            if (headIcon is not null) headIcon.Sprite = Resources.Load<Sprite>(data.avatarImage);
        }
        videoNew?.SetActive(m_SelfVideoData is { m_NewVideo: true });
        // A row without a performance keeps its button greyed; a tap on it does nothing.
        if (videoButton is not null) videoButton.Interactable = m_SelfVideoData is not null;
    }

    /// <summary>
    /// The resource paths of every picture the ranking's rows load (as <see cref="SetData"/> and <see cref="SetNumber"/>
    /// do), once each: the medals of the first three places, her row's background and flag, and each rival's flag and
    /// portrait. Her face is a photo of her, not a file, and is not among them.
    /// </summary>
    public static void PicturePaths(IReadOnlyList<RankCharacterData> rivals, string ownFlag, List<string> into)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Add(string path)
        {
            if (path.Length > 0 && seen.Add(path)) into.Add(path);
        }
        foreach (var medal in TopIcons) Add(medal);
        Add(PlayerBackground);
        Add(ownFlag);
        foreach (var rival in rivals)
        {
            Add(rival.countrySimpleName);
            Add(rival.avatarImage);
        }
    }

    /// <summary>Her name as the map shows it: her own gymnast record's.</summary>
    public static string PlayerName(GameGlobalData? globalData) => globalData?.curRoleInfos.name ?? "";

    /// <summary>Shows the place: a medal for the first three, the number otherwise.</summary>
    public void SetNumber()
    {
        bool top = level is >= 1 and <= 3;
        if (rankIcon is not null)
        {
            rankIcon.SceneObject.SetActive(top);
            if (top) rankIcon.Sprite = Resources.Load<Sprite>(TopIcons[level - 1]);
        }
        if (rankText is null) return;
        rankText.SceneObject.SetActive(!top);
        rankText.Value = level.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateName(string name)
    {
        if (nameText is null || !IsAlive(nameText)) return;
        nameText.Value = name;
    }

    /// <summary>Replays the row's performance, clears its "new" badge and saves the record back.</summary>
    public void OnVideoButtonClick()
    {
        if (m_SelfVideoData is not { } video || MyData is not { } data) return;
        recordManage ??= ZuvoRoot.TryGetInstance<GameRecordManage>();
        recordManage?.ShowVideo(video, nameText?.Value ?? data.Name, true);
        video.m_NewVideo = false;
        videoNew?.SetActive(false);
        string text = VideoRecordText.ToText(video);
        if (string.IsNullOrEmpty(text) || recordModel is null) return;
        if (data.isMy) recordModel.MyNewestVideo = text;
        else recordModel.UpDateRankVideo(text, videoDataIndex);
    }
}
