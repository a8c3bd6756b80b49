using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Presentation;

/// <summary>
/// The shell of the settings modal: a rounded panel with a title, the sound, music and vibration switches and a close
/// button; a back-key member like every framework modal. Its own behaviour comes with the settings screen.
/// </summary>
public static class SettingsModalTemplate
{
    public const string Path = "GamePopups/SettingsModal";

    public static void Register() => FrameworkTemplate.Register(Path, Build);

    public static SceneObject Build()
    {
        var root = UiKit.Fill("SettingsModal", null);
        var obj = root.SceneObject;
        var panel = UiKit.Box("Panel", root, Vector2.Zero, new Vector2(900, 760));
        var view = ModalPopAnimation.AddTo(obj, panel);
        obj.AddComponent<BaseModalView>();
        UiKit.RoundedImage(panel, UiKit.Panel, 56);
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 290), new Vector2(800, 110)), GameLocalization.Get("txt_settings_title"), 68, UiKit.Title, bold: true);

        Switch<SoundToggleButtonView>(panel, 130);
        Switch<MusicToggleButtonView>(panel, -30);
        Switch<VibrationToggleButtonView>(panel, -190);

        var close = UiKit.Box("Close", panel, new Vector2(410, 340), new Vector2(110, 110));
        UiKit.CaptionButton(close, "\u00d7", UiKit.CloseFace, 72).OnClick.AddListener(view.Close);
        return obj;
    }

    private static void Switch<T>(RectTransform panel, float y) where T : SwitchButtonView, new()
    {
        var rt = UiKit.Box(typeof(T).Name, panel, new Vector2(0, y), new Vector2(560, 130));
        var button = UiKit.CaptionButton(rt, "", UiKit.ButtonFace, 50);
        var view = rt.SceneObject.AddComponent<T>();
        view._label = rt.SceneObject.GetComponentInChildren<Text>();
        // The caption keeps to one line clear of the state dot on the left; a longer translation shrinks to fit between.
        if (view._label is { RectTransform: { } caption } label)
        {
            caption.SizeDelta = new Vector2(-180, 0);
            label.Wrap = false;
        }
        view._OnIcon = Dot(rt, "On", UiKit.SwitchOn);
        view._OffIcon = Dot(rt, "Off", UiKit.SwitchOff);
        button.OnClick.AddListener(view.OnClick);
    }

    private static Image Dot(RectTransform parent, string name, Color color)
    {
        var dot = UiKit.Box(name, parent, new Vector2(-230, 0), new Vector2(44, 44));
        var image = UiKit.RoundedImage(dot, color, 22);
        image.RaycastTarget = false;
        return image;
    }
}
