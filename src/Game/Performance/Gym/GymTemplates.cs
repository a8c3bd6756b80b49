/*
 * Builds the gym's tap buttons and coin in code. Register gives the engine the builders Single,
 * Double and Coin under their template names, and has to run before anything asks for those names.
 * Single and Double both call Half for each pressable ring, then wire the parts it returns into
 * the button behaviour and add a ring clip. The clip finds its rings by path, so the names Half
 * and Double give their objects must match the paths passed to RingClip.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Performance;

/// <summary>The gym's object templates: the single and double tap buttons and the flying coin, with their clips.</summary>
public static class GymTemplates
{
    /// <summary>The ring clip's length at speed 1: the ring shrinks from 1.6 to 0, so the Perfect band lasts 0.4 s.</summary>
    public const float RingSeconds = 1.6f;
    /// <summary>
    /// Equal to RingSeconds in number, so the ring loses on average 1 of scale a second. Changing
    /// either one alone changes how long each rating band lasts.
    /// </summary>
    public const float RingStartScale = 1.6f;
    /// <summary>
    /// Side of the button's root. Face and ring are half of it, 110, so the ring starts 176 wide
    /// (110 x 1.6) and matches the face at scale 1.
    /// </summary>
    public const float RingSize = 220f;
    public const string CoinTemplate = "GymGold";

    public static readonly EngineColor Face = new(1f, 0.45f, 0.68f);
    public static readonly EngineColor RingColour = new(1f, 0.93f, 0.35f);
    public static readonly EngineColor BarColour = new(0.6f, 0.85f, 1f, 0.9f);

    /// <summary>
    /// The order is relied on: Single and Double pick labels by index, 0 Perfect, 1 Cool, 2 Good, 3
    /// Miss.
    /// </summary>
    private static readonly (string Name, string Text, EngineColor Colour)[] Labels =
    [
        ("Perfect", "Perfect!", new(1f, 0.78f, 0.1f)),
        ("Cool", "Cool!", new(0.35f, 0.8f, 1f)),
        ("Good", "Good", new(0.55f, 0.9f, 0.45f)),
        ("Miss", "Miss", new(0.75f, 0.7f, 0.8f)),
    ];

    /// <summary>
    /// The deep plum pill a rating stands on, with a white rim: the ratings show over the stage, whatever is behind
    /// them, so they carry their own background, on which each reads at 4.5:1 or more.
    /// </summary>
    public static readonly EngineColor LabelBacking = new(0.25f, 0.1f, 0.35f);

    private const int LabelFontSize = 56;

    public static void Register()
    {
        Engine.Resources.RegisterTemplate(GymDanceButtonController.SingleTemplate, Single);
        Engine.Resources.RegisterTemplate(GymDanceButtonController.DoubleTemplate, Double);
        Engine.Resources.RegisterTemplate(CoinTemplate, Coin);
    }

    /// <summary>The ring's clip: its scale over the clip, ending with the event that expires the button.</summary>
    public static AnimationClip RingClip(string name, params string[] ringPaths)
    {
        var clip = new AnimationClip(name) { Length = RingSeconds, WrapMode = WrapMode.Once };
        // Paths start from the object holding the Animation: Single passes the bare ring name,
        // Double puts Button1/ and Button2/ before it. Both rings of a double share one clip, so
        // they shrink in step.
        foreach (var path in ringPaths)
            clip.SetCurve(path, TransformProperty.Scale).AddKey(0f, Vector3.One * RingStartScale).AddKey(RingSeconds, Vector3.Zero);
        // The event sits on the last key, at 1.6 s, when the ring has reached scale 0. It names
        // its handler by text, so renaming that method means changing this string.
        clip.AddEvent(new AnimationEvent(RingSeconds, "onButtonShowEnd"));
        return clip;
    }

    private static AnimationClip LabelClip()
    {
        var clip = new AnimationClip(GymButtonParts.LabelClip) { Length = 0.5f, WrapMode = WrapMode.Once };
        // The word pops from 0.4 to 1.3 of its size by 0.15 s, settles at 1 by 0.3 s and holds
        // until 0.5 s.
        clip.SetCurve("", TransformProperty.Scale).AddKey(0f, Vector3.One * 0.4f).AddKey(0.15f, Vector3.One * 1.3f).AddKey(0.3f, Vector3.One).AddKey(0.5f, Vector3.One);
        return clip;
    }

    private static SceneObject Single()
    {
        var root = new SceneObject(GymDanceButtonController.SingleTemplate, rectTransform: true);
        root.RectTransform!.SizeDelta = new Vector2(RingSize, RingSize);
        var half = Half(root.Transform, Vector2.Zero, "");
        var anim = root.AddComponent<Animation>();
        anim.AddClip(RingClip(DanceSceneButton.ClipName, GymButtonParts.RingName), DanceSceneButton.ClipName);
        anim.Clip = anim.GetClip(DanceSceneButton.ClipName);
        var button = root.AddComponent<DanceSceneButton>();
        button.mButtonObj = half.Target;
        (button.mScorePerfect, button.mScoreCool, button.mScoreGood, button.mScoreMiss) = (half.Labels[0], half.Labels[1], half.Labels[2], half.Labels[3]);
        (button.mTralling, button.mBoom) = (half.Trail, half.Boom);
        button.CircleAnim = anim;
        return root;
    }

    private static SceneObject Double()
    {
        var root = new SceneObject(GymDanceButtonController.DoubleTemplate, rectTransform: true);
        root.RectTransform!.SizeDelta = new Vector2(RingSize, RingSize);
        // The bar is made before the halves, which puts it behind them, and it takes no raycasts,
        // so it cannot catch a tap meant for a face.
        var flash = UiKit.Box("Flash", root.Transform, Vector2.Zero, new Vector2(479, 26));
        UiKit.RoundedImage(flash, BarColour, 13).RaycastTarget = false;
        // Both halves are built at the centre, one on the other. Each has its own root, handed
        // over below, so they can be moved apart.
        var one = Half(UiKit.Box("Button1", root.Transform, Vector2.Zero, new Vector2(RingSize, RingSize)), Vector2.Zero, "1");
        var two = Half(UiKit.Box("Button2", root.Transform, Vector2.Zero, new Vector2(RingSize, RingSize)), Vector2.Zero, "2");
        var anim = root.AddComponent<Animation>();
        anim.AddClip(RingClip(DanceSceneDoubleButton.ClipName, "Button1/" + GymButtonParts.RingName, "Button2/" + GymButtonParts.RingName), DanceSceneDoubleButton.ClipName);
        anim.Clip = anim.GetClip(DanceSceneDoubleButton.ClipName);
        var button = root.AddComponent<DanceSceneDoubleButton>();
        button.mDanceButton1 = one.Root;
        button.mDanceButton2 = two.Root;
        button.mButton1Obj = one.Target;
        button.mButton2Obj = two.Target;
        button.mFlash = flash.SceneObject;
        // In each of these arrays element 0 belongs to Button1 and element 1 to Button2.
        button.mScorePerfect = [one.Labels[0], two.Labels[0]];
        button.mScoreCool = [one.Labels[1], two.Labels[1]];
        button.mScoreGood = [one.Labels[2], two.Labels[2]];
        button.mScoreMiss = [one.Labels[3], two.Labels[3]];
        button.mTralling = [one.Trail, two.Trail];
        button.mBoom = [one.Boom, two.Boom];
        button.CircleAnim = anim;
        return root;
    }

    /// <summary>
    /// What a builder needs from one half. Root is the object passed to Half: the template's own
    /// root in Single, the Button1 or Button2 box in Double.
    /// </summary>
    private sealed record HalfParts(SceneObject Root, SceneObject Target, SceneObject[] Labels, ParticleSystem Trail, ParticleSystem Boom);

    /// <summary>One pressable ring: the face to touch, the shrinking ring over it, the four labels and the sparkles.</summary>
    private static HalfParts Half(Transform root, Vector2 at, string suffix)
    {
        // The face takes the tap; the star, ring and pill images turn their raycasts off so that
        // they do not cover it.
        var target = UiKit.Box("Button" + suffix, root, at, new Vector2(RingSize * 0.5f, RingSize * 0.5f));
        var face = target.SceneObject.AddComponent<Image>();
        face.Texture = GymArt.Disc(128);
        face.Color = Face;
        target.SceneObject.AddComponent<CanvasGroup>();
        var star = UiKit.Box("Star", target, Vector2.Zero, new Vector2(60, 60));
        var starImage = star.SceneObject.AddComponent<Image>();
        starImage.Texture = GymArt.Sparkle(64);
        starImage.RaycastTarget = false;

        var ring = UiKit.Box(GymButtonParts.RingName, root, at, new Vector2(RingSize * 0.5f, RingSize * 0.5f));
        // Same as the clip's first key, so the ring does not jump in size when the clip starts.
        ring.LocalScale = Vector3.One * RingStartScale;
        var ringImage = ring.SceneObject.AddComponent<Image>();
        ringImage.Texture = GymArt.Ring(128, 0.16f);
        ringImage.Color = RingColour;
        ringImage.RaycastTarget = false;

        var labels = new SceneObject[Labels.Length];
        for (int i = 0; i < Labels.Length; i++)
        {
            var (name, text, colour) = Labels[i];
            // A first size only; it is replaced below once the word's width is known.
            var box = UiKit.Box(name, root, at + new Vector2(0, 95), new Vector2(300, 80));
            var backing = UiKit.Box("Backing", box, Vector2.Zero, new Vector2(300, 80));
            var label = UiKit.Label(UiKit.Fill("Label", backing), text, LabelFontSize, colour, bold: true);
            // The pill fits the word, with room either side.
            var pill = new Vector2(label.PreferredWidth + 44, 80);
            // The box is 8 larger than the pill each way, leaving a white rim of 4. A word 200
            // wide gives a pill of 244 x 80 in a box of 252 x 88, and the radii 40 and 44 are half
            // those heights, which makes the ends round.
            box.SizeDelta = pill + new Vector2(8, 8);
            backing.SizeDelta = pill;
            var pillFaces = box.SceneObject.AddComponent<RatingPill>();
            pillFaces.Faces = [UiKit.RoundedImage(box, EngineColor.White, 44), UiKit.RoundedImage(backing, LabelBacking, 40)];
            foreach (var pillFace in pillFaces.Faces) pillFace.RaycastTarget = false;
            // The backing came after the label: its face is looked up again.
            TextContrast.MakeReadable(label);
            var labelAnim = box.SceneObject.AddComponent<Animation>();
            labelAnim.PlayAutomatically = false;
            labelAnim.AddClip(LabelClip(), GymButtonParts.LabelClip);
            // Hidden last, when its parts are in place. Activating the box later runs
            // RatingPill.OnEnable, which lights the images.
            box.SceneObject.SetActive(false);
            labels[i] = box.SceneObject;
        }
        var sparkles = Particles(root, "Sparkles", at, 24);
        sparkles.StartColor = RingColour;
        // A burst of 0 leaves emission off for these two, unlike the sparkles with their 24.
        var trail = Particles(root, "Tralling", at, 0);
        var boom = Particles(root, "Boom", at, 0);
        return new HalfParts(root.SceneObject, target.SceneObject, labels, trail, boom);
    }

    private static ParticleSystem Particles(Transform parent, string name, Vector2 at, int burst)
    {
        var obj = UiKit.Box(name, parent, at, new Vector2(10, 10)).SceneObject;
        var p = obj.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = 0.6f;
        p.EmissionEnabled = burst > 0;
        // With no steady rate, particles come only from the burst at time 0.
        p.RateOverTime = 0;
        p.StartLifetime = 0.6f;
        p.StartSpeed = 300f;
        p.StartSize = 18f;
        p.Shape = ParticleShape.Sphere;
        if (burst > 0) p.Bursts.Add(new ParticleBurst(0f, burst));
        return p;
    }

    private static SceneObject Coin()
    {
        var coin = new SceneObject(CoinTemplate, rectTransform: true);
        coin.RectTransform!.SizeDelta = new Vector2(70, 70);
        var image = coin.AddComponent<Image>();
        image.Texture = GymArt.Disc(64);
        image.Color = new EngineColor(1f, 0.8f, 0.15f);
        // The coin lets touches through, so one flying over a button does not block it.
        image.RaycastTarget = false;
        var shine = UiKit.Box("Shine", coin.Transform, new Vector2(-10, 10), new Vector2(26, 26));
        var s = shine.SceneObject.AddComponent<Image>();
        s.Texture = GymArt.Sparkle(32);
        s.RaycastTarget = false;
        return coin;
    }

    /// <summary>Lights a rating's pill again as the rating shows: a pressed or missed button first turns off its images.</summary>
    private sealed class RatingPill : Behaviour
    {
        /// <summary>
        /// Empty at first because OnEnable can run as soon as the component is added, before Half
        /// assigns the images.
        /// </summary>
        public Image[] Faces = [];

        protected override void OnEnable()
        {
            foreach (var face in Faces) face.Enabled = true;
        }
    }
}
