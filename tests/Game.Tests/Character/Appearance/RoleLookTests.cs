/*
 * Checks a role's look and avatar pose inside a running game rather than on isolated objects. Each
 * test enters the Clinic scene, takes the current role from the scene object found there, and lets
 * one component act on it. The results are read back from the role's renderers, its animation and
 * the shared makeup record.
 */
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Character.Appearance;

/// <summary>The player's gymnast in an activity, looked after by the appearance applier and the avatar grabber.</summary>
public sealed class RoleLookTests
{
    private readonly FrameworkGame g = new();

    [Fact]
    public void A_look_applied_by_role_id_sets_her_shapes_records_her_choices_and_swaps_her_eye_and_brow_textures()
    {
        g.Enter(ZuvoSceneID.Clinic);
        var role = SceneObject.FindFirst<GameGenericSceneBase>()!.CurRole!;
        // The choices are written to the global record before SetRoleData, which is given only the
        // role and no look.
        var look = g.Global.curRoleInfos;
        (look.eyeball, look.eyebrow, look.facesize) = (4, 7, 2);
        ZuvoRoot.GetInstance<ShapingRoleData>().SetRoleData(role, GameRoleID.Zuvo, false);

        var body = role.Body!;
        // Texture names count from one and choices from zero, so eyeball 4 shows eye_005 and
        // eyebrow 7 shows eyebrow_008.
        Assert.Equal("eye_005", body.GetRenderer(ZuvoRoleRendererID.EyeBall)!.Material.MainTexture!.Name);
        Assert.Equal("eyebrow_008", body.GetRenderer(ZuvoRoleRendererID.EyeBrow)!.Material.MainTexture!.Name);
        Assert.Equal(4, MakeupRoleData.Instance.GetTextureIndex(ZuvoMakeupCategory.Eyecolor));
        Assert.Equal(7, MakeupRoleData.Instance.GetTextureIndex(ZuvoMakeupCategory.Eyebrow));
        // Face choices run backwards over the head shapes: choice 2 lands on shape 9.
        Assert.Equal(100f, body.GetRenderer(ZuvoRoleRendererID.Head)!.GetBlendShapeWeight(11 - 2));
    }

    [Fact]
    public void The_avatar_grabber_shows_and_poses_the_current_role()
    {
        g.Enter(ZuvoSceneID.Clinic);
        var role = SceneObject.FindFirst<GameGenericSceneBase>()!.CurRole!;
        // She starts hidden, which proves that EntityPlayAnim is what shows her.
        Assert.False(role.SceneObject.ActiveSelf);
        var graber = new SceneObject("Graber").AddComponent<CharacterImageGraber>();
        graber.EntityPlayAnim();
        Assert.True(role.SceneObject.ActiveSelf);
        Assert.Equal(CharacterImageGraber.DEFAULT_ANIM_CONTROLLER, role.Animation!.animator!.Controller!.Name);
        Assert.Equal(CharacterImageGraber.DEFAULT_ANIM_NAME, role.Animation.CurrAnimData?.AnimName);
    }
}
