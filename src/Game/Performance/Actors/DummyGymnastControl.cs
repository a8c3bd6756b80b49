using System.Globalization;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>
/// A gymnast of a performance: a temporary character and her prop (ribbon, ring or ball), whose character step and
/// prop animation are played together.
/// </summary>
public class DummyGymnastControl : GameView
{
    public const string RibbonTemplate = "Ribbon/ribbon_{0:D2}";
    public const string PropTemplate = "Porp/{0}";
    public const string RibbonController = "ribbon_animator";

#pragma warning disable IDE1006
    public ZuvoRoleEntity? role;
    public Animator? propAnimation;
    public PropType _propType;
    /// <summary>The prop's spring bones (a ribbon's band); none for ball and ring.</summary>
    public SpringBone[] propBone = [];
    protected SceneObject? _prop;
#pragma warning restore IDE1006

    public SceneObject? Prop => _prop;

    public ZuvoRoleEntity? Role => role;

    public virtual void Init(ZuvoRoleEntity? role, PropType type, int ribbonIndex)
    {
        this.role = role;
        _propType = type;
        if (type == PropType.Ribbon)
        {
            UpdateProp(ribbonIndex);
            return;
        }
        _prop = ZuvoLoad.InstantiateOrCreate(string.Format(CultureInfo.InvariantCulture, PropTemplate, type == PropType.Ball ? "ball" : "ring"), Transform, ZuvoLoad.TransStayOption.Non);
        HoldInHand(_prop);
        propAnimation = _prop.GetComponent<Animator>();
        propBone = [.. _prop.GetComponentsInChildren<SpringBone>(true)];
    }

    /// <summary>Whether the prop has spring bones at all.</summary>
    public bool HasPropBones => propBone.Length > 0;

    /// <summary>Keeps the prop's spring bones out of the collider (a floor); its object must carry a spring-bone collider.</summary>
    public void AddPropCollider(SceneObject? collider)
    {
        if (collider is null || collider.GetComponent<SpringBoneCollider>() is not { } shape) return;
        foreach (var bone in propBone) bone.AddCollider(shape);
    }

    /// <summary>Switches the prop's spring bones on (they start from the pose they hold) or off (back to the plain pose).</summary>
    public void SetPropSpringBones(bool on)
    {
        foreach (var bone in propBone)
            if (IsAlive(bone)) bone.Enabled = on;
    }

    /// <summary>Plays the character step and, when the prop has an animator, its state from the start.</summary>
    public void Play(ZVAnimationData? roleanim, string propanim)
    {
        role?.Animation?.Play(roleanim);
        if (propAnimation is not null && !string.IsNullOrEmpty(propanim)) propAnimation.Play(propanim, 0, 0f);
    }

    public void Play(PropAnimSet set) => Play(set.characterAnim, set.propanim);

    public virtual void CleanRole()
    {
        _prop?.SetActive(false);
        if (role is not null) role.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>Puts her character and her prop back where they hang from her, unturned.</summary>
    public virtual void ResetPosition()
    {
        PutBack(role?.Transform);
        PutBack(_prop?.Transform);
    }

    protected static void PutBack(Transform? t)
    {
        if (t is null) return;
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.LocalEulerAngles = System.Numerics.Vector3.Zero;
    }

    public virtual void Enter2Walk() => PlayOnce(Prefix + "_startwalk", "startwalk_" + Prefix);

    public virtual void Walk2Stop() => PlayOnce(Prefix + "_walkstop", "walkstop_" + Prefix);

    private string Prefix => _propType switch { PropType.Ring => "ring", PropType.Ball => "ball", _ => "ribbon" };

    protected void PlayOnce(string character, string prop) => Play(new ZVAnimationData(character, "", WrapMode.Once), prop);

    public virtual void PlayLookLeft() => Invoke(() => role?.Animation?.Play("look_left"), RandomSource.Range(0f, 3.5f));

    public virtual void PlayLookRight() => Invoke(() => role?.Animation?.Play("look_right"), RandomSource.Range(0f, 2.5f));

    /// <summary>A ribbon gymnast's new ribbon; at most one prop object exists. Other props ignore it.</summary>
    public virtual void UpdateProp(int index)
    {
        if (_propType != PropType.Ribbon) return;
        if (_prop is not null)
        {
            _prop.SetActive(false);
            Destroy(_prop);
        }
        _prop = ZuvoLoad.InstantiateOrCreate(string.Format(CultureInfo.InvariantCulture, RibbonTemplate, index), Transform, ZuvoLoad.TransStayOption.Non);
        HoldInHand(_prop);
        propAnimation = _prop.GetComponent<Animator>();
        propBone = [.. _prop.GetComponentsInChildren<SpringBone>(true)];
        if (propAnimation is not null) propAnimation.Controller = Resources.Load<RuntimeAnimatorController>(RibbonController);
    }

    /// <summary>A prop in the hand of a character she only borrowed (the player's own) goes with the actor, not with the character.</summary>
    protected override void OnDestroy()
    {
        if (_prop is not null && IsAlive(_prop)) Destroy(_prop);
        _prop = null;
        base.OnDestroy();
    }

    /// <summary>The bone a ribbon's stick, a ball or a ring is held by.</summary>
    public const string RibbonHand = "Bip001 L Hand";

    /// <summary>Every prop is made in her hand's space: it goes in her left hand and moves with it. Without a character it stays on the actor.</summary>
    protected bool HoldInHand(SceneObject prop)
    {
        if (role?.Dress?.GetBone(RibbonHand) is not { } hand) return false;
        prop.Transform.SetParent(hand, false);
        return true;
    }
}
