/*
 * Keeps this object on the head bone of the current role and shows its mesh only while enabled.
 * Enabling looks up the bone, places the marker and then turns the mesh on; LateUpdate repeats the
 * placing each frame.
 */
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>A marker that sticks to the current gymnast's head while it is enabled.</summary>
public sealed class MakeupPaintingTip : GameView
{
#pragma warning disable IDE1006
    public ZuvoRoleControl? roleControl { get; set; }
    public Transform? headTrans;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        roleControl ??= GameFramework.ViewBindings.Find<ZuvoRoleControl>(context);
        base.OnRegister();
    }

    protected override void OnEnable()
    {
        // The bone is looked up only here, so a change of role takes effect at the next enabling.
        headTrans = roleControl?.CurRole?.Body?.GetBone(ZuvoRoleBoneID.Head);
        Follow();
        if (GetComponentInChildren<MeshRenderer>(includeInactive: true) is { } mesh) mesh.Enabled = true;
    }

    protected override void LateUpdate() => Follow();

    protected override void OnDisable()
    {
        if (GetComponentInChildren<MeshRenderer>(includeInactive: true) is { } mesh) mesh.Enabled = false;
    }

    private void Follow()
    {
        // With no living head bone the marker stays where it last stood.
        if (headTrans is null || !IsAlive(headTrans.SceneObject)) return;
        Transform.Position = headTrans.Position;
        Transform.Rotation = headTrans.Rotation;
    }
}
