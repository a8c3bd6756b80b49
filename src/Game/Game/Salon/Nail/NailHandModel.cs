using System.Numerics;
using Gymnast.Engine;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Salon;

/// <summary>
/// The salon's left hand, back towards the camera with the fingers up: palm, wrist, five fingers with their nail
/// places, ring places and the bracelet place, each tagged for the item drags. Sizes are in metres.
/// </summary>
public static class NailHandModel
{
    public const string RootName = "nail_hand_001";

    public static readonly EngineColor Skin = new(1f, 0.84f, 0.74f);

    /// <summary>Per finger (1 thumb to 5 little finger): base point on the palm, turn about z in degrees, length, width.</summary>
    public static readonly (Vector2 Base, float Turn, float Length, float Width)[] Fingers =
    [
        (new Vector2(0.042f, -0.012f), -42f, 0.062f, 0.021f),
        (new Vector2(0.027f, 0.04f), -6f, 0.074f, 0.018f),
        (new Vector2(0.008f, 0.046f), 0f, 0.084f, 0.0185f),
        (new Vector2(-0.011f, 0.043f), 5f, 0.078f, 0.0175f),
        (new Vector2(-0.029f, 0.034f), 12f, 0.06f, 0.0155f),
    ];

    /// <summary>Where along its finger a ring sits, as a share of the length.</summary>
    public const float RingPlace = 0.38f;

    public static Material SkinMaterial() => new(Shader.Find(Shader.Lit)) { Color = Skin, Name = "nail_hand_skin" };

    /// <summary>Builds the hand under the parent; returns the control that owns its items.</summary>
    public static ZVNailControl Build(Transform parent)
    {
        var root = new SceneObject(RootName);
        root.Transform.SetParent(parent, false);
        var skin = SkinMaterial();
        Part(root.Transform, "Palm", PrimitiveMeshes.Sphere(), new Vector3(0, 0.012f, 0), new Vector3(0.092f, 0.1f, 0.032f), skin);
        Part(root.Transform, "Forearm", PrimitiveMeshes.Cylinder(), new Vector3(0, -0.09f, 0), new Vector3(0.06f, 0.06f, 0.03f), skin);

        var control = new SceneObject("nail_root").AddComponent<ZVNailControl>();
        control.Transform.SetParent(root.Transform, false);
        var wrist = new SceneObject("bracelets_01");
        wrist.Transform.SetParent(root.Transform, false);
        wrist.Transform.LocalPosition = new Vector3(0, -0.07f, 0);
        control.AddColliderTag(wrist.Transform, NailCategory.Bracelets, 1, new Vector3(0.075f, 0.04f, 0.05f));
        control.m_AccessoryTransform = wrist.Transform;

        for (int f = 1; f <= 5; f++)
        {
            var (at, turn, length, width) = Fingers[f - 1];
            var finger = new SceneObject("Finger" + f);
            finger.Transform.SetParent(root.Transform, false);
            finger.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            finger.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
            Part(finger.Transform, "Bone", PrimitiveMeshes.Capsule(), new Vector3(0, length / 2, 0), new Vector3(width, length / 2, width), skin);
            var nail = new SceneObject(string.Format(System.Globalization.CultureInfo.InvariantCulture, "nail_{0:D2}", f));
            nail.Transform.SetParent(finger.Transform, false);
            nail.Transform.LocalPosition = new Vector3(0, length - 0.016f, width * 0.45f);
            var ring = new SceneObject("ring_" + f);
            ring.Transform.SetParent(finger.Transform, false);
            ring.Transform.LocalPosition = new Vector3(0, length * RingPlace, 0);
            control.m_NailTrans[f - 1] = nail.Transform;
            control.m_RingTrans[f - 1] = ring.Transform;
            control.m_FingerWidth[f - 1] = width;
            var box = new Vector3(width * 1.5f, length * 1.15f, width * 2f);
            control.AddColliderTag(finger.Transform, NailCategory.Shape, f, box, new Vector3(0, length / 2, 0));
        }
        control.InitCharacter();
        return control;
    }

    /// <summary>A mesh part under the parent.</summary>
    public static SceneObject Part(Transform parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Material material)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        return part;
    }
}
