/*
 * Builds the row of trophy buttons and, over the same panel, the dimming mask and model layer of
 * the close-up. Each button carries two poses, its place on the shelf and the front pose;
 * TrophyController.BtnEffect reads them to fly a model out, and Exit3DShow uses the shelf pose to
 * bring it back. Buttons and the controller's picture list share one zero-based index, so their
 * order must stay the same.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Contest;

/// <summary>The achievements popup's shelf of nine trophies and the close-up viewer above it.</summary>
public static class TrophyShelf
{
    public const float SlotStep = 140;
    public static readonly Vector2 ButtonSize = new(110, 110);
    /// <summary>
    /// Must equal the 300 by 300 box that TrophyController.BtnEffect creates, because the shelf
    /// scale is worked out from it.
    /// </summary>
    public static readonly Vector2 ModelSize = new(300, 300);

    public static string Picture(int index) => "trophy/trophy_" + (index + 1);

    /// <summary>The nine buttons in the shelf, and the viewer (mask, model layer, "3DClose") over the whole panel.</summary>
    public static TrophyButton[] Build(RectTransform panel, RectTransform shelf, out TrophyController controller)
    {
        var buttons = new TrophyButton[GameCenterData.TrophyCount];
        for (int i = 0; i < buttons.Length; i++)
        {
            // The row is centred on index 4: index 0 lands at x -560, index 4 at 0 and index 8 at
            // 560.
            var slot = UiKit.Box("Trophy_" + (i + 1), shelf, new Vector2(-SlotStep * 4 + i * SlotStep, 0), new Vector2(120, 120));
            var face = UiKit.Box("TrophyButton", slot, new Vector2(0, 8), ButtonSize);
            var image = face.SceneObject.AddComponent<Image>();
            image.Sprite = Resources.Load<Sprite>(Picture(i));
            var count = ContestUi.Caption("Count", slot, new Vector2(30, -44), new Vector2(90, 40), "", 30, UiKit.Title);
            var button = face.SceneObject.AddComponent<TrophyButton>();
            button.ButtonKey = "trophy" + (i + 1);
            button.m_Image = image;
            button.m_TrophyCountText = count;
            button.m_PrefabIndex = i;
            // Poses under the viewer's model layer, which is centred on the panel like the shelf.
            var home = ((RectTransform)shelf.Parent!).AnchoredPosition + shelf.AnchoredPosition + slot.AnchoredPosition + face.AnchoredPosition;
            button.m_OriLocalPos = new Vector3(home, 0);
            // Shrinks the 300-unit model to the 110-unit button, 110 / 300 or about 0.37, so the
            // flight starts at the size of the touched picture.
            button.m_OriLocalScale = new Vector3(ButtonSize.X / ModelSize.X, ButtonSize.Y / ModelSize.Y, 1);
            button.m_TargetPos = new Vector3(0, 40, 0);
            button.m_TargetScale = new Vector3(2.2f, 2.2f, 1);
            // The count sits beside the trophy, not on it: hidden with the button.
            count.RectTransform!.SetParent(face, worldPositionStays: true);
            buttons[i] = button;
        }

        var mask = UiKit.Fill("TrophyMask", panel);
        var shade = mask.SceneObject.AddComponent<Image>();
        shade.Texture = RoundedTexture.Of((int)panel.SizeDelta.X, (int)panel.SizeDelta.Y, 60);
        shade.Color = new EngineColor(0.12f, 0.06f, 0.2f, 0.7f);
        var close = UiKit.Box(TrophyController.CloseKey, mask, new Vector2(panel.SizeDelta.X / 2 - 80, panel.SizeDelta.Y / 2 - 80), new Vector2(120, 120));
        UiKit.RoundedImage(close, UiKit.CloseFace, 60);
        ContestUi.Caption("Caption", close, Vector2.Zero, new Vector2(120, 120), "\u00d7", 80, EngineColor.White);
        close.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = TrophyController.CloseKey;
        // Starts hidden; the controller shows it once a trophy has reached the front and hides it
        // as the return begins.
        mask.SceneObject.SetActive(false);
        var models = UiKit.Fill("PrefabCam", panel);
        // Sits on the model layer, not on the mask, so switching the mask off leaves the
        // controller running.
        controller = models.SceneObject.AddComponent<TrophyController>();
        controller.m_PrefabCam = models;
        controller.m_Mask = mask.SceneObject;
        controller.m_TrophyPrefabs = Enumerable.Range(0, buttons.Length).Select(Picture).ToArray();
        return buttons;
    }
}
