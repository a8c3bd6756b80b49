/*
 * Builds the finished-star window as a tree of scene objects in code, so no prefab asset is read
 * for its layout. Register hands Build to the resource system under two paths, and Build creates
 * the window inactive, fills it and then switches it on. The helpers return or store the movable
 * pieces in public fields of GameFinishedStarView, which later animates them. Other pieces are
 * found there by child name, such as "GiftLighting", "Image_Star" and "star", so renaming one here
 * silently drops its part of the sequence. Sibling order is drawing order, so the order of the
 * calls matters.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// The template "FinishedStarPrefab": the falling star with its glow, the star bar and the profile panel of the
/// three skills at the left edge (both slid out of sight until the sequence calls them in), and the flying skill icons.
/// </summary>
public static class FinishedStarTemplate
{
    public const string ProgressBarName = "StarProgressBar";
    public const string ProfileName = "ProfilePanel";

    /// <summary>
    /// The three skill arrays are parallel and indexed by skill number: 0 style, 1 fitness, 2
    /// dance. This must stay the order of GameFinishedStarView.SkillIndexOf, or a scene would raise
    /// one skill and animate another.
    /// </summary>
    private static readonly EngineColor[] SkillColors = [new(1f, 0.45f, 0.7f), new(0.35f, 0.75f, 0.45f), new(0.45f, 0.55f, 1f)];
    private static readonly string[] SkillIcons = ["Texture/skill_style", "Texture/skill_fitness", "Texture/skill_dance"];
    private static readonly string[] SkillKeys = ["txt_contest_score_style", "txt_contest_score_fitness", "txt_skill_dance"];
    private static readonly EngineColor Glow = new(1f, 0.92f, 0.45f, 0.9f);

    /// <summary>
    /// Registers the window as a built-in template and in the framework folder, where the window manager looks
    /// first, so that opening it finds it there.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(GameFinishedStarView.TemplatePath, Build);
        Resources.RegisterTemplate(Core.GameApplication.FrameworkFolder + "/" + GameFinishedStarView.TemplatePath, Build);
    }

    public static SceneObject Build()
    {
        var window = UiKit.Fill(GameFinishedStarView.TemplatePath, null);
        var obj = window.SceneObject;
        // The window stays inactive until the end of Build, so the view is switched on only after
        // its fields have been filled.
        obj.SetActive(false);
        var root = UiKit.Fill("Panel", window);
        ModalPopAnimation.AddTo(obj, root);
        var view = obj.AddComponent<GameFinishedStarView>();
        // The view's Start looks this camera up by name across the scene. Its component is
        // disabled here, and the view only stores the reference.
        var camera = new SceneObject(GameFinishedStarView.DialogCameraName).AddComponent<Camera>();
        camera.Enabled = false;
        camera.Transform.SetParent(root, false);

        // An almost invisible full-size image, with alpha 0.01. The view switches it off when it
        // registers.
        var shield = UiKit.Fill("ShiledImage", root);
        shield.SceneObject.AddComponent<Image>().Color = new EngineColor(0f, 0f, 0f, 0.01f);
        view.shiledImage = shield.SceneObject;

        // The left edge, where the bar and the panel slide in; scaled up so they read from across the room.
        var left = UiKit.Box("Left", root, new Vector2(-960, 0), new Vector2(10, 10));
        // The scale also multiplies the children's offsets: a panel moved by 400 local units
        // travels 640 units in the window.
        left.LocalScale = Vector3.One * 1.6f;
        view.progressBarUI = StarBar(left);
        view.profileUI = Profile(left, view);

        // The icon's trail is drawn under the flying icons, its pop over the profile panel.
        view.profileParticles[0] = RewardParticles.Trail(root, "IconTrail");
        // The view addresses the particles by index: 0 follows the flying icon, 1 bursts where the
        // icon lands.
        view.profileParticles[1] = RewardParticles.IconBurst(root, "IconBurst");

        var star = UiKit.Box("FlyStar", root, Vector2.Zero, new Vector2(220, 220));
        // The glow is added before the picture so that it is drawn behind it. At 420 against 220
        // units it shows as a rim around the star.
        GlowDisc(star, 420);
        RewardParticles.StarBurst(star, "Particle System - Star");
        var picture = UiKit.Box("Image_Star", star, Vector2.Zero, new Vector2(220, 220)).SceneObject.AddComponent<Image>();
        picture.Sprite = ResourceManager.Load<Sprite>("Texture/map_star");
        picture.RaycastTarget = false;
        view.flyStarUI = star.SceneObject;

        // The icons wait at y 1000, above the view, until the sequence places the chosen one.
        // Glow, coloured face and picture are stacked in that order, and a corner radius of 75
        // turns the 150-unit face into a circle.
        for (int i = 0; i < 3; i++)
        {
            var icon = UiKit.Box("FlyIcon" + i, root, new Vector2(0, 1000), new Vector2(150, 150));
            GlowDisc(icon, 260);
            UiKit.RoundedImage(UiKit.Box("Face", icon, Vector2.Zero, new Vector2(150, 150)), SkillColors[i], 75).RaycastTarget = false;
            Picture(icon, SkillIcons[i], 120);
            view.flyIconUIs[i] = icon.SceneObject;
        }
        // A default, so the field is set before the sequence picks the icon of the raised skill.
        view.flyIconUI = view.flyIconUIs[0];
        obj.SetActive(true);
        return obj;
    }

    /// <summary>The star bar: a star, the fill and the "current/maximum" label, spanning x −90 to 120 about its pivot.</summary>
    private static SceneObject StarBar(RectTransform left)
    {
        var bar = UiKit.Box(ProgressBarName, left, new Vector2(-110, 190), new Vector2(10, 10));
        var back = UiKit.Box("Back", bar, new Vector2(15, 0), new Vector2(210, 64));
        UiKit.RoundedImage(back, new EngineColor(1f, 1f, 1f, 0.95f), 32).RaycastTarget = false;
        // The track covers x -20 to 110, which leaves the left end of the bar free for the star.
        // Fill and label are its children, with the label added last so that the number stays
        // readable over the fill.
        var track = UiKit.Box("Track", bar, new Vector2(45, 0), new Vector2(130, 30));
        UiKit.RoundedImage(track, new EngineColor(0.9f, 0.85f, 0.95f), 15).RaycastTarget = false;
        var fill = UiKit.RoundedImage(UiKit.Box("Fill", track, Vector2.Zero, new Vector2(130, 30)), new EngineColor(1f, 0.78f, 0.2f), 15);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var label = UiKit.Label(UiKit.Box("Num", track, Vector2.Zero, new Vector2(130, 30)), "", 22, UiKit.Title, bold: true);
        // The flying star lands on this object, which the view finds by the name "star" directly
        // under the bar.
        var star = UiKit.Box("star", bar, new Vector2(-55, 0), new Vector2(72, 72)).SceneObject.AddComponent<Image>();
        star.Sprite = ResourceManager.Load<Sprite>("Texture/map_star");
        star.RaycastTarget = false;
        RewardParticles.BarBurst(star.Transform, "StarPop");
        // The control needs both references before the view asks it to show a count.
        var control = bar.SceneObject.AddComponent<ProgressBarControl>();
        control.ProgressMainImage = fill;
        control.progressNum = label;
        return bar.SceneObject;
    }

    /// <summary>The profile panel: a row per skill with its icon, bar and level, spanning x 5 to 360 about its pivot.</summary>
    private static SceneObject Profile(RectTransform left, GameFinishedStarView view)
    {
        // At x -400 the panel's right end lies at about -40, left of the anchor and so out of
        // sight. The view slides it to 0 or 100 and back to this same value.
        var panel = UiKit.Box(ProfileName, left, new Vector2(-400, -40), new Vector2(10, 10));
        UiKit.RoundedImage(UiKit.Box("Back", panel, new Vector2(182, 0), new Vector2(355, 250)), new EngineColor(1f, 1f, 1f, 0.95f), 40).RaycastTarget = false;
        for (int i = 0; i < 3; i++)
        {
            // Rows lie at y 75, 0 and -75, centred on the panel.
            float y = 75 - i * 75;
            var icon = UiKit.Box("Icon" + i, panel, new Vector2(50, y), new Vector2(64, 64));
            UiKit.RoundedImage(icon, SkillColors[i], 32).RaycastTarget = false;
            Picture(icon, SkillIcons[i], 52);
            icon.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
            view.profileIcons[i] = icon.SceneObject;
            var track = UiKit.Box("Bar" + i, panel, new Vector2(185, y), new Vector2(160, 26));
            UiKit.RoundedImage(track, new EngineColor(0.9f, 0.85f, 0.95f), 13).RaycastTarget = false;
            // The fill must stay a direct child of its track: the view greys the track by going
            // from the fill to its parent.
            var fill = UiKit.RoundedImage(UiKit.Box("Fill", track, Vector2.Zero, new Vector2(160, 26)), SkillColors[i], 13);
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.RaycastTarget = false;
            view.profileFillUIs[i] = fill;
            // The text is looked up once, while the window is built.
            var name = UiKit.Label(UiKit.Box("Name" + i, panel, new Vector2(185, y + 27), new Vector2(160, 26)), GameLocalization.Get(SkillKeys[i]), 20, UiKit.Body, bold: true);
            name.RaycastTarget = false;
            // The text is a placeholder, replaced with the recorded level when the sequence
            // starts.
            view.levelTexts[i] = UiKit.Label(UiKit.Box("Level" + i, panel, new Vector2(310, y), new Vector2(80, 40)), "LV.1", 24, UiKit.Title, bold: true);
        }
        return panel.SceneObject;
    }

    private static void GlowDisc(RectTransform parent, int size)
    {
        // The star and the icons use the same child name, so the view can find the glow of either
        // with one lookup under its parent.
        var glow = UiKit.Box("GiftLighting", parent, Vector2.Zero, new Vector2(size, size)).SceneObject.AddComponent<Image>();
        glow.Sprite = ResourceManager.Load<Sprite>(RewardParticles.GlowSprite);
        glow.Color = Glow;
        glow.RaycastTarget = false;
    }

    private static void Picture(RectTransform parent, string sprite, int size)
    {
        var image = UiKit.Box("Picture", parent, Vector2.Zero, new Vector2(size, size)).SceneObject.AddComponent<Image>();
        image.Sprite = ResourceManager.Load<Sprite>(sprite);
        image.RaycastTarget = false;
    }
}
