using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>
/// The referee's talk dialog: a canvas of its own whose referee stands below the bottom edge until she slides up,
/// with the speech bubble beside her (shut until it pops open), her name plate, the line, the big countdown badge,
/// the OK button and the tip. Drawn in the story dialogs' colours.
/// </summary>
public static class GameTalkTemplate
{
    public const string TemplatePath = "UIPlane/Canvas_Talk";
    public const string NameKey = "txt_talk_referee_name";

    /// <summary>Above the scene's canvases and their overlays (10), below the popups (500).</summary>
    public const int SortOrder = 20;

    public static readonly Vector2 FigureSize = new(330, 360);
    public static readonly Vector2 BubbleSize = new(1080, 290);
    public const float FigureX = -640f;

    // The story dialogs' own bubble, edge, name plate and button colours.
    private static readonly EngineColor Bubble = StoryDialogTemplates.Bubble;
    private static readonly EngineColor BubbleEdge = StoryDialogTemplates.BubbleEdge;
    private static readonly EngineColor Plate = StoryDialogTemplates.Plate;
    private static readonly EngineColor GoFace = StoryDialogTemplates.GoFace;
    private static readonly EngineColor Badge = new(1f, 0.78f, 0.2f);
    private static readonly EngineColor Skin = new(1f, 0.86f, 0.74f);
    private static readonly EngineColor Hair = new(0.5f, 0.3f, 0.18f);
    private static readonly EngineColor Ink = new(0.22f, 0.16f, 0.26f);
    private static readonly EngineColor Cheek = new(1f, 0.6f, 0.68f);
    private static readonly EngineColor Shirt = EngineColor.White;
    private static readonly EngineColor Stripe = new(0.25f, 0.22f, 0.3f);
    private static readonly EngineColor Cap = new(0.3f, 0.55f, 0.95f);
    private static readonly EngineColor Whistle = new(1f, 0.8f, 0.15f);

    public static SceneObject Build()
    {
        var root = new SceneObject("Canvas_Talk", rectTransform: true);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var control = root.AddComponent<GameTalkControl>();
        // Everything hangs from the bottom edge's middle: the referee's y is measured from there.
        var bottom = UiKit.Box("Bottom", root.Transform, new Vector2(0, -540), new Vector2(10, 10));

        var people = UiKit.Box("People", bottom, new Vector2(FigureX, GameTalkControl.HiddenY), FigureSize);
        Referee(people);
        var plate = UiKit.Box("NamePlate", people, new Vector2(0, -FigureSize.Y / 2 + 40), new Vector2(250, 66));
        UiKit.RoundedImage(plate, Plate, 33).RaycastTarget = false;
        UiKit.Label(UiKit.Fill("Name", plate), GameLocalization.Get(NameKey), 38, EngineColor.White, bold: true);
        control.m_People = people.SceneObject;

        var bubble = UiKit.Box("TalkParent", bottom, new Vector2(FigureX + FigureSize.X / 2 + BubbleSize.X / 2 + 10, 250), BubbleSize);
        UiKit.RoundedImage(bubble, BubbleEdge, 70).RaycastTarget = false;
        // The bubble's pointer towards the referee's face.
        Part("Pointer", bubble, new Vector2(-BubbleSize.X / 2 - 14, 20), new Vector2(60, 44), BubbleEdge, 14);
        var inner = UiKit.Box("Inner", bubble, Vector2.Zero, BubbleSize - new Vector2(18, 18));
        UiKit.RoundedImage(inner, Bubble, 62).RaycastTarget = false;
        var line = UiKit.Label(UiKit.Box("Talk_01", inner, new Vector2(-90, 0), new Vector2(BubbleSize.X - 300, BubbleSize.Y - 60)), "", 54, UiKit.Title, bold: true);
        line.Wrap = true;
        control.m_Talk_01 = line;

        var badge = UiKit.Box("Badge", inner, new Vector2(BubbleSize.X / 2 - 120, 0), new Vector2(170, 170));
        UiKit.RoundedImage(badge, Badge, 85).RaycastTarget = false;
        var digit = UiKit.Label(UiKit.Fill("Talk_02", badge), "", 110, EngineColor.White, bold: true);
        control.m_Talk_02 = digit;

        var ok = UiKit.Box(GameTalkControl.OkKey, bubble, new Vector2(BubbleSize.X / 2 - 150, -BubbleSize.Y / 2 - 20), new Vector2(230, 96));
        UiKit.RoundedImage(ok, GoFace, 38);
        UiKit.Label(UiKit.Fill("Caption", ok), GameLocalization.Get("txt_prompt_button_ok"), 52, EngineColor.White, bold: true);
        ok.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = GameTalkControl.OkKey;
        control.m_BtnOkObj = ok.SceneObject;

        var tip = UiKit.Box("Tip", bubble, new Vector2(BubbleSize.X / 2 - 330, -BubbleSize.Y / 2 + 44), new Vector2(48, 48));
        UiKit.Label(tip, "\u25bc", 42, BubbleEdge, bold: true);
        control.m_Tip = tip.SceneObject;

        bubble.LocalScale = Vector3.Zero;
        control.m_TalkParent = bubble.SceneObject;
        return root;
    }

    /// <summary>A smiling referee in a striped shirt and a blue cap, her whistle on its cord.</summary>
    private static void Referee(RectTransform figure)
    {
        var body = Part("Body", figure, new Vector2(0, -100), new Vector2(250, 170), Shirt, 70);
        for (int i = 0; i < 4; i++) Part("Stripe_" + (i + 1), body, new Vector2(-84 + i * 56, -8), new Vector2(22, 150), Stripe, 8);
        Part("Cord", body, new Vector2(18, 62), new Vector2(8, 46), Cap, 4);
        Part("Whistle", body, new Vector2(28, 30), new Vector2(54, 34), Whistle, 16);

        var head = Part("Head", figure, new Vector2(0, 70), new Vector2(200, 200), Skin, 100);
        Part("Hair", head, new Vector2(0, 62), new Vector2(214, 90), Hair, 45);
        Part("Cap", head, new Vector2(0, 86), new Vector2(190, 70), Cap, 35);
        Part("Visor", head, new Vector2(44, 56), new Vector2(150, 26), Cap, 13);
        Part("Eye_L", head, new Vector2(-42, 0), new Vector2(28, 36), Ink, 14);
        Part("Eye_R", head, new Vector2(42, 0), new Vector2(28, 36), Ink, 14);
        Part("Cheek_L", head, new Vector2(-66, -34), new Vector2(38, 22), Cheek, 11);
        Part("Cheek_R", head, new Vector2(66, -34), new Vector2(38, 22), Cheek, 11);
        // A wide mouth with its top half hidden under the face is a smile.
        Part("Smile", head, new Vector2(0, -44), new Vector2(72, 36), new EngineColor(0.85f, 0.3f, 0.4f), 18);
        Part("SmileTop", head, new Vector2(0, -32), new Vector2(80, 26), Skin, 13);
    }

    private static RectTransform Part(string name, RectTransform parent, Vector2 centre, Vector2 size, EngineColor colour, int radius)
    {
        var part = UiKit.Box(name, parent, centre, size);
        UiKit.RoundedImage(part, colour, radius).RaycastTarget = false;
        return part;
    }
}
