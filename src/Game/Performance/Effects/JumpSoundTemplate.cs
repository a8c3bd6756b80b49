using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>
/// The jump-sound tracker "DanceEffect/jumpSoundControl": one point on her pelvis, measured from where the pelvis is
/// when she stands, so the point's height is how far she has left the floor.
/// </summary>
public static class JumpSoundTemplate
{
    /// <summary>The pelvis alone: a jump lifts it, while a raised leg, a kick or a spin on one foot does not.</summary>
    public static readonly string[] TrackedBones = ["Bip001 Pelvis"];

    /// <summary>How high the rig's pelvis stands above the floor.</summary>
    public const float PelvisStandingHeight = 0.5f;

    /// <summary>
    /// Back within this of standing counts as down: her poses sway the pelvis up to 2 cm while she stands (and dip it
    /// as she crouches), below the 5 cm that starts a jump.
    /// </summary>
    public const float Floor = 0.03f;

    public static void Register()
    {
        if (!Resources.Exists(FootSoundControl.TemplatePath)) Resources.RegisterTemplate(FootSoundControl.TemplatePath, Build);
    }

    public static SceneObject Build()
    {
        var obj = new SceneObject("jumpSoundControl");
        var tracker = obj.AddComponent<FootSoundControl>();
        tracker.flowCharacter = true;
        tracker.flowY = true;
        tracker.flowerBoneName = [.. TrackedBones];
        tracker.flowerObject = TrackedBones.Select(bone =>
        {
            var point = new SceneObject("point_" + bone).Transform;
            point.SetParent(obj.Transform, worldPositionStays: false);
            return point;
        }).ToArray();
        tracker.offSetPos = new Vector3(0, -PelvisStandingHeight, 0);
        tracker.GroundPosY = Floor;
        return obj;
    }
}
