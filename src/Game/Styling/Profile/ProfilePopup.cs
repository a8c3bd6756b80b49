/*
 * Fills a card from the shared game models and animates it between the map button and its resting
 * place. OnRegister fetches the models and signals, AddListeners subscribes to the signals, and
 * Start writes the name, rank, fans, skills and flag. While the card is open, a name signal or the
 * closing of the country popup refreshes just the parts concerned. ShowPopup records the resting
 * position that CloseBtnClick falls back on when there is no origin.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Tweening;

namespace Gymnast.Styling;

/// <summary>
/// The player's card on the map: her picture, name, flag, world place, fans and three skills. It grows out of the
/// map's profile button and shrinks back into it, and leads to renaming her, a new country or face shaping.
/// </summary>
public class ProfilePopup : CommonGenericPopup
{
    public const string TemplatePath = "ProfilePopup";
    public const string DurationEvent = "Profile_duration_unlocked";
    public const string SelectCountryPopupKey = "SelectCountryPopup";

#pragma warning disable IDE1006
    public GameGlobalData? globalData { get; set; }
    public ShapingNameChangeSignal? shapingNameChangeSignal { get; set; }
    public GameRecordStateModel? recordStateModel { get; set; }
    public ZuvoPopupClosedSignal? closeSignal { get; set; }
    public ZuvoRoleControl? roleControl { get; set; }
    public CharacterImageGraber? m_graber { get; set; }
    public ZuvoGlobalRecordModel? GlobalRecordModel { get; set; }

    public Transform? m_Origin;
    public Text? m_NameText;
    public Text? m_RankText;
    public Text? m_ScoreText;
    /// <summary>
    /// Length in seconds of both the move and the scale, which must match so that the card arrives
    /// just as it reaches full size.
    /// </summary>
    public float m_AnimDuration = 0.5f;
    public Image? m_HeadIcon;
    public Image? StyleAmountImage;
    public Image? FitnessAmountImage;
    public Image? FloorAmountImage;
    public Text? StyleText;
    public Text? FitnessText;
    public Text? FloorText;
    public Image? m_FlagIcon;
    /// <summary>
    /// World position of the panel at rest, taken in ShowPopup before the panel is moved to the
    /// origin.
    /// </summary>
    public Vector3 recordPos;
#pragma warning restore IDE1006

    /// <summary>
    /// Set by the first close and not cleared again, so further taps during the shrink start no
    /// second pair of tweens and no second ClosePopup.
    /// </summary>
    private bool closing;

    /// <summary>
    /// Each ??= keeps an instance that was already assigned and looks up only what is missing. A
    /// lookup may still give null, so the rest of the class tests these properties before use. The
    /// timed event started here is ended in OnUnRegister.
    /// </summary>
    public override void OnRegister()
    {
        globalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        shapingNameChangeSignal ??= ZuvoRoot.TryGetInstance<ShapingNameChangeSignal>();
        recordStateModel ??= ZuvoRoot.TryGetInstance<GameRecordStateModel>();
        closeSignal ??= ZuvoRoot.TryGetInstance<ZuvoPopupClosedSignal>();
        roleControl ??= ZuvoRoot.TryGetInstance<ZuvoRoleControl>();
        m_graber ??= ZuvoRoot.TryGetInstance<CharacterImageGraber>();
        GlobalRecordModel ??= ZuvoRoot.TryGetInstance<ZuvoGlobalRecordModel>();
        base.OnRegister();
        ZuvoFlurry.LogEvent(DurationEvent, new Dictionary<string, object>
        {
            ["Game_Duration"] = GlobalRecordModel?.GameDuration ?? 0,
            ["Session_Number"] = GlobalRecordModel?.SessionNumber ?? 0,
        });
        ZuvoFlurry.TimeStart(DurationEvent);
    }

    public override void OnUnRegister()
    {
        ZuvoFlurry.TimeEnd(DurationEvent);
        base.OnUnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        shapingNameChangeSignal?.AddListener(ChangeName);
        closeSignal?.AddListener(OnPopupClose);
    }

    public override void RemoveListeners()
    {
        shapingNameChangeSignal?.RemoveListener(ChangeName);
        closeSignal?.RemoveListener(OnPopupClose);
        base.RemoveListeners();
    }

    protected override void Start()
    {
        base.Start();
        InitPopup();
    }

    /// <summary>
    /// Runs at each enabling, so a newer grabbed picture replaces the old one. With no picture the
    /// icon keeps its present sprite and colour; with one, white shows it untinted.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_HeadIcon is null || m_graber?.GrabSprite is not { } picture) return;
        m_HeadIcon.Sprite = picture;
        m_HeadIcon.Color = Engine.Color.White;
    }

    private void InitPopup()
    {
        ChangeName(globalData?.curRoleInfos.name ?? "");
        ShowPlace();
        InitSkillStatus();
        ShowFlag();
    }

    /// <summary>
    /// Without a record model the card shows rank 100 and 0 fans.
    /// </summary>
    private void ShowPlace()
    {
        if (m_RankText is not null) m_RankText.Value = (recordStateModel?.CharacterLastIndex ?? 100).ToString();
        if (m_ScoreText is not null) m_ScoreText.Value = (recordStateModel?.CharacterFans ?? 0).ToString();
    }

    private void ShowFlag()
    {
        if (m_FlagIcon is null) return;
        // No country chosen yet: no flag, rather than a blank card.
        string path = CountryJsonData.Instance.GetRecordCountryIcon();
        // An empty path hides the flag object; a later call with a path shows it again, as after a
        // first country choice.
        m_FlagIcon.SceneObject.SetActive(path.Length > 0);
        if (path.Length > 0) ZuvoSprite.SetSprite(m_FlagIcon, path, false);
    }

    public void ChangeName(string name)
    {
        if (m_NameText is not null) m_NameText.Value = name;
    }

    /// <summary>
    /// Without a record model the bars and labels stay as they are. The floor bar takes the dance
    /// values.
    /// </summary>
    public void InitSkillStatus()
    {
        if (recordStateModel is not { } record) return;
        Skill(StyleAmountImage, StyleText, record.styleProgress, record.styleLevel);
        Skill(FitnessAmountImage, FitnessText, record.fitnessProgress, record.fitnessLevel);
        Skill(FloorAmountImage, FloorText, record.danceProgress, record.danceLevel);
    }

    private static void Skill(Image? fill, Text? label, float progress, int level)
    {
        if (fill is not null) fill.FillAmount = progress;
        if (label is not null) label.Value = string.Format("LV.{0}", level);
    }

    /// <summary>
    /// The part that moves and scales: the scale parent if there is one, otherwise the whole popup.
    /// </summary>
    private SceneObject Panel => m_ScaleParent ?? SceneObject;

    /// <summary>
    /// The order matters: the resting place is read first, then the panel is put at the origin with
    /// zero scale, and only then activated, so it is not seen at full size before the tweens run.
    /// Without an origin it grows on the spot.
    /// </summary>
    public override void ShowPopup()
    {
        var panel = Panel;
        recordPos = panel.Transform.Position;
        panel.Transform.Position = m_Origin?.Position ?? recordPos;
        panel.Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(true);
        Tween.Move(panel, recordPos, m_AnimDuration).SetEase(EaseType.easeInOutSine).SetIgnoreTimeScale(m_IgnoreTimeScale);
        Tween.Scale(panel, Vector3.One, m_AnimDuration).SetEase(EaseType.easeInOutSine).SetIgnoreTimeScale(m_IgnoreTimeScale);
    }

    public override void CloseBtnClick()
    {
        if (closing) return;
        closing = true;
        var panel = Panel;
        Tween.Move(panel, m_Origin?.Position ?? recordPos, m_AnimDuration).SetEase(EaseType.easeInOutSine).SetIgnoreTimeScale(m_IgnoreTimeScale);
        // ClosePopup hangs on the scale tween alone, so the popup goes once the card has shrunk to
        // nothing.
        Tween.Scale(panel, Vector3.Zero, m_AnimDuration).SetEase(EaseType.easeInOutSine).SetIgnoreTimeScale(m_IgnoreTimeScale)
            .SetOnComplete(ClosePopup);
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        base.OnButtonClickWithButtonName(buttonName);
        switch (buttonName)
        {
            // Leaving for shaping also closes this card, while the two popups below open with the
            // card still showing.
            case "EnterShaping":
                ZuvoMainController.EnterScene(ZuvoSceneID.Shaping);
                CloseBtnClick();
                break;
            case "changename":
                ZuvoMainController.ShowPopup(ShapingNamePopup.TemplatePath, IModalMaskType.NonMasked, ZuvoAudioID.None);
                break;
            case "changecountry":
                ZuvoMainController.ShowPopup(SelectCountryPopupKey, IModalMaskType.NonMasked, ZuvoAudioID.None);
                break;
        }
    }

    /// <summary>
    /// Hears the closing of other popups too, so it filters by key. It rereads the stored country
    /// instead of receiving one, so closing the country popup without a new choice just shows the
    /// same flag again. The flag on the current role, if there is one, is updated along with the
    /// card.
    /// </summary>
    public void OnPopupClose(string key)
    {
        if (key != SelectCountryPopupKey) return;
        ShowFlag();
        if (roleControl?.CurRole is { } role) ShapingRoleFlag.Put(role, CountryJsonData.Instance.GetRecordCountryIcon());
        ShowPlace();
    }
}
