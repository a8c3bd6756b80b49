/*
 * Gives the caller one scene object under the parent, whether or not the prize's model could be
 * loaded. Create tries the resource first and otherwise assembles an object from primitives, with
 * Part placing and tinting each piece. Nothing is cached here between calls.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>The tournament's trophy: the prize model when there is one, else a cup of bronze, silver or gold by tournament type.</summary>
public static class ContestTrophy
{
    private static readonly EngineColor[] Metals = { new(0.85f, 0.52f, 0.28f), new(0.82f, 0.86f, 0.94f), new(1f, 0.8f, 0.2f) };

    public static SceneObject Create(string path, Transform? parent, int type)
    {
        // Both tests must pass: a path that exists but yields null on instantiation still falls
        // through to the built cup.
        if (Resources.Exists(path) && ZuvoLoad.Instantiate(path, parent, ZuvoLoad.TransStayOption.Non) is { } made) return made;
        var cup = new SceneObject(System.IO.Path.GetFileName(path));
        cup.Transform.SetParent(parent, worldPositionStays: false);
        // Types outside 1 to 3 are clamped, not rejected: 0 gives index 0, bronze, and 5 gives
        // index 2, gold.
        var metal = Metals[Math.Clamp(type, 1, 3) - 1];
        Part(cup, PrimitiveType.Cube, new Vector3(0, 0.05f, 0), new Vector3(0.3f, 0.1f, 0.3f), new EngineColor(0.55f, 0.3f, 0.75f));
        Part(cup, PrimitiveType.Cylinder, new Vector3(0, 0.17f, 0), new Vector3(0.05f, 0.07f, 0.05f), metal);
        Part(cup, PrimitiveType.Sphere, new Vector3(0, 0.34f, 0), new Vector3(0.28f, 0.26f, 0.28f), metal);
        Part(cup, PrimitiveType.Cylinder, new Vector3(0, 0.45f, 0), new Vector3(0.26f, 0.02f, 0.26f), metal);
        Part(cup, PrimitiveType.Sphere, new Vector3(-0.17f, 0.36f, 0), new Vector3(0.09f, 0.14f, 0.05f), metal);
        Part(cup, PrimitiveType.Sphere, new Vector3(0.17f, 0.36f, 0), new Vector3(0.09f, 0.14f, 0.05f), metal);
        return cup;
    }

    /// <summary>
    /// Position and scale are in the cup's own space, so moving or scaling the cup carries the
    /// parts along.
    /// </summary>
    private static void Part(SceneObject cup, PrimitiveType type, Vector3 position, Vector3 scale, EngineColor colour)
    {
        var part = Primitives.Create(type, type.ToString());
        part.Transform.SetParent(cup.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = colour;
    }
}
