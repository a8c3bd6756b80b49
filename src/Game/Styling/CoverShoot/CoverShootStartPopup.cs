/*
 * Runs the cover choice as two timed routines around one tap. OnRegister fetches the signals, puts
 * the bubble and the cover row in their starting state and hooks the items to OnPhotoClick; Start
 * then plays showAppear, which blocks touch until the last cover has had its turn. The tap sends
 * the item's coverIndex at once, while MyDelayClose animates the parts away before it announces
 * the background and closes. The back paths close directly and dispatch neither signal.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Styling;

/// <summary>The cover choice: a speech bubble greets her by name, the covers drop in, a tap chooses one.</summary>
public class CoverShootStartPopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "cover_start";
    public const string Key = "cover_start";
    public const string GreetingKey = "txt_covershoot_select_cover";

#pragma warning disable IDE1006
    public CSStartSelectedSingal? m_SelectedSingal { get; set; }
    public CSShootBackgroundApearSignal? m_ShootBackgroundSignal { get; set; }
    public GameGlobalData? globalData { get; set; }
    public SceneObject? m_Talk;
    public SceneObject? m_Bottom;
    public CSStartItem[] m_ButtonArray = [];
#pragma warning restore IDE1006

    /// <summary>
    /// Set by the first tap and never reset, so a second tap during the closing animation cannot
    /// dispatch another cover.
    /// </summary>
    private bool choosing;

    public override void OnRegister()
    {
        m_SelectedSingal ??= ZuvoRoot.TryGetInstance<CSStartSelectedSingal>();
        m_ShootBackgroundSignal ??= ZuvoRoot.TryGetInstance<CSShootBackgroundApearSignal>();
        globalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        base.OnRegister();
        if (m_Talk is not null)
        {
            // Scale zero hides the bubble until showAppear grows it to one, so the text is filled
            // in unseen.
            m_Talk.Transform.LocalScale = Vector3.Zero;
            if (m_Talk.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Value = Greeting(GameLocalization.Get(GreetingKey), globalData?.curRoleInfos.name ?? "");
        }
        if (m_Bottom is not null) m_Bottom.Transform.LocalPosition = m_Bottom.Transform.LocalPosition with { X = -100 };
        m_ButtonArray = SceneObject.GetComponentsInChildren<CSStartItem>(includeInactive: true).ToArray();
        foreach (var item in m_ButtonArray)
        {
            item.InitPosition();
            item.onPhotoClick = OnPhotoClick;
        }
    }

    /// <summary>The greeting with every "xx" replaced by her name.</summary>
    public static string Greeting(string text, string name) => text.Replace("xx", name, StringComparison.Ordinal);

    protected override void Start()
    {
        base.Start();
        StartRoutine(showAppear());
    }

    public override void ShowPopup() => SceneObject.SetActive(true);

    /// <summary>
    /// The row slides from x -100 to 330 first, the bubble grows from 0.8 s, and the covers follow
    /// from 1.6 s in steps of 0.2 s; with three covers touch returns after about 2.2 s.
    /// </summary>
    private IEnumerator showAppear()
    {
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = false;
        if (m_Bottom is not null) Tween.MoveLocalX(m_Bottom, 330, 0.5f).SetEase(EaseType.easeOutBack);
        yield return new WaitForSeconds(0.8f);
        if (m_Talk is not null) Tween.Scale(m_Talk, Vector3.One, 0.4f).SetEase(EaseType.easeOutBack);
        yield return new WaitForSeconds(0.8f);
        foreach (var item in m_ButtonArray)
        {
            item.Show();
            yield return new WaitForSeconds(0.2f);
        }
        if (ZuvoMainController.Instance is { } again) again.TouchEnable = true;
    }

    public void OnPhotoClick(CSStartItem item)
    {
        if (choosing) return;
        choosing = true;
        m_SelectedSingal?.Dispatch(item.coverIndex);
        StartRoutine(MyDelayClose());
    }

    /// <summary>
    /// Each wait equals the tween before it, 0.4 s and then 0.5 s. Lengthen a tween without its
    /// wait and the next step starts before it has ended.
    /// </summary>
    private IEnumerator MyDelayClose()
    {
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = false;
        if (m_Talk is not null) Tween.Scale(m_Talk, Vector3.Zero, 0.4f).SetEase(EaseType.easeInBack);
        yield return new WaitForSeconds(0.4f);
        if (m_Bottom is not null) Tween.MoveLocalX(m_Bottom, 0, 0.5f).SetEase(EaseType.easeInBack);
        yield return new WaitForSeconds(0.5f);
        // The interface shows first, so the scene knows a cover was chosen when the popup's close arrives.
        m_ShootBackgroundSignal?.Dispatch(true);
        ClosePopup();
        if (ZuvoMainController.Instance is { } again) again.TouchEnable = true;
    }

    public override void OnButtonClickWithButtonId(ZuvoUIButtonID id)
    {
        if (id == ZuvoUIButtonID.Common_Back) ClosePopup();
        else base.OnButtonClickWithButtonId(id);
    }

    public override bool OnBackButtonPress()
    {
        ClosePopup();
        return true;
    }
}
