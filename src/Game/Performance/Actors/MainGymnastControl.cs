using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>
/// A team's lead gymnast: her role and prop ride on a carrier that follows the route marker over the floor while
/// the route's state plays, keeping her own height.
/// </summary>
public class MainGymnastControl : DummyGymnastControl
{
    public const string RouteTemplate = "Porp/route";

#pragma warning disable IDE1006
    public Animator? routeAnim;
    public SceneObject? _moveElementPaent;
    public bool needFlower = true;
#pragma warning restore IDE1006

    public override void Init(ZuvoRoleEntity? role, PropType type, int ribbonIndex)
    {
        _moveElementPaent = new SceneObject("moveElementPaent");
        _moveElementPaent.Transform.SetParent(Transform, false);
        if (role is not null) role.Transform.SetParent(_moveElementPaent.Transform, false);
        this.role = role;
        _propType = type;
        if (type == PropType.Ribbon) UpdateProp(ribbonIndex);
        var route = ZuvoLoad.InstantiateOrCreate(RouteTemplate, Transform, ZuvoLoad.TransStayOption.Non);
        routeAnim = route.GetComponent<Animator>();
    }

    public void Play(PropAnimSet set, string routename)
    {
        Play(set);
        routeAnim?.Play(routename, 0, 0f);
    }

    public void SetFlowerEnable(bool enable)
    {
        needFlower = enable;
        if (!enable) routeAnim?.Play("empty", 0, 0f);
    }

    public override void CleanRole()
    {
        needFlower = false;
        base.CleanRole();
    }

    public override void ResetPosition()
    {
        PutBack(_moveElementPaent?.Transform);
        PutBack(routeAnim?.Transform);
        base.ResetPosition();
    }

    public override void Walk2Stop() => PlayOnce("ribbon_walk", "walk_ribbon");

    public override void UpdateProp(int index)
    {
        base.UpdateProp(index);
        // In her hand it rides the carrier with her; only a lead without a character carries it on the carrier itself.
        if (_prop is null || _moveElementPaent is null || _prop.Transform.Parent != Transform) return;
        _prop.Transform.SetParent(_moveElementPaent.Transform, false);
        _prop.Transform.LocalPosition = Vector3.Zero;
        _prop.Transform.LocalEulerAngles = Vector3.Zero;
        _prop.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The carrier rides on the route marker until the route state has played through.</summary>
    protected override void LateUpdate()
    {
        if (routeAnim is null || !needFlower || _moveElementPaent is null) return;
        if (routeAnim.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f) return;
        var marker = routeAnim.Transform.Position;
        float y = role?.Transform.Position.Y ?? _moveElementPaent.Transform.Position.Y;
        _moveElementPaent.Transform.Position = new Vector3(marker.X, y, marker.Z);
    }
}
