using System.Numerics;
using Gymnast.Engine;
using Gymnast.Shell;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>The salons' stage cameras and the sun the chair scenes share.</summary>
public static class SalonStage
{
    /// <summary>The main camera standing at a place in the world and looking at a point, with its own near plane.</summary>
    public static Camera Camera(EngineColor backdrop, float fieldOfView, float nearClip, Vector3 position, Vector3 lookAt)
    {
        var camera = SceneScaffold.MainCamera(backdrop, fieldOfView);
        camera.NearClipPlane = nearClip;
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>The main camera at a place in its rig (or the world), kept turned to a point while it moves.</summary>
    public static Camera Camera(EngineColor backdrop, Transform? rig, Vector3 localPosition, Vector3 target)
    {
        var camera = SceneScaffold.MainCamera(backdrop);
        if (rig is not null) camera.Transform.SetParent(rig, false);
        camera.Transform.LocalPosition = localPosition;
        camera.SceneObject.AddComponent<LookAtPoint>().target = target;
        return camera;
    }

    /// <summary>The sun over the chair she sits in at the clinic and the hair salon.</summary>
    public static Light Sun() => SceneScaffold.Sun(new Vector3(-0.25f, -0.5f, -0.8f), 0.95f);
}
