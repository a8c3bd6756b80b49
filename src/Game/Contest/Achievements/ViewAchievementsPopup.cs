/*
 * Builds a small popup in code and handles its two buttons. Build creates the panel, captions and
 * buttons, and gives each button a key constant. OnButtonClickWithButtonName compares the incoming
 * name with those same constants, so the keys link layout to behaviour. Both buttons close the
 * popup, but only one first registers a follow-up on onClose.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// What a locked suit of the dress-up scene says: achievements unlock it. Its "showachievement" button closes it,
/// and once it has closed the achievements popup opens, unmasked and without a sound.
/// </summary>
public class ViewAchievementsPopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "prefabs/ViewAchievementsPopup";
    public const string ShowKey = "showachievement";
    public const string CloseKey = "close";

    /// <summary>Where its "showachievement" button sits: the achievements popup grows from there in the dress-up scene.</summary>
    public static readonly Vector2 ShowButtonAt = new(0, -150);

    public override void Init()
    {
        base.Init();
        // Assigned after base.Init, so this key stands whatever the base set.
        m_PopupKey = TemplatePath;
    }

    /// <summary>
    /// The base sees every name first; a name matching neither key does nothing more here.
    /// </summary>
    public override void OnButtonClickWithButtonName(string buttonName)
    {
        base.OnButtonClickWithButtonName(buttonName);
        if (buttonName == ShowKey)
        {
            EngineConsole.Log("ViewAchievementsPopup: to the achievements");
            // Registered before CloseBtnClick, so the handler is in place even if closing raises
            // onClose at once.
            onClose += () => ZuvoMainController.ShowPopup(AchievementPopup.TemplatePath, IModalMaskType.NonMasked, ZuvoAudioID.None);
            CloseBtnClick();
        }
        else if (buttonName == CloseKey) CloseBtnClick();
    }

    public static SceneObject Build()
    {
        var root = UiKit.Fill("ViewAchievementsPopup", null);
        var obj = root.SceneObject;
        // Kept inactive until the last step, so m_ScaleParent and both button keys are set before
        // the popup is switched on.
        obj.SetActive(false);
        obj.AddComponent<AppModalView>();
        obj.AddComponent<ViewAchievementsPopup>();
        var panel = UiKit.Box("ScaleParent", root, Vector2.Zero, new Vector2(900, 520));
        // Title, body and buttons are all children of this panel, so scaling it carries them
        // together.
        obj.GetComponent<ViewAchievementsPopup>()!.m_ScaleParent = panel.SceneObject;
        UiKit.RoundedImage(panel, UiKit.Panel, 56);
        ContestUi.Caption("Title", panel, new Vector2(0, 150), new Vector2(800, 110), GameLocalization.Get("txt_achievement_suit_title"), 68, UiKit.Title);
        ContestUi.Caption("Body", panel, new Vector2(0, 20), new Vector2(820, 140), GameLocalization.Get("txt_achievement_suit_body"), 46, UiKit.Body);
        // Uses the public ShowButtonAt, so moving the button also moves the point other code
        // reads.
        var show = UiKit.Box(ShowKey, panel, ShowButtonAt, new Vector2(460, 110));
        UiKit.RoundedImage(show, ContestUi.Gold, 44);
        ContestUi.Caption("Caption", show, Vector2.Zero, new Vector2(440, 100), GameLocalization.Get("txt_achievements"), 48, EngineColor.White);
        show.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = ShowKey;
        var close = UiKit.Box(CloseKey, panel, new Vector2(410, 220), new Vector2(100, 100));
        UiKit.RoundedImage(close, UiKit.CloseFace, 50);
        ContestUi.Caption("Caption", close, Vector2.Zero, new Vector2(100, 100), "\u00d7", 64, EngineColor.White);
        close.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = CloseKey;
        obj.SetActive(true);
        return obj;
    }
}
