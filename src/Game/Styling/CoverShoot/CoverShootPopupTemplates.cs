/*
 * Builds the object trees of the cover shoot's two popups and of a star in code, with sizes and
 * places fixed here. BuildStart and BuildResult each get a root and its popup component from
 * StylingMenuKit.PopupRoot, add boxes under the root and store the ones the popup works with in
 * its fields. The cards get their CSStartItem or CSResultItem with index and highlight set, but
 * their onPhotoClick callbacks are left for others to set. Both switch the root on as their last
 * step, when children and fields are in place.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Styling;

/// <summary>The cover shoot's popups as templates: the cover choice, the best photo and a fan's star.</summary>
public static class CoverShootPopupTemplates
{
    private static readonly EngineColor Bubble = new(1f, 1f, 1f, 0.95f);

    public static SceneObject BuildStart()
    {
        var (root, popup) = StylingMenuKit.PopupRoot<CoverShootStartPopup>(CoverShootStartPopup.TemplatePath, CoverShootStartPopup.Key);
        var obj = root.SceneObject;
        popup.m_Talk = Talk(root, new Vector2(-420, 330), GameLocalization.Get("txt_covershoot_pick"));
        var bottom = UiKit.Box("Bottom", root, new Vector2(0, -150), new Vector2(1500, 560));
        popup.m_Bottom = bottom.SceneObject;
        for (int i = 0; i < CoverShootScene.CoverCount; i++)
        {
            // Cards are 300 wide and 380 apart, shifted left by 330: the first three stand at x
            // -710, -330 and 50, with gaps of 80.
            var item = UiKit.Box("Cover" + (i + 1), bottom, new Vector2((i - 1) * 380 - 330, 0), new Vector2(300, 390));
            UiKit.RoundedImage(item, EngineColor.White, 24);
            // The cover over a gymnast striking a pose, as the cover will look with her photo in it.
            var look = UiKit.Box("Look", item, Vector2.Zero, new Vector2(268, 348)).SceneObject.AddComponent<Image>();
            look.Sprite = ResourceManager.Load<Sprite>(CoverShootScene.CoverLookPath(i));
            look.RaycastTarget = false;
            // Same box as Look and added after it, so the pose shows through wherever the cover
            // picture is transparent. The 268 by 348 box leaves a white rim of 16 at the sides and
            // 21 above and below.
            var picture = UiKit.Box("Picture", item, Vector2.Zero, new Vector2(268, 348)).SceneObject.AddComponent<Image>();
            picture.Sprite = ResourceManager.Load<Sprite>(CoverShootScene.CoverPath(i));
            picture.RaycastTarget = false;
            var chosen = UiKit.Box("Chosen", item, new Vector2(110, -160), new Vector2(70, 70));
            // A radius of 35 on a 70 box makes a full circle. It takes no raycasts, so a tap on it
            // is left to the card.
            UiKit.RoundedImage(chosen, UiKit.SwitchOn, 35).RaycastTarget = false;
            UiKit.Label(UiKit.Fill("Tick", chosen), "\u2713", 48, EngineColor.White, bold: true);
            // Hidden until CSStartItem.OnClick switches it on through selectImage.
            chosen.SceneObject.SetActive(false);
            var button = item.SceneObject.AddComponent<CSStartItem>();
            button.coverIndex = i;
            button.selectImage = chosen.SceneObject;
        }
        obj.SetActive(true);
        return obj;
    }

    public static SceneObject BuildResult()
    {
        var (root, popup) = StylingMenuKit.PopupRoot<CoverShootResultPopup>(CoverShootResultPopup.TemplatePath, CoverShootResultPopup.TemplatePath);
        var obj = root.SceneObject;
        UiKit.Fill("Shade", root).SceneObject.AddComponent<Image>().Color = new EngineColor(0.2f, 0.1f, 0.3f, 0.45f);
        // Two empty holders of no size at the root's centre: the photo cards go under low, and
        // high gets no children here.
        var low = UiKit.Box("Root_Low", root, Vector2.Zero, Vector2.Zero);
        var high = UiKit.Box("Root_High", root, Vector2.Zero, Vector2.Zero);
        popup.m_Root_Low = low;
        popup.m_Root_High = high;
        for (int i = 0; i < 3; i++)
        {
            // i doubles as the CoverPhotoID value, which also names the box, so the loop count has
            // to match the enum's three slots. The cards stand at x -420, 0 and 420.
            var item = UiKit.Box(((CoverPhotoID)i).ToString(), low, new Vector2((i - 1) * 420, 50), new Vector2(300, 390));
            // Larger than the card by 12 on each side and added before it, so only a pink rim
            // shows around the card when selected.
            var selected = UiKit.Box("Selected", item, Vector2.Zero, new Vector2(324, 414));
            UiKit.RoundedImage(selected, new EngineColor(1f, 0.44f, 0.65f), 26).RaycastTarget = false;
            selected.SceneObject.SetActive(false);
            UiKit.RoundedImage(UiKit.Box("Card", item, Vector2.Zero, new Vector2(300, 390)), EngineColor.White, 20).RaycastTarget = false;
            // 280 by 363 is about 0.771 wide to high, close to CoverShootPhotoView.CoverRatio, so
            // a captured photo fills it without visible stretching.
            var photo = UiKit.Box("Photo", item, Vector2.Zero, new Vector2(280, 363)).SceneObject.AddComponent<Image>();
            // scalePanel is not set here, so the null checks in CSResultItem skip it and selecting
            // a card only changes the card itself.
            var button = item.SceneObject.AddComponent<CSResultItem>();
            button.m_PhotoID = (CoverPhotoID)i;
            button.m_Selected = selected.SceneObject;
            button.m_Photo = photo;
        }
        popup.m_Character = UiKit.Box("Mentor", root, new Vector2(330, -330), Vector2.Zero).SceneObject;
        popup.mPeopleTalk = Talk(root, new Vector2(0, 400), GameLocalization.Get("txt_covershoot_which"));
        popup.mBtnOk = StylingMenuKit.KeyButton(root, "SureSelect", new Vector2(0, -360), new Vector2(340, 110), GameLocalization.Get("txt_covershoot_this_one"), new EngineColor(0.4f, 0.78f, 0.45f), 48);
        popup.mBtnSave = StylingMenuKit.KeyButton(root, "SaveImage", new Vector2(-330, -420), new Vector2(340, 110), GameLocalization.Get("txt_save_photo"), new EngineColor(1f, 0.44f, 0.65f), 48);
        popup.mNextButton = StylingMenuKit.KeyButton(root, "nextScene", new Vector2(330, -420), new Vector2(340, 110), GameLocalization.Get("txt_scene_Map"), new EngineColor(0.35f, 0.6f, 0.95f), 48);
        // Under the studio's back button in the corner, not over it.
        popup.m_BtnClose = StylingMenuKit.KeyButton(root, "CloseSelectPag", new Vector2(760, 270), new Vector2(340, 110), GameLocalization.Get("txt_again"), UiKit.CloseFace, 48);
        // Unlike the other buttons, this one is not stored in a popup field; its key is what
        // identifies it.
        StylingMenuKit.KeyButton(root, "covershootRetry", new Vector2(-760, 420), new Vector2(340, 110), GameLocalization.Get("txt_covershoot_new"), new EngineColor(0.98f, 0.6f, 0.3f), 48);
        obj.SetActive(true);
        return obj;
    }

    /// <summary>A fan's star: a golden star that swings in from above.</summary>
    public static SceneObject BuildStar()
    {
        // Built without a parent, so the caller has to put the star into the scene's hierarchy.
        var star = UiKit.Box(CreateStarControl.StarTemplate, null, Vector2.Zero, new Vector2(90, 90));
        var image = star.SceneObject.AddComponent<Image>();
        image.Sprite = ResourceManager.Load<Sprite>("Texture/map_star");
        // Stars must not catch taps meant for what lies beneath them.
        image.RaycastTarget = false;
        return star.SceneObject;
    }

    /// <summary>
    /// Makes a speech bubble and returns its root object, so the popup can switch bubble and text
    /// together. The radius of 70 is nearly half the height of 150, which rounds the ends almost
    /// fully; the text box stays 20 inside at the sides and 10 above and below.
    /// </summary>
    private static SceneObject Talk(RectTransform root, Vector2 at, string text)
    {
        var bubble = UiKit.Box("Talk", root, at, new Vector2(900, 150));
        UiKit.RoundedImage(bubble, Bubble, 70).RaycastTarget = false;
        UiKit.Label(UiKit.Box("Text", bubble, Vector2.Zero, new Vector2(860, 130)), text, 50, UiKit.Title, bold: true);
        return bubble.SceneObject;
    }
}
