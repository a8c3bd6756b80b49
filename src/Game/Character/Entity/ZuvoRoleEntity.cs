using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>
/// One character in a scene, built from its role holder: the dress unit loads the skeleton and the clothes, the body
/// unit then gives bones and meshes by id, and a blob shadow follows it when the holder asks for one.
/// </summary>
public class ZuvoRoleEntity : GameView
{
    public const string ShadowTemplate = "role/role_shadow";

    private readonly Dictionary<string, ZuvoRoleUnitBase> units = new(StringComparer.Ordinal);
    private ZVCharacterAnimation? animation;

#pragma warning disable IDE1006
    public ZuvoRoleControl? roleControl { get; set; }
#pragma warning restore IDE1006

    public bool IsReady { get; private set; }

    public ZuvoRoleDress? Dress { get; private set; }

    public ZuvoRoleBody? Body { get; private set; }

    public ZuvoRoleShadow? Shadow { get; private set; }

    public ZuvoRoleHolder? RoleHolder { get; private set; }

    /// <summary>Key under which the worn items are recorded in the dress record.</summary>
    public string DressRecordKey { get; set; } = "";

    /// <summary>Whether changes are recorded and the recorded dress is put on at start.</summary>
    public bool IsDressRecordActive { get; set; }

    public IZuvoRoleCustomData? CustomData { get; set; }

    /// <summary>The role's animation player, put on the first animator found (the object itself first); null before the skeleton is in.</summary>
    public ZVCharacterAnimation? Animation
    {
        get
        {
            if (animation is not null && IsAlive(animation)) return animation;
            var animator = SceneObject.GetComponentInChildren<Animator>(includeInactive: true);
            if (animator is null) return null;
            return animation = ZuvoLoad.GetOrAddComponent<ZVCharacterAnimation>(animator.SceneObject);
        }
    }

    public void Init(ZuvoRoleHolder roleHolder)
    {
        RoleHolder = roleHolder;
        Dress = AddUnit<ZuvoRoleDress>();
        if (Dress is { IsReady: true }) FinishInit();
        else StartRoutine(WaitForDress());
    }

    private IEnumerator WaitForDress()
    {
        while (Dress is not { IsReady: true }) yield return WaitForEndOfFrame.Instance;
        FinishInit();
    }

    private void FinishInit()
    {
        Body = AddUnit<ZuvoRoleBody>();
        if (RoleHolder is { enableShadow: true })
        {
            Shadow = ZuvoLoad.Instantiate<ZuvoRoleShadow>(ShadowTemplate, Transform, ZuvoLoad.TransStayOption.Local);
            if (Shadow is not null) Shadow.FollowTarget = Body?.GetBone(ZuvoRoleBoneID.Root);
        }
        if (Transform.Parent is { } parent) SceneObject.SetLayerRecursively(parent.SceneObject.Layer);
        IsReady = true;
    }

    /// <summary>The unit of the type, created and initialised when missing; null when another type holds its key.</summary>
    public T? AddUnit<T>() where T : ZuvoRoleUnitBase, new()
    {
        string key = typeof(T).Name;
        if (units.TryGetValue(key, out var present)) return present as T;
        var unit = ZuvoLoad.GetOrAddComponent<T>(SceneObject);
        unit.Init(this);
        units[key] = unit;
        return unit;
    }

    public T? GetUnit<T>() where T : ZuvoRoleUnitBase => units.GetValueOrDefault(typeof(T).Name) as T;

    public void RemoveUnit<T>() where T : ZuvoRoleUnitBase
    {
        if (!units.Remove(typeof(T).Name, out var unit)) return;
        Destroy(unit);
    }
}
