using System.Numerics;
using Gymnast.Engine;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Contest;

/// <summary>
/// The arena's interchangeable pieces as templates, one per stage-design item: four walls, ornaments, floors and
/// roofs built from simple shapes in bright colours, each fading in through its fade view, and ten stage tunes.
/// </summary>
public static class ContestStageTemplates
{
    public const string MusicClip = "bgm/activities";

    private static readonly EngineColor[] Walls = { new(0.74f, 0.6f, 0.96f), new(0.5f, 0.86f, 0.7f), new(1f, 0.72f, 0.58f), new(0.55f, 0.75f, 1f) };
    private static readonly EngineColor[] Floors = { new(0.4f, 0.62f, 0.98f), new(1f, 0.55f, 0.75f), new(1f, 0.84f, 0.35f), new(0.45f, 0.82f, 0.5f) };
    private static readonly EngineColor[] Roofs = { new(0.99f, 0.86f, 0.45f), new(1f, 0.66f, 0.8f), new(0.6f, 0.8f, 1f), new(0.66f, 0.92f, 0.75f) };
    private static readonly EngineColor[] Balloons = { new(0.98f, 0.6f, 0.3f), new(0.4f, 0.75f, 0.45f), new(0.35f, 0.6f, 0.95f), new(1f, 0.44f, 0.65f), new(1f, 0.85f, 0.3f), new(0.7f, 0.5f, 0.98f) };

    public static void Register()
    {
        for (int i = 1; i <= ContestCategory.Wall.GetCount(); i++)
        {
            int n = i;
            Resources.RegisterTemplate(ContestCategory.Wall.GetItemScenePrefabsName(n), () => Wall(n));
            Resources.RegisterTemplate(ContestCategory.Decorate.GetItemScenePrefabsName(n), () => Ornaments(n));
            Resources.RegisterTemplate(ContestCategory.Floor.GetItemScenePrefabsName(n), () => Floor(n));
            Resources.RegisterTemplate(ContestCategory.Roof.GetItemScenePrefabsName(n), () => Roof(n));
        }
        for (int i = 1; i <= ContestCategory.Music.GetCount(); i++)
        {
            int n = i;
            Resources.RegisterTemplate(ContestCategory.Music.GetItemScenePrefabsName(n), () => Music(n));
        }
    }

    private static SceneObject Item(string name, out Transform root)
    {
        var obj = new SceneObject(name);
        root = obj.Transform;
        return obj;
    }

    private static SceneObject Faded(SceneObject obj)
    {
        obj.AddComponent<ShowModelFadeView>();
        return obj;
    }

    private static SceneObject Wall(int n)
    {
        var obj = Item("gym_wall", out var root);
        var colour = Walls[n - 1];
        Shape(PrimitiveType.Cube, "Wall_" + n, root, new Vector3(0, 6, -16), new Vector3(48, 12, 0.6f), colour);
        Shape(PrimitiveType.Cube, "WallSide", root, new Vector3(24, 6, 0), new Vector3(0.6f, 12, 32), colour);
        // A band of stripes along the back wall, lighter than the wall.
        for (int i = 0; i < 8; i++)
            Shape(PrimitiveType.Cube, "Stripe_" + i, root, new Vector3(-21 + i * 6, 3 + (n % 2) * 5, -15.6f), new Vector3(3, 0.8f, 0.2f), Lighter(colour));
        return Faded(obj);
    }

    private static SceneObject Ornaments(int n)
    {
        var obj = Item("gym_ornament", out var root);
        for (int i = 0; i < 6; i++)
        {
            var position = new Vector3(-15 + i * 6, 10.5f, -15.4f);
            var colour = Balloons[(i + n) % Balloons.Length];
            switch (n)
            {
                case 1: Shape(PrimitiveType.Sphere, "Balloon_" + i, root, position, new Vector3(1.4f), colour); break;
                case 2: Shape(PrimitiveType.Cube, "Star_" + i, root, position, new Vector3(1.3f, 1.3f, 0.3f), colour).Transform.LocalEulerAngles = new Vector3(0, 0, 45); break;
                case 3:
                    // A heart: two round tops over a turned square.
                    Shape(PrimitiveType.Sphere, "HeartL_" + i, root, position + new Vector3(-0.35f, 0.3f, 0), new Vector3(0.9f), colour);
                    Shape(PrimitiveType.Sphere, "HeartR_" + i, root, position + new Vector3(0.35f, 0.3f, 0), new Vector3(0.9f), colour);
                    Shape(PrimitiveType.Cube, "HeartTip_" + i, root, position + new Vector3(0, -0.2f, 0), new Vector3(0.9f, 0.9f, 0.4f), colour).Transform.LocalEulerAngles = new Vector3(0, 0, 45);
                    break;
                default: Shape(PrimitiveType.Cylinder, "Ring_" + i, root, position, new Vector3(1.5f, 0.12f, 1.5f), colour).Transform.LocalEulerAngles = new Vector3(90, 0, 0); break;
            }
        }
        return Faded(obj);
    }

    private static SceneObject Floor(int n)
    {
        var obj = Item("gym_stage", out var root);
        Shape(PrimitiveType.Plane, "Floor_" + n, root, new Vector3(0, 0, -4), new Vector3(8, 1, 6), new EngineColor(0.98f, 0.55f, 0.72f));
        Shape(PrimitiveType.Cube, "FloorMat", root, new Vector3(0, 0.02f, 0), new Vector3(9, 0.04f, 9), Floors[n - 1]);
        Shape(PrimitiveType.Cube, "MatBorder", root, new Vector3(0, 0.015f, 0), new Vector3(9.6f, 0.03f, 9.6f), Lighter(Floors[n - 1]));
        return Faded(obj);
    }

    private static SceneObject Roof(int n)
    {
        var obj = Item("gym_roof", out var root);
        Shape(PrimitiveType.Cube, "Roof_" + n, root, new Vector3(0, 12.5f, -4), new Vector3(48, 0.6f, 26), Roofs[n - 1]);
        for (int i = 0; i < 5; i++)
            Shape(PrimitiveType.Sphere, "Lamp_" + i, root, new Vector3(-16 + i * 8, 11.8f, -6), new Vector3(0.9f), Lighter(Roofs[n - 1]));
        return Faded(obj);
    }

    /// <summary>A stage tune: the activity theme, each item at a pitch of its own.</summary>
    private static SceneObject Music(int n)
    {
        var obj = new SceneObject("audio");
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Resources.Load<AudioClip>(MusicClip);
        source.Pitch = 0.8f + 0.05f * (n - 1);
        return obj;
    }

    private static EngineColor Lighter(EngineColor c) => new(c.R + (1 - c.R) * 0.5f, c.G + (1 - c.G) * 0.5f, c.B + (1 - c.B) * 0.5f);

    private static SceneObject Shape(PrimitiveType type, string name, Transform parent, Vector3 position, Vector3 scale, EngineColor colour) =>
        ContestScene.Shape(type, name, parent, position, scale, colour);
}
