using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>
/// Pins its object to a bone of the character on the chair: once an active object with the bone's name exists, the
/// object goes under it at a set place and angle, and follows it from then on.
/// </summary>
public class ClinicWoundPosView : GameView
{
#pragma warning disable IDE1006
    public string BoneName = "";
    public Vector3 pos;
    public Vector3 rotate;
    public SceneObject? ObjParent;
#pragma warning restore IDE1006

    protected override void Update()
    {
        base.Update();
        if (ObjParent is not null || string.IsNullOrEmpty(BoneName)) return;
        if (SceneObject.Find(BoneName) is not { ActiveInHierarchy: true } bone) return;
        ObjParent = bone;
        Transform.SetParent(bone.Transform, false);
        Transform.LocalPosition = pos;
        Transform.LocalEulerAngles = rotate;
    }
}
