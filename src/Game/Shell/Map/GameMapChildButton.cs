/*
 * Shows one sub-menu entry and reports clicks on it. GameMapUIController calls InitButton with the
 * entry's names, which become resource paths before SetButtonLockState applies them to the images.
 * OnEnable applies the same look again and fades it in, and OnClick passes the scene to the stored
 * action.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Shell;

/// <summary>A button of the beauty sub-menu: its scene's icon, label and face, fading in each time it shows; a click enters the scene.</summary>
public class GameMapChildButton : ZuvoUINormalButton
{
    public const float FadeSeconds = 0.25f;

#pragma warning disable IDE1006
    public Image? m_icon;
    public Image? m_name;
    public Image? m_bg;
    public Image? m_bg1;
    public ZuvoSceneID m_sceneId;
    /// <summary>
    /// Full resource paths once InitButton has run; an empty icon means it has not.
    /// </summary>
    public string icon = "", name = "", lockIcon = "", lockName = "", bg = "", lockBg = "";
    public bool m_islock;
    public Action<ZuvoSceneID>? m_action;
#pragma warning restore IDE1006

    public ZuvoSceneID SceneID => m_sceneId;

    public void InitButton(ZuvoSceneID scene, string iconName, string label, string lockIconName, string lockLabel, string bgName, string lockBgName, bool locked, Action<ZuvoSceneID>? action)
    {
        m_action = action;
        icon = GameMapDefine.GetIconPath(iconName);
        name = GameMapDefine.GetIconPath(label);
        lockIcon = GameMapDefine.GetIconPath(lockIconName);
        lockName = GameMapDefine.GetIconPath(lockLabel);
        bg = GameMapDefine.GetIconPath(bgName);
        lockBg = GameMapDefine.GetIconPath(lockBgName);
        m_islock = locked;
        m_sceneId = scene;
        // Comes after the paths are stored, because it reads them to set the sprites.
        SetButtonLockState(locked);
    }

    public void SetButtonLockState(bool locked)
    {
        m_islock = locked;
        if (m_icon is not null) ZuvoSprite.SetSprite(m_icon, icon, false);
        if (m_name is not null && ResourceExists(name)) ZuvoSprite.SetSprite(m_name, name, false);
        if (m_bg is not null) ZuvoSprite.SetSprite(m_bg, bg, false);
        m_bg1?.SceneObject.SetActive(locked);
    }

    /// <summary>The label pictures are optional: without one the button's text label shows the localised name.</summary>
    private static bool ResourceExists(string path) => Resources.Exists(path);

    protected override void OnEnable()
    {
        // The button can be enabled before InitButton has given it anything to show. Afterwards
        // icon is never empty, since GetIconPath puts "Texture/" in front even of an empty name.
        if (string.IsNullOrEmpty(icon)) return;
        SetButtonLockState(m_islock);
        foreach (var image in new[] { m_icon, m_name, m_bg, m_bg1 })
        {
            if (image is null) continue;
            // Starts from transparent white on each showing, so the fade does not depend on the
            // colour left by the last one.
            image.Color = new Color(1, 1, 1, 0);
            Tween.Color(image, Color.White, FadeSeconds);
        }
    }

    public override void OnClick()
    {
        // The hints end before the action runs, as the action may enter another scene.
        GameMapUIController.StopHandHints();
        FTUEMapHooks.EndHands();
        m_action?.Invoke(m_sceneId);
    }
}
