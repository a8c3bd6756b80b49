using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>Places the gymnast on the mat and gives her the gym's animator controller.</summary>
public class GymCharacterController : GameView
{
    /// <summary>The gymnast's controller in the gym.</summary>
    public const string AnimatorControllerName = "GymCharacterAnimatorController";

#pragma warning disable IDE1006
    public ZVCharacterAnimation? gymAnimtion;
    /// <summary>The gymnast's object.</summary>
    public SceneObject? role;
    public Vector3 localPosition;
    public Vector3 oriEulerAngles;
#pragma warning restore IDE1006

    /// <summary>Her shadow stays on the mat whatever she does.</summary>
    public const float ShadowHeight = 0.0001f;

    /// <summary>Takes the gymnast (already built by the scene), places and activates her, and animates her with the gym's controller.</summary>
    public void Init(SceneObject gymnast)
    {
        role = gymnast;
        InitCharacter();
    }

    /// <summary>The player's own gymnast from the role control, placed, activated and animated as <see cref="Init(SceneObject)"/> does; her shadow keeps to the mat.</summary>
    public void Init(ZuvoRoleEntity gymnast)
    {
        role = gymnast.SceneObject;
        InitCharacter();
        if (gymnast.Animation is { } animation)
        {
            gymAnimtion = animation;
            animation.SetAnimatorController(AnimatorControllerName);
        }
        gymnast.Shadow?.EnableFollowFreezeY(ShadowHeight);
        HoldRibbon(gymnast.Dress?.GetBone(DummyGymnastControl.RibbonHand));
    }

    /// <summary>The stage's object that carries her ribbon.</summary>
    public const string RibbonHolder = "RibbonHolder";

    /// <summary>Puts the ribbon's holder in her hand, to move with it from then on; once only.</summary>
    public void HoldRibbon(Transform? hand)
    {
        if (hand is null || Transform.Find(RibbonHolder) is not { } holder) return;
        holder.SetParent(hand, false);
        holder.LocalPosition = System.Numerics.Vector3.Zero;
    }

    private void InitCharacter()
    {
        if (role is null) return;
        role.Transform.LocalPosition = localPosition;
        role.Transform.LocalEulerAngles = oriEulerAngles;
        role.SetActive(true);
        gymAnimtion = ZuvoLoad.GetOrAddComponent<ZVCharacterAnimation>(role);
        // A gymnast still being dressed gets her animator, and the controller with it, when her skeleton arrives.
        if (gymAnimtion.animator is not null) gymAnimtion.SetAnimatorController(AnimatorControllerName);
    }
}
