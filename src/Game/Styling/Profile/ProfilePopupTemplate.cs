/*
 * Builds the profile card in code and registers that builder under the popup's template path.
 * Build makes the popup root, lays the panel and its parts on it, and hands the parts that show
 * player data to ProfilePopup through its fields. Figure and SkillRow make the repeated blocks and
 * return just the pieces whose content changes, while their captions are fixed at build time. The
 * name, the two figures and the head picture start empty or transparent, so the card shows no
 * player data until those fields are filled.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Styling;

/// <summary>The profile card as a template: picture, name, flag, place, fans, the three skills and its buttons.</summary>
public static class ProfilePopupTemplate
{
    /// <summary>Where the map's profile button stands; the card grows out of it.</summary>
    public static readonly Vector2 OriginPoint = new(-640, 460);
    /// <summary>
    /// Shared backing tint of the name box, the figure boxes and the empty part of the skill bars.
    /// </summary>
    private static readonly EngineColor Soft = new(0.93f, 0.89f, 1f);
    /// <summary>
    /// Indexed by row in Build: 0 for style, 1 for fitness, 2 for the floor skill.
    /// </summary>
    private static readonly EngineColor[] SkillColours = [new(1f, 0.44f, 0.65f), new(0.4f, 0.78f, 0.45f), new(0.35f, 0.6f, 0.95f)];

    /// <summary>
    /// Hands over Build itself and not a finished card, so nothing is built at this point.
    /// </summary>
    public static void Register() => Resources.RegisterTemplate(ProfilePopup.TemplatePath, Build);

    public static SceneObject Build()
    {
        var (root, popup) = StylingMenuKit.PopupRoot<ProfilePopup>(ProfilePopup.TemplatePath, ProfilePopup.TemplatePath);
        var obj = root.SceneObject;
        // A point without size, parented to the root and not to the panel, so scaling the panel
        // leaves it in place.
        popup.m_Origin = UiKit.Box("Origin", root, OriginPoint, Vector2.Zero);

        var panel = UiKit.Box("ScaleParent", root, Vector2.Zero, new Vector2(1100, 720));
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        popup.m_ScaleParent = panel.SceneObject;

        // The radius of 140 is half the box's 280, which makes the badge a circle. The 204 frame
        // with corners of 24 reaches (102 - 24) × 1.414 + 24, about 134 from the centre, so it
        // stays inside; a larger frame or smaller corner radius can break that.
        var head = UiKit.Box("Head", panel, new Vector2(-330, 130), new Vector2(280, 280));
        UiKit.RoundedImage(head, new EngineColor(1f, 0.82f, 0.9f), 140).RaycastTarget = false;
        // Her square picture sits as a framed photo on the round badge, never spilling past its edge.
        UiKit.RoundedImage(UiKit.Box("PhotoFrame", head, Vector2.Zero, new Vector2(204, 204)), EngineColor.White, 24).RaycastTarget = false;
        UiKit.Label(UiKit.Fill("Heart", head), "\u2665", 150, new EngineColor(1f, 0.55f, 0.72f), bold: true);
        var picture = UiKit.Box("Picture", head, Vector2.Zero, new Vector2(188, 188)).SceneObject.AddComponent<Image>();
        // Alpha starts at zero, so the heart placed before the picture stays visible until the
        // picture's colour is made opaque. At 188 wide the picture leaves 8 units of the frame on
        // either side.
        picture.Color = new EngineColor(1f, 1f, 1f, 0f);
        picture.RaycastTarget = false;
        popup.m_HeadIcon = picture;

        var nameBox = UiKit.Box("NameBox", panel, new Vector2(110, 250), new Vector2(500, 110));
        UiKit.RoundedImage(nameBox, Soft, 55).RaycastTarget = false;
        popup.m_NameText = UiKit.Label(UiKit.Fill("Name", nameBox), "", 60, UiKit.Title, bold: true);
        StylingMenuKit.KeyButton(panel, "changename", new Vector2(420, 250), new Vector2(96, 96), "\u270e", UiKit.ButtonFace, 54);

        var flag = UiKit.Box("Flag", panel, new Vector2(-330, -120), new Vector2(180, 120)).SceneObject.AddComponent<Image>();
        flag.RaycastTarget = false;
        popup.m_FlagIcon = flag;
        StylingMenuKit.KeyButton(panel, "changecountry", new Vector2(-330, -245), new Vector2(300, 90), GameLocalization.Get("txt_profile_country"), UiKit.CloseFace, 44);

        // Both calls return the value label, which is still empty; the translated caption is not
        // kept, so it stays in the language current at build time.
        popup.m_RankText = Figure(panel, "Rank", new Vector2(20, 120), GameLocalization.Get("txt_profile_world_place"));
        popup.m_ScoreText = Figure(panel, "Fans", new Vector2(300, 120), GameLocalization.Get("txt_contest_effect_fans"));
        (popup.StyleAmountImage, popup.StyleText) = SkillRow(panel, "Style", GameLocalization.Get("txt_contest_score_style"), -10, SkillColours[0]);
        (popup.FitnessAmountImage, popup.FitnessText) = SkillRow(panel, "Fitness", GameLocalization.Get("txt_contest_score_fitness"), -90, SkillColours[1]);
        (popup.FloorAmountImage, popup.FloorText) = SkillRow(panel, "Dance", GameLocalization.Get("txt_skill_dance"), -170, SkillColours[2]);

        StylingMenuKit.KeyButton(panel, "EnterShaping", new Vector2(160, -280), new Vector2(440, 100), GameLocalization.Get("txt_profile_shape_face"), new EngineColor(0.98f, 0.6f, 0.3f), 48);
        // Put together by hand because it carries ProfileSoundButton instead of a key. Its image
        // keeps its raycast setting, unlike the decorative images, which switch theirs off.
        var sound = UiKit.Box("Sound", panel, new Vector2(-490, 300), new Vector2(96, 96));
        UiKit.RoundedImage(sound, UiKit.SwitchOn, 50);
        UiKit.Label(UiKit.Fill("Caption", sound), "\u266b", 56, EngineColor.White, bold: true);
        sound.SceneObject.AddComponent<ProfileSoundButton>();
        StylingMenuKit.CloseButton(panel, new Vector2(535, 335));
        // Activation comes last, after the popup's references have been assigned.
        obj.SetActive(true);
        return obj;
    }

    private static Text Figure(RectTransform parent, string name, Vector2 at, string caption)
    {
        var box = UiKit.Box(name, parent, at, new Vector2(260, 120));
        UiKit.RoundedImage(box, Soft, 40).RaycastTarget = false;
        UiKit.Label(UiKit.Box("Caption", box, new Vector2(0, 30), new Vector2(240, 50)), caption, 32, UiKit.Body, bold: true);
        return UiKit.Label(UiKit.Box("Value", box, new Vector2(0, -22), new Vector2(240, 60)), "", 48, UiKit.Title, bold: true);
    }

    /// <summary>
    /// Lays one row at height y: caption from -140 to 20, bar from 30 to 310, level from 320 to
    /// 460, so widening one column means moving the next. The rows are 80 apart and 60 high.
    /// </summary>
    private static (Image Fill, Text Level) SkillRow(RectTransform parent, string name, string caption, float y, EngineColor colour)
    {
        UiKit.Label(UiKit.Box(name + "Name", parent, new Vector2(-60, y), new Vector2(160, 60)), caption, 38, UiKit.Body, bold: true);
        var back = UiKit.Box(name + "Bar", parent, new Vector2(170, y), new Vector2(280, 40));
        UiKit.RoundedImage(back, Soft, 20).RaycastTarget = false;
        var fillRt = UiKit.Box("Fill", back, Vector2.Zero, new Vector2(280, 40));
        var fill = UiKit.RoundedImage(fillRt, colour, 20);
        // A horizontal fill lets the bar show an amount without resizing; the fill matches the 280
        // by 40 track, so a full amount covers it.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var level = UiKit.Label(UiKit.Box(name + "Level", parent, new Vector2(390, y), new Vector2(140, 60)), "LV.1", 36, UiKit.Title, bold: true);
        return (fill, level);
    }
}
