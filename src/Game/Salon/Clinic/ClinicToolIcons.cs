using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>
/// The pictures on the clinic's tool buttons, drawn from rounded shapes and a few symbols so a child can tell the
/// tools apart before reading: a heart, an X-ray screen with a bone, a thermometer, a snowflake on an ice bag, a
/// cotton cloud, a spray bottle, a two-colour pill and a syringe.
/// </summary>
public static class ClinicToolIcons
{
    private static readonly EngineColor White = new(1f, 1f, 1f);
    private static readonly EngineColor Red = new(0.95f, 0.3f, 0.35f);
    private static readonly EngineColor Steel = new(0.55f, 0.6f, 0.7f);

    /// <summary>Draws the tool's picture into <paramref name="icon"/>, a box about 90 units square.</summary>
    public static void Draw(GameClinicItemId id, RectTransform icon)
    {
        switch (id)
        {
            case GameClinicItemId.Stethoscope:
                Symbol(icon, "\u2665", 84, Red);
                break;
            case GameClinicItemId.Perspective:
                Shape(icon, Vector2.Zero, new(86, 70), new EngineColor(0.15f, 0.2f, 0.35f), 14);
                Shape(icon, Vector2.Zero, new(46, 12), White, 6);
                foreach (var x in new[] { -24f, 24f })
                foreach (var y in new[] { -7f, 7f })
                    Shape(icon, new(x, y), new(14, 14), White, 7);
                break;
            case GameClinicItemId.Thermometer:
                Shape(icon, new(0, 10), new(20, 70), White, 10);
                Shape(icon, new(0, 2), new(8, 52), Red, 4);
                // Its head, the bulb that goes under her tongue, is out of sight while it measures.
                Shape(icon, new(0, -30), new(30, 30), Red, 15).SceneObject.Name = ThermometerHead;
                break;
            case GameClinicItemId.IceBag:
                Shape(icon, new(0, -4), new(80, 64), new EngineColor(0.35f, 0.65f, 0.95f), 30);
                Shape(icon, new(0, 32), new(30, 16), new EngineColor(0.3f, 0.45f, 0.8f), 6);
                Symbol(icon, "\u2744", 46, White);
                break;
            case GameClinicItemId.Cotton:
                foreach (var (x, y, d) in new[] { (-22f, -6f, 40f), (0f, 8f, 48f), (22f, -6f, 40f), (0f, -12f, 40f) })
                    Shape(icon, new(x, y), new(d, d), White, (int)(d / 2));
                break;
            case GameClinicItemId.Spray:
                Shape(icon, new(0, -10), new(44, 62), new EngineColor(0.3f, 0.7f, 0.55f), 14);
                Shape(icon, new(0, 28), new(24, 16), White, 4);
                Shape(icon, new(16, 32), new(16, 8), White, 4);
                Symbol(icon, "+", 34, White).Transform.LocalPosition = new Vector3(0, -10, 0);
                break;
            case GameClinicItemId.Pill:
                var pill = UiKit.Box("Capsule", icon, Vector2.Zero, new(84, 36));
                pill.LocalEulerAngles = new Vector3(0, 0, 35);
                Shape(pill, new(-21, 0), new(42, 36), new EngineColor(0.95f, 0.35f, 0.55f), 18);
                Shape(pill, new(21, 0), new(42, 36), White, 18);
                break;
            case GameClinicItemId.Injector:
                Syringe(icon, full: true);
                break;
        }
    }

    /// <summary>
    /// Draws a tool's look once it has served, or returns false for a tool that looks the same: the thermometer
    /// shows its reading (the column up to the top), the syringe is empty with its plunger pushed in.
    /// </summary>
    public static bool DrawUsed(GameClinicItemId id, RectTransform icon)
    {
        switch (id)
        {
            case GameClinicItemId.Thermometer:
                Shape(icon, new(0, 10), new(20, 70), White, 10);
                Shape(icon, new(0, 10), new(8, 64), Red, 4);
                Shape(icon, new(0, -30), new(30, 30), Red, 15);
                Symbol(icon, "\u2605", 30, new EngineColor(1f, 0.8f, 0.2f)).Transform.LocalPosition = new Vector3(24, 34, 0);
                return true;
            case GameClinicItemId.Injector:
                Syringe(icon, full: false);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The name of the thermometer's head in its picture.</summary>
    public const string ThermometerHead = "Head";

    /// <summary>The liquid's height in a full syringe, and how far the plunger goes in to empty it.</summary>
    public const float LiquidHeight = 40f;
    public const float PlungerTravel = -28f;

    /// <summary>
    /// A slanted syringe: the barrel, the blue liquid (named "Liquid", standing on the barrel's bottom so it shrinks
    /// downwards), the plunger (named "Plunger") and the needle. An empty one has no liquid and its plunger pushed in.
    /// </summary>
    private static void Syringe(RectTransform icon, bool full)
    {
        var syringe = UiKit.Box("Syringe", icon, Vector2.Zero, new(90, 90));
        syringe.LocalEulerAngles = new Vector3(0, 0, -45);
        Shape(syringe, new(0, 0), new(26, 60), White, 6);
        if (full)
        {
            var liquid = Shape(syringe, new(0, -26), new(18, LiquidHeight), new EngineColor(0.55f, 0.8f, 1f), 4).RectTransform!;
            liquid.SceneObject.Name = "Liquid";
            liquid.Pivot = new Vector2(0.5f, 0f);
            liquid.AnchoredPosition = new Vector2(0, -26);
        }
        var plunger = UiKit.Box("Plunger", syringe, new(0, full ? 0 : PlungerTravel), new(30, 90));
        Shape(plunger, new(0, 30), new(8, 32), Steel, 2);
        Shape(plunger, new(0, 46), new(26, 6), Steel, 3);
        Shape(syringe, new(0, -40), new(4, 22), Steel, 2);
    }

    /// <summary>
    /// Where the X-ray's fractures show on its bone, in the order of the X-ray's spots on her: her left forearm, seen
    /// on the right, and her right one, seen on the left.
    /// </summary>
    public static readonly float[] FractureAt = [11f, -11f];

    /// <summary>A break in the X-ray's bone, circled in red; hidden until the X-ray shows it.</summary>
    public static SceneObject Fracture(RectTransform icon, float x)
    {
        var crack = UiKit.Box("Fracture", icon, new(x, 0), new(44, 44));
        // A jagged break across the bone, in the screen's dark.
        foreach (var (y, turn) in new[] { (5f, 35f), (-5f, -35f) })
            Shape(crack, new(0, y), new(5, 14), new EngineColor(0.15f, 0.2f, 0.35f), 2).RectTransform!.LocalEulerAngles = new Vector3(0, 0, turn);
        var ring = crack.SceneObject.AddComponent<Image>();
        ring.Texture = Performance.GymArt.Ring(64, 0.22f);
        ring.Color = Red;
        ring.RaycastTarget = false;
        crack.SceneObject.SetActive(false);
        return crack.SceneObject;
    }

    private static Image Shape(RectTransform parent, Vector2 at, Vector2 size, EngineColor colour, int radius)
    {
        var image = UiKit.RoundedImage(UiKit.Box("Shape", parent, at, size), colour, radius);
        image.RaycastTarget = false;
        return image;
    }

    private static Text Symbol(RectTransform parent, string text, int size, EngineColor colour)
    {
        return UiKit.Glyph(UiKit.Box("Symbol", parent, Vector2.Zero, new(90, 90)), text, size, colour);
    }
}
