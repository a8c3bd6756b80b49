using Gymnast.Engine;
using Gymnast.Shell;

namespace Gymnast.Styling;

/// <summary>
/// The scene's objects that sit on the gymnast's face (zone colliders, hint points, sparkles) follow her position and
/// turn through this rig, so they stay the scene's and never travel with her into another scene.
/// </summary>
public sealed class MakeupFaceRig : Behaviour
{
    public GameGenericSceneBase? scene;

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (scene?.CurRole is not { } role || !IsAlive(role)) return;
        Transform.Position = role.Transform.Position;
        Transform.Rotation = role.Transform.Rotation;
    }
}
