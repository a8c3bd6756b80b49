using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// The match's pause: the contest stands still (time scale 0) while it is open; "close" and the back key resume,
/// "homeBtn" leaves for the map, except in her first contest, which she cannot leave.
/// </summary>
public class PausePopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "Popup/PausePopup";

    /// <summary>A pause popup is open or being opened.</summary>
    public static bool HaveOpen { get; private set; }

    public static Action? OnPopupOpen { get; set; }
    public static Action? OnPopupClose { get; set; }

    internal static void ResetStatics()
    {
        HaveOpen = false;
        OnPopupOpen = null;
        OnPopupClose = null;
    }

#pragma warning disable IDE1006
    public Button? homeButton;
#pragma warning restore IDE1006

    /// <summary>Opens the pause popup unless one is open already.</summary>
    public static void CreatePapupPopup()
    {
        if (HaveOpen) return;
        HaveOpen = true;
        if (ZuvoMainController.ShowPopup(TemplatePath, IModalMaskType.NonMasked, ZuvoAudioID.None) is null) HaveOpen = false;
    }

    public override void Init()
    {
        base.Init();
        m_PopupKey = "pause";
        bool firstContest = ZuvoRoot.TryGetInstance<ContestData>() is { FirstTimeFlowFinished: false };
        if (homeButton is not null)
        {
            if (firstContest)
            {
                homeButton.Interactable = false;
                foreach (var image in homeButton.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
                    image.Color = new EngineColor(0.5f, 0.5f, 0.5f, 1f);
            }
            else homeButton.OnClick.AddListener(() =>
            {
                // The switch to the map starts now; the popup closes with its animation meanwhile.
                ZuvoMainController.EnterScene(ZuvoSceneID.Map);
                CloseBtnClick();
            });
        }
        if (SceneObject.Transform.FindDeep("close")?.SceneObject.GetComponent<Button>() is { } close) close.OnClick.AddListener(CloseBtnClick);
    }

    public override void ShowPopup()
    {
        OnPopupOpen?.Invoke();
        Time.TimeScale = 0f;
        base.ShowPopup();
    }

    public override void ClosePopup()
    {
        OnPopupClose?.Invoke();
        base.ClosePopup();
        Time.TimeScale = 1f;
        HaveOpen = false;
    }

    /// <summary>Leaving the scene with the popup open must not leave the game frozen.</summary>
    protected override void OnDestroy()
    {
        if (HaveOpen)
        {
            Time.TimeScale = 1f;
            HaveOpen = false;
        }
        base.OnDestroy();
    }

    public static SceneObject Build()
    {
        var root = UiKit.Fill("PausePopup", null);
        var obj = root.SceneObject;
        obj.SetActive(false);
        obj.AddComponent<AppModalView>();
        var popup = obj.AddComponent<PausePopup>();
        var panel = UiKit.Box("ScaleParent", root, Vector2.Zero, new Vector2(860, 560));
        popup.m_ScaleParent = panel.SceneObject;
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        var band = UiKit.Box("Band", panel, new Vector2(0, 180), new Vector2(780, 140));
        UiKit.RoundedImage(band, ContestUi.Sky, 56);
        UiKit.Label(band, ContestLocalization.Get("txt_contest_pause_title"), 72, EngineColor.White, bold: true);
        ContestUi.Caption("Body", panel, new Vector2(0, 20), new Vector2(760, 120), ContestLocalization.Get("txt_contest_pause_body"), 48, UiKit.Body);
        UiKit.CaptionButton(UiKit.Box("close", panel, new Vector2(180, -170), new Vector2(320, 120)), ContestLocalization.Get("txt_contest_pause_resume"), ContestUi.Pink, 52);
        popup.homeButton = UiKit.CaptionButton(UiKit.Box("homeBtn", panel, new Vector2(-180, -170), new Vector2(320, 120)), ContestLocalization.Get("txt_contest_pause_home"), UiKit.CloseFace, 52);
        obj.SetActive(true);
        return obj;
    }
}
