/*
 * Builds the age gate's object tree in code and hands its parts to GameAgeGateManagerView, which
 * runs the wheel. Build makes the panel and the wheel first, because the view's fields point at
 * them, then adds the buttons and the cover. Item is passed to the view as a factory, which
 * BuildWheel calls once per slot.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Publishing;

/// <summary>
/// The age gate: a friendly question over a lilac wheel of ages with a bright band marking the choice, round arrows
/// beside it, a big OK (covered while "--" shows) and a small skip.
/// </summary>
public static class GameAgeGatePopupTemplate
{
    public const string WheelName = "AgeWheel";
    public const string OkCoverName = "OkCover";

    private static readonly Vector2 PanelSize = new(1000, 860);
    private static readonly Vector2 WheelSize = new(360, 420);
    /// <summary>Deep enough that the white numbers read on it at the contrast every text keeps.</summary>
    private static readonly EngineColor Wheel = new(0.52f, 0.36f, 0.78f);

    /// <summary>The chosen number's deep purple, which reads on the pink band.</summary>
    private static readonly EngineColor Chosen = new(0.32f, 0.1f, 0.45f);

    private const float BandHeight = 70;
    private static readonly EngineColor Band = new(1f, 0.55f, 0.75f);
    private static readonly EngineColor Arrow = new(0.55f, 0.78f, 1f);
    private static readonly EngineColor Cover = new(0.85f, 0.83f, 0.88f, 0.85f);

    public static SceneObject Build()
    {
        var root = UiKit.Fill(ZuvoGcGpgsService.ageGatePopupPath, null);
        var obj = root.SceneObject;
        obj.AddComponent<AppModalView>();
        var shade = obj.AddComponent<Image>();
        shade.Color = UiKit.MaskShade;
        var panel = UiKit.Box("Panel", root, Vector2.Zero, PanelSize);
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        PublishingUi.Localised(UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 340), new Vector2(900, 110)), GameLocalization.Get("txt_agegate_title"), 62, UiKit.Title, bold: true), "txt_agegate_title");

        var wheel = UiKit.Box(WheelName, panel, new Vector2(0, 40), WheelSize);
        UiKit.RoundedImage(wheel, Wheel, 48);
        // Clips the numbers to the wheel's face: 420 units high shows about seven slots of 60.
        wheel.SceneObject.AddComponent<Mask>();
        var band = UiKit.Box("Band", wheel, Vector2.Zero, new Vector2(WheelSize.X - 30, BandHeight));
        UiKit.RoundedImage(band, Band, 32).RaycastTarget = false;
        // Has no image: the view eases its position back to zero and moves the numbers by the same
        // amount.
        var roller = UiKit.Box("Roller", wheel, Vector2.Zero, Vector2.Zero);
        var background = wheel.SceneObject.AddComponent<GameAgeGateDragView>();
        // The bare wheel face only passes on drags, since a tap there names no number.
        background.enableClick = false;

        var view = obj.AddComponent<GameAgeGateManagerView>();
        view.m_PopupKey = ZuvoGcGpgsService.ageGatePopupPath;
        view.scaleParent = panel.SceneObject;
        view.scrollRect = wheel.SceneObject;
        view.dragRolerTrans = roller;
        view.imageBgUI = background;
        view.minAge = 0;
        // The loop from 0 gives "--" the first slot, repeats 0 as a real age, and stops at 81,
        // which is labelled "80+": 83 slots in all.
        view.maxAge = 81;
        view.curAge = 0;
        view.openOnNoAge = true;
        // WrapAndStyle uses toColor at the centre and fromColor, left at its default white, from
        // one slot away.
        view.toColor = Chosen;
        // A number within 35 units of the centre counts as on the band; its neighbour, 60 away,
        // does not.
        view.bandHalfHeight = BandHeight / 2;
        view.itemPrefab = () => Item(view.itemSizeY);

        // Up brings the number above to the centre, so 10 becomes 9, because ages grow downwards.
        PublishingUi.KeyButton(panel, GameAgeGateManagerView.UpKey, new Vector2(290, 120), new Vector2(130, 130), "\u25b2", Arrow, 54);
        PublishingUi.KeyButton(panel, GameAgeGateManagerView.DownKey, new Vector2(290, -40), new Vector2(130, 130), "\u25bc", Arrow, 54);
        PublishingUi.Localised(PublishingUi.KeyButton(panel, GameAgeGateManagerView.OkKey, new Vector2(0, -270), new Vector2(420, 130), GameLocalization.Get("txt_agegate_ok"), UiKit.ButtonFace, 60), "txt_agegate_ok");
        // Shares the OK button's centre and is 10 units larger each way, so it overlaps by 5 on
        // every side.
        var cover = UiKit.Box(OkCoverName, panel, new Vector2(0, -270), new Vector2(430, 140));
        UiKit.RoundedImage(cover, Cover, 56);
        view.disableOkButton = cover.SceneObject;
        PublishingUi.Localised(PublishingUi.KeyButton(panel, GameAgeGateManagerView.SkipKey, new Vector2(380, -360), new Vector2(180, 80), GameLocalization.Get("txt_skip"), UiKit.CloseFace, 38), "txt_skip");
        return obj;
    }

    private static SceneObject Item(float height)
    {
        var rt = UiKit.Box("AgeItem", null, Vector2.Zero, new Vector2(WheelSize.X, height));
        // A see-through face, so the number takes taps and drags.
        rt.SceneObject.AddComponent<Image>().Color = new EngineColor(1f, 1f, 1f, 0f);
        var item = rt.SceneObject.AddComponent<GameAgeGateDragView>();
        // The text starts empty because the view's SetItem writes the age or "--" later.
        item.Label = UiKit.Label(UiKit.Fill("Label", rt), "", 50, EngineColor.White, bold: true);
        return rt.SceneObject;
    }
}
