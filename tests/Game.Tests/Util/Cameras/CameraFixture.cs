/*
 * Builds the scenes that the camera tests share. MainCamera resets the world and must come first,
 * since objects made earlier belong to the world it replaces; NewCamera and Box then add to the
 * current one.
 */
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Util.Cameras;

/// <summary>A fresh world (a debug build, whatever the tests were built as) with a perspective main camera at (0, 0, -10) looking along +z.</summary>
internal static class CameraFixture
{
    public static Camera MainCamera(string name = "Cam")
    {
        World.Reset(new ManualClock(), new EngineOptions { DebugBuild = true });
        return NewCamera(name, new Vector3(0, 0, -10), tag: Camera.MainCameraTag);
    }

    /// <summary>
    /// The default tag keeps additional cameras from competing for the role of main camera.
    /// </summary>
    public static Camera NewCamera(string name, Vector3 position, string tag = "Untagged")
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        return camera;
    }

    public static BoxCollider Box(Vector3 at, int layer = 0)
    {
        var obj = new SceneObject("box") { Layer = layer };
        obj.Transform.Position = at;
        return obj.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// The tolerance applies to the distance between the points, not to each axis.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
