/*
 * Builds the story dialogs' scene objects in code and registers each builder under its template
 * path. Register is the entry point: it pairs paths with builders through Add, which leaves an
 * existing resource in place. The eight dialog boxes share BuildBox and differ only in their
 * Layout and vertical offset. Each builder also fills in the fields of the control it adds, so
 * that the control can reach its parts.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Util.Values;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>
/// The story dialogs' templates: the manager with its mask and box parent, the dialog boxes for each side and kind,
/// and the camera rig that films a 3D speaker into a picture the box shows.
/// </summary>
public static class StoryDialogTemplates
{
    /// <summary>
    /// Has to stay above the popups (500) and the referee's talk canvas (20), or those would cover
    /// the story dialogs.
    /// </summary>
    public const int SortOrder = 600;
    /// <summary>
    /// Width and height in pixels. It is square like the Speaker area that shows it, so the picture
    /// is not stretched.
    /// </summary>
    public const int SpeakerPictureSize = 512;

    /// <summary>
    /// The internal colours are read by GameTalkTemplate too, so a change here also recolours the
    /// referee's dialog.
    /// </summary>
    internal static readonly EngineColor Bubble = new(1f, 0.98f, 0.92f);
    internal static readonly EngineColor BubbleEdge = new(1f, 0.55f, 0.75f);
    internal static readonly EngineColor Plate = new(0.55f, 0.36f, 0.9f);
    private static readonly EngineColor SpeakerBack = new(0.72f, 0.88f, 1f);
    internal static readonly EngineColor GoFace = new(0.3f, 0.8f, 0.45f);

    /// <summary>Every kind of dialog box there is a template for.</summary>
    public static readonly string[] BoxTemplates =
    [
        ZuvoStoryDialogDB.LeftTemplate, ZuvoStoryDialogDB.RightTemplate,
        ZuvoStoryDialogDB.BubbleLeftTemplate, ZuvoStoryDialogDB.BubbleRightTemplate,
        ZuvoStoryDialogDB.TopTemplate, ZuvoStoryDialogDB.BottomTemplate,
        ZuvoStoryDialogDB.DJLeftTemplate, ZuvoStoryDialogDB.DJRightTemplate,
    ];

    /// <summary>The layout of a box template.</summary>
    private readonly record struct Layout(float SpeakerX, float SpeakerY, float SpeakerSize, Vector2 BubbleSize, int FontSize);

    public static void Register()
    {
        Add(ZuvoStoryDialogManager.TemplatePath, BuildManager);
        Add(ZuvoStoryDialogItemControl.CameraRigTemplate, BuildCameraRig);
        Add(PhoneTemplate, BuildPhone);
        Add(GameTalkTemplate.TemplatePath, GameTalkTemplate.Build);
        // The base for six boxes; the others copy it and replace only the speaker's place or size.
        // The frame is 384 wide round x -300, reaching from -492 to -108, so it overlaps the
        // bubble, whose left edge is at -360.
        var side = new Layout(-300, -40, 360, new Vector2(720, 250), 44);
        Add(ZuvoStoryDialogDB.LeftTemplate, () => BuildBox(ZuvoStoryDialogDB.LeftTemplate, side));
        Add(ZuvoStoryDialogDB.RightTemplate, () => BuildBox(ZuvoStoryDialogDB.RightTemplate, side with { SpeakerX = 300 }));
        Add(ZuvoStoryDialogDB.BubbleLeftTemplate, () => BuildBox(ZuvoStoryDialogDB.BubbleLeftTemplate, side with { SpeakerY = -120 }));
        Add(ZuvoStoryDialogDB.BubbleRightTemplate, () => BuildBox(ZuvoStoryDialogDB.BubbleRightTemplate, side with { SpeakerX = 300, SpeakerY = -120 }));
        Add(ZuvoStoryDialogDB.TopTemplate, () => BuildBox(ZuvoStoryDialogDB.TopTemplate, side with { SpeakerX = -420, SpeakerY = -150, SpeakerSize = 240 }));
        // With a size of 240 the frame is 264 high, from -512 to -248, which puts the speaker
        // wholly below the bubble's lower edge at -125.
        Add(ZuvoStoryDialogDB.BottomTemplate, () => BuildBox(ZuvoStoryDialogDB.BottomTemplate, side with { SpeakerX = -420, SpeakerY = -380, SpeakerSize = 240 }));
        // The presenter's boxes hang below their root, which sits near the top edge of the screen.
        var dj = new Layout(-500, 0, 260, new Vector2(680, 240), 42);
        // The offset moves the speaker along with the bubble: a bubble 240 high then lies between
        // -370 and -130 under the root.
        Add(ZuvoStoryDialogDB.DJLeftTemplate, () => BuildBox(ZuvoStoryDialogDB.DJLeftTemplate, dj, bubbleY: -250));
        Add(ZuvoStoryDialogDB.DJRightTemplate, () => BuildBox(ZuvoStoryDialogDB.DJRightTemplate, dj with { SpeakerX = 500 }, bubbleY: -250));
    }

    /// <summary>The phone the stories hand their speakers, and the model it is made from (laid out round the hand's grip).</summary>
    public const string PhoneTemplate = "phone";
    public const string PhoneModel = "role/props/phone";

    private static SceneObject BuildPhone()
    {
        // Without the model an empty object takes its place, so the template still yields
        // something to hold.
        var phone = Resources.Load<Template>(PhoneModel)?.Instantiate() ?? new SceneObject(PhoneTemplate);
        // Gives the phone the same name whether it came from the model or the fallback.
        phone.Name = PhoneTemplate;
        return phone;
    }

    private static void Add(string path, Func<SceneObject> build)
    {
        // A resource already found at the path wins over the built version.
        if (!Resources.Exists(path)) Resources.RegisterTemplate(path, build);
    }

    /// <summary>A canvas above the popups with a full-screen mask (the "storyDialog" button) and the parent of the boxes.</summary>
    private static SceneObject BuildManager()
    {
        var root = new SceneObject(ZuvoStoryDialogManager.TemplatePath, rectTransform: true);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var mask = UiKit.Fill("Mask", root.Transform);
        var shade = mask.SceneObject.AddComponent<Image>();
        // Fully transparent and not a raycast target, so the mask starts unseen and lets touches
        // through.
        shade.Color = new EngineColor(0, 0, 0, 0);
        shade.RaycastTarget = false;
        var button = mask.SceneObject.AddComponent<ZuvoUINormalButton>();
        button.ButtonKey = ZuvoStoryDialogManager.MaskButtonKey;
        // A scale of 1 keeps the mask at full size while pressed; a smaller one would pull its
        // edges in from the screen's.
        button.pressScale = new ZuvoOptionalFloatProperty(1f);
        // Made after the mask so that the boxes come later among the canvas's children and are
        // drawn over it.
        var items = UiKit.Fill("Items", root.Transform);
        var manager = root.AddComponent<ZuvoStoryDialogManager>();
        manager.m_Mask = mask.SceneObject;
        manager.m_ItemParent = items;
        return root;
    }

    /// <summary>A camera that films, into a picture of its own, a speaker standing in front of it.</summary>
    private static SceneObject BuildCameraRig()
    {
        var root = new SceneObject(ZuvoStoryDialogItemControl.CameraRigTemplate);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Keeps the camera's local pose, so it sits at the rig's origin and moves with it.
        camera.Transform.SetParent(root.Transform, worldPositionStays: false);
        camera.FieldOfView = 30;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = SpeakerBack;
        // Cameras with a lower depth render first, so the picture is filmed before a camera of
        // higher depth draws the screen.
        camera.Depth = -5;
        camera.TargetTexture = new RenderTexture(SpeakerPictureSize, SpeakerPictureSize) { Name = "Story speaker" };
        return root;
    }

    /// <summary>
    /// Assembles one box round the content holder's origin: the bubble is centred there and the
    /// speaker's frame is placed by the layout. The remaining offsets come from the bubble and
    /// speaker sizes, so the parts keep to their edges when a layout changes.
    /// </summary>
    private static SceneObject BuildBox(string name, Layout layout, float bubbleY = 0)
    {
        var box = UiKit.Box(name, null, Vector2.Zero, new Vector2(10, 10));
        var control = box.SceneObject.AddComponent<ZuvoStoryDialogItemControl>();
        // Everything hangs from a holder, so a box whose root sits near the top edge can show below it.
        var content = UiKit.Box("Content", box, new Vector2(0, bubbleY), new Vector2(10, 10));

        // The extra 24 leaves a border of 12 on every side of the picture.
        var frame = UiKit.Box("SpeakerFrame", content, new Vector2(layout.SpeakerX, layout.SpeakerY), new Vector2(layout.SpeakerSize + 24, layout.SpeakerSize + 24));
        UiKit.RoundedImage(frame, BubbleEdge, 40).RaycastTarget = false;
        var speaker = UiKit.Box("Speaker", frame, Vector2.Zero, new Vector2(layout.SpeakerSize, layout.SpeakerSize));
        control.m_Speaker = speaker.SceneObject.AddComponent<RawImage>();
        control.m_Speaker.RaycastTarget = false;
        // The filmed picture and the head icon fill the same square; the box starts with the
        // picture hidden and the icon active.
        control.m_Speaker.SceneObject.SetActive(false);
        var head = UiKit.Box("Head", frame, Vector2.Zero, new Vector2(layout.SpeakerSize, layout.SpeakerSize));
        control.m_HeadIcon = head.SceneObject.AddComponent<Image>();
        control.m_HeadIcon.RaycastTarget = false;

        // For a speaker of 360 the plate's centre is at -190 and the frame's edge at -192, so the
        // plate straddles that edge.
        var plate = UiKit.Box("NamePlate", frame, new Vector2(0, -layout.SpeakerSize / 2 - 10), new Vector2(300, 70));
        UiKit.RoundedImage(plate, Plate, 35).RaycastTarget = false;
        control.m_NameText = UiKit.Label(UiKit.Fill("Name", plate), "", 38, EngineColor.White, bold: true);

        var bubble = UiKit.Box("Text", content, Vector2.Zero, layout.BubbleSize);
        UiKit.RoundedImage(bubble, BubbleEdge, 60).RaycastTarget = false;
        // 16 smaller than the bubble, which leaves 8 of the edge colour showing all round.
        var inner = UiKit.Box("Inner", bubble, Vector2.Zero, layout.BubbleSize - new Vector2(16, 16));
        UiKit.RoundedImage(inner, Bubble, 54).RaycastTarget = false;
        control.m_TextTransform = bubble;
        // A bubble of 720 by 250 leaves 630 by 170 for the text, raised by 10 to keep clear of the
        // tip and button at the bottom.
        var text = UiKit.Label(UiKit.Box("Line", inner, new Vector2(0, 10), layout.BubbleSize - new Vector2(90, 80)), "", layout.FontSize, UiKit.Body, bold: true);
        text.Wrap = true;
        control.m_text = text;

        var tip = UiKit.Box("Tip", bubble, new Vector2(layout.BubbleSize.X / 2 - 50, -layout.BubbleSize.Y / 2 + 40), new Vector2(44, 44));
        UiKit.Label(tip, "\u25bc", 40, BubbleEdge, bold: true);
        control.m_Tip = tip.SceneObject;

        // Straddles the bubble's lower edge: at a height of 250 it reaches from -200 to -110, with
        // the edge at -125.
        var go = UiKit.Box("Button", bubble, new Vector2(0, -layout.BubbleSize.Y / 2 - 30), new Vector2(260, 90));
        var goButton = UiKit.CaptionButton(go, GameLocalization.Get("gym_lets_go"), GoFace, 44);
        goButton.OnClick.AddListener(control.OnButtonClick);
        // Fetches the button's own Image, so this has to follow the call that makes the caption
        // button.
        control.m_Button = go.SceneObject.GetComponent<Image>();

        // Centred 10 inside the top right corner and 76 wide, so it sticks out by 28 on both
        // sides.
        var close = UiKit.Box("Close", bubble, new Vector2(layout.BubbleSize.X / 2 - 10, layout.BubbleSize.Y / 2 - 10), new Vector2(76, 76));
        UiKit.CaptionButton(close, "\u00d7", UiKit.CloseFace, 50).OnClick.AddListener(control.OnCloseButtonClick);
        control.m_Close = close.SceneObject;
        return box.SceneObject;
    }
}
