/*
 * Builds the vote popup's object tree in code and registers that builder under the popup's
 * template path. Build creates the panel, then stores the created texts, images and star objects
 * in the popup's public fields, which GameDanceVideoPopup reads from Init onwards. Buttons are
 * tied to the popup by their ButtonKey texts, which must match the cases in its
 * OnButtonClickWithButtonName.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Performance;

/// <summary>The vote popup: the replay's picture, the name, the time bar, three star buttons and the replay button.</summary>
public static class VotePopupTemplate
{
    private static readonly Vector2 PanelSize = new(1100, 860);
    /// <summary>
    /// 880 by 495 is a 16:9 picture.
    /// </summary>
    private static readonly Vector2 PictureSize = new(880, 495);
    private static readonly EngineColor Star = new(1f, 0.8f, 0.2f);
    private static readonly EngineColor StarOff = new(0.85f, 0.82f, 0.9f);
    private static readonly EngineColor Bar = new(1f, 0.5f, 0.75f);

    public static void Register()
    {
        // The check makes repeated calls harmless and keeps a template already present under this
        // path.
        if (!Resources.Exists(GameDanceVideoPopup.TemplatePath)) Resources.RegisterTemplate(GameDanceVideoPopup.TemplatePath, Build);
    }

    public static SceneObject Build()
    {
        var (obj, popup, panel) = PerformancePopupKit.Popup<GameDanceVideoPopup>("Panel_VotePop", "VotePop", PanelSize);
        popup.m_VideoName = UiKit.Label(UiKit.Box("Name", panel, new Vector2(0, 360), new Vector2(900, 90)), "", 56, UiKit.Title, bold: true);
        var picture = UiKit.Box("Picture", panel, new Vector2(0, 60), PictureSize).SceneObject.AddComponent<RawImage>();
        picture.RaycastTarget = false;
        popup.m_RowImage = picture;

        var track = UiKit.Box("Bar", panel, new Vector2(-60, -230), new Vector2(760, 34));
        UiKit.RoundedImage(track, StarOff, 17).RaycastTarget = false;
        // The paler bar, which the popup runs a tenth ahead of the solid one.
        popup.m_VideoBar_01 = Fill(track, "BarAhead", Bar.WithAlpha(0.45f));
        popup.m_VideoBar = Fill(track, "BarFill", Bar);
        popup.m_VideoTime = UiKit.Label(UiKit.Box("Time", panel, new Vector2(410, -230), new Vector2(160, 60)), "00:00", 40, UiKit.Body, bold: true);

        popup.m_Vote = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The three buttons sit at x = -200, 0 and 200, so 150-wide boxes leave gaps of 50.
            // Names and keys count from 1, while m_Vote counts from 0.
            var button = UiKit.Box("DanceVote0" + (i + 1), panel, new Vector2(-200 + i * 200, -340), new Vector2(150, 150));
            UiKit.Glyph(UiKit.Fill("Off", button), "\u2605", 130, StarOff);
            var on = UiKit.Glyph(UiKit.Fill("On", button), "\u2605", 130, Star);
            // Only the bright star is handed over for switching; the dull one beneath stays
            // visible as the unlit state.
            popup.m_Vote[i] = on.SceneObject;
            button.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = "DanceVote0" + (i + 1);
        }
        var tip = UiKit.Label(UiKit.Box("Tip", panel, new Vector2(0, -430), new Vector2(700, 50)), GameLocalization.Get("txt_vote_tip"), 36, UiKit.Title, bold: true);
        popup.m_Tip = tip.SceneObject;
        var replay = UiKit.Box("VideoRePlay", panel, new Vector2(420, -340), new Vector2(130, 130));
        // A radius of 65 is half the 130 box, which makes the button a circle; the bar's 17
        // likewise rounds its 34-high ends fully.
        UiKit.RoundedImage(replay, UiKit.SwitchOn, 65);
        UiKit.Label(UiKit.Fill("Again", replay), "\u21bb", 70, EngineColor.White, bold: true).RaycastTarget = false;
        replay.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = "VideoRePlay";
        popup.m_ReplayBtn = replay.SceneObject;
        PerformancePopupKit.CloseButton(panel, PanelSize, 100);
        obj.SetActive(true);
        return obj;
    }

    private static Image Fill(RectTransform track, string name, EngineColor colour)
    {
        var image = UiKit.Fill(name, track).SceneObject.AddComponent<Image>();
        image.Color = colour;
        // FillAmount only has an effect on a filled image; it starts at 0 and the popup's bar
        // tween drives it from there.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0;
        image.RaycastTarget = false;
        return image;
    }
}
