using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>
/// The menu map's interface: the named buttons and the beauty sub-menu, the country and name, the contest button's
/// stars, the rank panel, the achievement badge, and the hand-and-mask overlay the tutorial points with.
/// </summary>
public class GameMapUIController : GameView
{
    public const string CenterProperty = "_Center";
    public const string SilderProperty = "_Silder";
    public const string RectProperty = "_Rect";
    public const float HoleRadius = 45f;
    public const string DataError = "数据错误，请检查数据！！！";

#pragma warning disable IDE1006
    [Inject] public GameGlobalData m_globalData { get; set; } = null!;
    [Inject] public GameMapData m_mapData { get; set; } = null!;
    [Inject] public GameRecordStateModel m_gameRecord { get; set; } = null!;
    [Inject] public GameMapEnterFuncsSignal m_enterFuncsSignal { get; set; } = null!;
    [Inject] public ZuvoUIButtonClickSignal m_buttonClickSignal { get; set; } = null!;
    /// <summary>The rename signal of the game's start module; absent where only the map is built.</summary>
    public ShapingNameChangeSignal? m_nameChangeSignal { get; set; }

    public Image? m_country;
    public SceneObject? m_unknown;
    public Transform? m_phone;
    public Transform? m_handTips;
    public Image? m_mask;
    public RectTransform? m_leftRect, m_rightRect, m_topRect, m_bottomRect;
    public Animator? m_animator, m_bgButtonAnimator;
    public GameMapUIRank? m_uiRank;
    public SceneObject? m_childButtonParent;
    public GameMapContestButton? m_contestButton;
    public SceneObject? m_achievementHandTips;
    public List<GameMapChildButton> m_childButton = new();
    public Text? m_roleName;
    public SceneObject? m_healthLock;
    public SceneObject? m_buttonsMask;
    public SceneObject? m_AchievementTip;
    public bool m_gameMapShow;
#pragma warning restore IDE1006

    private static GameMapUIController? s_current;

    public bool GameMapChildButtonShow => m_gameMapShow;

    /// <summary>Stops the tutorial's hand hint on the menu map now shown.</summary>
    public static void StopHandHints()
    {
        if (IsAlive(s_current)) s_current!.HideHandTips();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        m_enterFuncsSignal?.AddListener(HandleMapEnterFuncsSignal);
        m_buttonClickSignal?.AddListener(HandleButtonClickWithButtonName);
        m_nameChangeSignal ??= ZuvoRoot.TryGetInstance<ShapingNameChangeSignal>();
        m_nameChangeSignal?.AddListener(HandleChangeShapingName);
    }

    public override void RemoveListeners()
    {
        m_enterFuncsSignal?.RemoveListener(HandleMapEnterFuncsSignal);
        m_buttonClickSignal?.RemoveListener(HandleButtonClickWithButtonName);
        m_nameChangeSignal?.RemoveListener(HandleChangeShapingName);
        base.RemoveListeners();
    }

    public void Init()
    {
        s_current = this;
        GamePopupManager.GetInstance().PopUpHideAction = PopUpHideAction;
        Play(m_bgButtonAnimator, "HideButtons");
        m_childButtonParent?.SetActive(false);
        m_buttonsMask?.SetActive(false);
        InitCountry();
        InitRank();
        InitChildButton();
        InitAchievementTip();
        HideHandTips();
        HidePhone();
        m_mask?.SceneObject.SetActive(false);
    }

    public void Clear()
    {
        var popups = GamePopupManager.GetInstance();
        if (popups.PopUpHideAction == PopUpHideAction) popups.PopUpHideAction = null;
    }

    public void InitCountry()
    {
        bool pending = m_gameRecord?.FirstChooseCountry ?? true;
        var flag = CountryJsonData.Instance.GetRecordCountryIcon();
        if (m_country is not null)
        {
            m_country.SceneObject.SetActive(!pending);
            if (!string.IsNullOrEmpty(flag)) ZuvoSprite.SetSprite(m_country, flag, false);
        }
        if (m_contestButton is not null)
        {
            m_contestButton.SetCountry(flag);
            ShowStars();
        }
        m_unknown?.SetActive(pending);
    }

    public void InitRank()
    {
        ShowStars();
        if (m_gameRecord is not null) m_uiRank?.SetRankValue(m_gameRecord.CharacterLastIndex);
        ShowRoleName();
    }

    /// <summary>A rename in the profile's name popup shows under her at once: the map is not loaded again for it.</summary>
    public void HandleChangeShapingName(string name)
    {
        _ = name;
        ShowRoleName();
    }

    private void ShowRoleName()
    {
        if (m_roleName is not null && m_roleName.Value != CurrentRoleName())
        {
            m_roleName.Value = CurrentRoleName();
            CoreLogger.LogNotice(nameof(GameMapUIController), "map names her " + m_roleName.Value);
        }
    }

    private void ShowStars()
    {
        if (m_contestButton is null || m_gameRecord is null) return;
        int stars = m_gameRecord.currentStar, capacity = m_gameRecord.maxStar;
        m_contestButton.SetProgress($"{stars}/{capacity}");
        m_contestButton.SetSlider(capacity > 0 ? (float)stars / capacity : 0f);
    }

    // Her own record holds the name she chose; the selected look is only the look being tried on.
    private string CurrentRoleName() => (m_globalData ?? ZuvoRoot.TryGetInstance<GameGlobalData>())?.curRoleInfos.name ?? "";

    public void InitChildButton()
    {
        if (m_mapData is null || m_globalData is null) return;
        var data = m_mapData.m_childButtonDataList;
        if (data.Count != m_childButton.Count)
        {
            CoreLogger.LogError(nameof(GameMapUIController), DataError);
            return;
        }
        for (int i = 0; i < data.Count; i++)
        {
            var d = data[i];
            m_childButton[i].InitButton(d.m_sceneID, d.m_icon, d.m_label, d.m_lockIcon, d.m_lockLabel, d.m_bg, d.m_lockBg, false, OnButtonClick);
        }
        m_healthLock?.SetActive(false);
    }

    /// <summary>The badge on the medal button: shown with the count while achievements wait unread, else hidden.</summary>
    public void InitAchievementTip()
    {
        if (m_AchievementTip is null) return;
        int unread = ZuvoRoot.TryGetInstance<GameCenterRecordModel>()?.UnreadAchievements ?? 0;
        m_AchievementTip.SetActive(unread > 0);
        if (unread > 0 && m_AchievementTip.GetComponentInChildren<Text>() is { } label) label.Value = unread.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Refreshes the rank panel one frame later and shows every sub-menu button unlocked.</summary>
    public IEnumerator FreshLockState()
    {
        yield return null;
        InitRank();
        if (m_globalData is null) yield break;
        foreach (var b in m_childButton) b.SetButtonLockState(false);
        m_healthLock?.SetActive(false);
    }

    public void OnButtonClick(ZuvoSceneID scene)
    {
        if (!MapTapGate.TakesEntry(scene)) return;
        HideAchievementHandTips();
        ZuvoMainController.EnterScene(scene);
        FTUEMapHooks.ToNextStep();
    }

    public void HandleMapEnterFuncsSignal(ZuvoSceneID scene)
    {
        if (scene != ZuvoSceneID.None) ZuvoMainController.EnterScene(scene);
    }

    public void HandleButtonClickWithButtonName(ZuvoUINormalButton? button)
    {
        HideAchievementHandTips();
        if (button is null || button.ButtonKey is not { } key || !MapTapGate.Takes(key)) return;
        HandlButtonEvnetByButtonName(key, button.Transform.Position);
    }

    public void HandlButtonEvnetByButtonName(string name, Vector3 position)
    {
        _ = position;
        CoreLogger.LogNotice(nameof(GameMapUIController), "map button " + name);
        switch (name)
        {
            case GameMapDefine.GAME_MAP_BEAUTYSPA:
                FTUEMapHooks.EndHands();
                HideHandTips();
                m_childButtonParent?.SetActive(true);
                m_buttonsMask?.SetActive(true);
                Play(m_animator, "TweenButton");
                Play(m_bgButtonAnimator, "ShowButtons");
                m_gameMapShow = true;
                break;
            case GameMapDefine.GAME_MAP_CLOSE:
                m_childButtonParent?.SetActive(false);
                m_buttonsMask?.SetActive(false);
                Play(m_bgButtonAnimator, "HideButtons");
                m_gameMapShow = false;
                break;
            case GameMapDefine.GAME_MAP_CONTEST:
                ZuvoMainController.EnterScene(ZuvoSceneID.Contest);
                FTUEMapHooks.ToNextStep();
                break;
            case GameMapDefine.GAME_MAP_HEALTH:
                ZuvoMainController.EnterScene(ZuvoSceneID.Clinic);
                FTUEMapHooks.ToNextStep();
                break;
            case GameMapDefine.GAME_MAP_GYM:
                FTUEMapHooks.EndHands();
                HideHandTips();
                ZuvoMainController.EnterScene(ZuvoSceneID.Gym);
                FTUEMapHooks.ToNextStep();
                break;
            case GameMapDefine.PHONE_BUTTON:
                FTUEMapHooks.EndHands();
                HideHandTips();
                break;
            case GameMapDefine.RANK_BUTTON_NAME:
                ShowRankPopupControl();
                break;
            case GameMapDefine.CLOSE_RANK_BUTTON_NAME:
                // The registry's hide hook starts the count to her new place.
                HideRankPopupControl();
                break;
            case GameMapDefine.REPLAY_BUTTON_NAME:
                ZuvoMainController.ShowPopup(GameMapDefine.MAP_VIDEO, IModalMaskType.NonMasked, ZuvoAudioID.None);
                break;
            case GameMapDefine.PROFILE_BUTTON_NAME:
                ZuvoMainController.ShowPopup(GameMapDefine.PROFILE_POPUP, IModalMaskType.Masked, ZuvoAudioID.None);
                break;
            case GameMapDefine.MEDAL_BUTTON_NAME:
                ZuvoMainController.ShowPopup(GameMapDefine.ACHIEVEMENT_POPUP, IModalMaskType.NonMasked, ZuvoAudioID.None);
                m_AchievementTip?.SetActive(false);
                break;
        }
    }

    /// <summary>Counts the rank panel from the place last shown to the recorded place.</summary>
    public void FreshRank() => FreshRank(m_uiRank?.LastRank ?? 0);

    /// <summary>Counts the rank panel from <paramref name="from"/> to the recorded place.</summary>
    public void FreshRank(int from)
    {
        if (m_uiRank is null || m_gameRecord is null) return;
        m_uiRank.BeginRankChange(from, m_gameRecord.CharacterLastIndex);
    }

    /// <summary>
    /// A popup of the registry has closed: the panels show the record again. The ranking may have shown her a better
    /// place, so then the rank panel counts to it from the place it showed, however the ranking was closed (its
    /// close button, which the tutorial also hears, or the back key).
    /// </summary>
    public void PopUpHideAction(string popup)
    {
        int shown = m_uiRank?.LastRank ?? 0;
        InitRank();
        if (popup == GameMapDefine.RANK_POPUP) FreshRank(shown);
    }

    public void ShowRankPopupControl() => GamePopupManager.GetInstance().ShowPopup(GameMapDefine.RANK_POPUP, IModalMaskType.Masked);

    /// <summary>Closes the ranking; achievements it unlocked show on the medal badge.</summary>
    public void HideRankPopupControl()
    {
        GamePopupManager.GetInstance().HidePopup(GameMapDefine.RANK_POPUP);
        InitAchievementTip();
    }

    public void HideAchievementHandTips() => m_achievementHandTips?.SetActive(false);

    public void ShowAchievementHandTips() => m_achievementHandTips?.SetActive(true);

    public void HideHandTips() => m_handTips?.SceneObject.SetActive(false);

    public void HidePhone() => m_phone?.SceneObject.SetActive(false);

    /// <summary>Points the hand at the object at the path through a round hole; false when there is no such object, else whether it was active.</summary>
    public bool SetHandOnTheTarget(string path, Vector2 offset)
    {
        if (FindTarget(path) is not { } target) return false;
        bool wasActive = target.ActiveSelf;
        target.SetActive(true);
        SetHandTipsTransform(target.Transform, offset, null);
        return wasActive;
    }

    /// <summary>As <see cref="SetHandOnTheTarget(string, Vector2)"/> with a rectangular hole of the size.</summary>
    public bool SetHandOnTheTarget(string path, Vector2 offset, Vector2 rect)
    {
        if (FindTarget(path) is not { } target) return false;
        bool wasActive = target.ActiveSelf;
        target.SetActive(true);
        SetHandTipsTransform(target.Transform, offset, rect);
        return wasActive;
    }

    /// <summary>
    /// The control at the path, also while it is hidden (the tutorial's phone waits hidden until the coach calls):
    /// a hidden control is looked up under its parent.
    /// </summary>
    private static SceneObject? FindTarget(string path)
    {
        if (SceneObject.Find(path) is { } shown) return shown;
        int slash = path.LastIndexOf('/');
        if (slash <= 0) return null;
        return SceneObject.Find(path[..slash])?.Transform.Find(path[(slash + 1)..])?.SceneObject;
    }

    /// <summary>Hides the hand and lets the mask all but vanish.</summary>
    public void SetHandOnTheTarget()
    {
        HideHandTips();
        if (m_mask is not null) m_mask.Color = new Color(0, 0, 0, 2f / 255f);
    }

    public void ResetHandOnTheTarget()
    {
        if (m_mask is not null) m_mask.Color = new Color(0, 0, 0, 164f / 255f);
    }

    public void RemoveHandFromTheTarget(string path, bool active)
    {
        SceneObject.Find(path)?.SetActive(active);
        m_mask?.SceneObject.SetActive(false);
        HidePhone();
        HideHandTips();
    }

    private void SetHandTipsTransform(Transform target, Vector2 offset, Vector2? rect)
    {
        if (m_handTips is null) return;
        m_handTips.SceneObject.SetActive(true);
        m_handTips.Position = target.Position;
        // The hole stays round the target's middle; the hand's fingertip moves to the target's upper edge.
        var local = m_handTips.LocalPosition;
        m_handTips.Position = FingertipOn(target);
        if (m_mask is null) return;
        m_mask.SceneObject.SetActive(true);
        var c = new Vector2(local.X + offset.X, local.Y + offset.Y);
        if (m_mask.Material is not { } material) return;
        material.SetVector(CenterProperty, new Vector4(c, 0, 0));
        Vector2 half;
        if (rect is { } r)
        {
            material.SetFloat(SilderProperty, 0f);
            material.SetVector(RectProperty, new Vector4(r, 0, 0));
            half = r / 2;
        }
        else
        {
            material.SetFloat(SilderProperty, HoleRadius);
            half = new Vector2(HoleRadius);
        }
        static float W(RectTransform? t) => t?.SizeDelta.X ?? 0;
        static float H(RectTransform? t) => t?.SizeDelta.Y ?? 0;
        if (m_leftRect is not null) m_leftRect.LocalPosition = new Vector3(c.X - half.X - W(m_leftRect) / 2, c.Y, 0);
        if (m_rightRect is not null) m_rightRect.LocalPosition = new Vector3(c.X + half.X + W(m_rightRect) / 2, c.Y, 0);
        if (m_topRect is not null) m_topRect.LocalPosition = new Vector3(c.X, c.Y + half.Y + H(m_topRect) / 2, 0);
        if (m_bottomRect is not null) m_bottomRect.LocalPosition = new Vector3(c.X, c.Y - half.Y - H(m_bottomRect) / 2, 0);
    }

    /// <summary>How far below a target's upper edge the hand's fingertip rests, as a share of its height.</summary>
    public const float FingertipInset = 0.15f;

    /// <summary>Where the hand's fingertip touches a target: just inside its upper edge, in the middle.</summary>
    public static Vector3 FingertipOn(Transform target)
    {
        if (target is not RectTransform rect) return target.Position;
        var r = rect.Rect;
        return rect.TransformPoint(new Vector3(r.X + r.Width / 2, r.YMax - r.Height * FingertipInset, 0));
    }

    private static void Play(Animator? animator, string state)
    {
        if (animator is not null && animator.Controller is not null) animator.Play(state);
    }
}
