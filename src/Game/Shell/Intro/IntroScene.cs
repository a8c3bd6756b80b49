/*
 * Builds in code the world that IntroSceneManager plays in. Build first lays out the UI scaffold
 * and adjusts it so the 3D picture shows through, then gathers camera, light, floor and blocks
 * under one root, which the manager later finds by name to place the coach. The path points
 * follow, and the manager comes last, switched on only once it holds them. The opening shot is
 * derived from the manager's GymnastStart, so moving that moves the camera too.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>The intro's scene: a bright gym floor under a pink sky in "3DScene", the camera and its path points, and the manager.</summary>
public static class IntroScene
{
    public static readonly EngineColor Sky = new(1f, 0.86f, 0.92f);

    public static void Build(Scene scene)
    {
        var canvas = SceneScaffold.Build(scene.Name, Sky);
        // The 3D floor draws over the UI camera's backdrop.
        canvas.Find("Backdrop")?.SceneObject.SetActive(false);
        // Clearing depth only keeps the 3D picture already drawn beneath the UI.
        if (SceneObject.Find(SceneScaffold.UICameraTag)?.GetComponent<Camera>() is { } uiCamera) uiCamera.ClearFlags = CameraClearFlags.Depth;

        var root = new SceneObject(IntroSceneManager.SceneRoot);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.SetParent(root.Transform, false);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Sky;
        camera.FieldOfView = 45f;
        camera.Depth = -1;
        // Gives (-1.8, 1.5, -4.731). This offset, and the look point 1 above her feet, match those
        // in the manager's CameraPath, so the view does not jump when the dance starts; change
        // them together.
        camera.Transform.Position = IntroSceneManager.GymnastStart + new Vector3(1.2f, 1.5f, 4.2f);
        camera.Transform.Forward = IntroSceneManager.GymnastStart + new Vector3(0, 1, 0) - camera.Transform.Position;

        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.SetParent(root.Transform, false);
        light.Transform.Forward = Vector3.Normalize(new Vector3(-0.3f, -0.7f, 0.6f));
        light.Intensity = 0.95f;

        Floor(root, "Floor", new Vector3(-3, 0, -4), new Vector3(1.6f, 1, 1.6f), new EngineColor(0.62f, 0.84f, 1f));
        // A diagonal dance mat with a soft stripe, and a few pastel blocks around the floor.
        Floor(root, "DanceMat", new Vector3(-3, 0.005f, -4), new Vector3(0.3f, 1, 1.25f), new EngineColor(1f, 0.6f, 0.78f));
        // Each block's height is half its scale (here 0.4 for 0.8), so the cube stands on the
        // floor instead of sinking into it.
        Block(root, "BlockA", new Vector3(-6.5f, 0.4f, -2f), new Vector3(0.8f), new EngineColor(1f, 0.85f, 0.35f));
        Block(root, "BlockB", new Vector3(0.8f, 0.3f, -5f), new Vector3(0.6f), new EngineColor(0.55f, 0.9f, 0.6f));
        Block(root, "BlockC", new Vector3(-6f, 0.5f, 2.5f), new Vector3(1f), new EngineColor(0.75f, 0.6f, 1f));

        // The two points stay at the origin here; CameraPath moves them with the gymnast during
        // the dance.
        var path = new SceneObject("CameraAnimRoot");
        path.Transform.SetParent(root.Transform, false);
        var move = new SceneObject("MoveTrans");
        move.Transform.SetParent(path.Transform, false);
        var look = new SceneObject("LookTrans");
        look.Transform.SetParent(path.Transform, false);

        var managerObject = new SceneObject("IntroSceneManager");
        // Inactive until the three path references are set, so that code run on activation finds
        // them.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<IntroSceneManager>();
        manager.CameraAnimRoot = path.Transform;
        manager.m_MoveTrans = move.Transform;
        manager.m_LookTrans = look.Transform;
        managerObject.SetActive(true);
    }

    /// <summary>
    /// Each call makes its own material, so recolouring one piece leaves the others alone.
    /// </summary>
    private static void Floor(SceneObject root, string name, Vector3 at, Vector3 scale, EngineColor colour)
    {
        var floor = new SceneObject(name);
        floor.Transform.SetParent(root.Transform, false);
        floor.Transform.LocalPosition = at;
        floor.Transform.LocalScale = scale;
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.SharedMesh = PrimitiveMeshes.Plane();
        renderer.SharedMaterial = new Material(Shader.Lit) { Color = colour };
    }

    private static void Block(SceneObject root, string name, Vector3 at, Vector3 scale, EngineColor colour)
    {
        var block = Primitives.Create(PrimitiveType.Cube, name);
        block.Transform.SetParent(root.Transform, false);
        block.Transform.LocalPosition = at;
        block.Transform.LocalScale = scale;
        block.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Color = colour };
    }
}
