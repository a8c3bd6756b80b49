/*
 * Resolves the names in a role's body holder to bones and skinned meshes at Init, and then serves
 * them by enum id. It has to be initialised after the dress has its skeleton, since bones are
 * looked up a single time; ZuvoRoleEntity adds it only when the dress is ready. Meshes come and go
 * with the clothes, so OnRendererChanged keeps the renderer table current until OnDestroy
 * unsubscribes.
 */
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Character;

/// <summary>A role's bones and worn meshes by fixed ids, named by the role's body holder and found through its dress.</summary>
public class ZuvoRoleBody : ZuvoRoleUnitBase
{
    private ZuvoRoleBodyHolder? bodyHolder;
    private IZuvoRoleBodyProvider? provider;
    private readonly Dictionary<ZuvoRoleBoneID, Transform> bones = [];
    private Dictionary<ZuvoRoleRendererID, SkinnedMeshRenderer?> renderers = [];
    /// <summary>
    /// Scene object name to id, filled from the holder alone, so a mesh that is not worn yet is
    /// still recognised when it arrives.
    /// </summary>
    private Dictionary<string, ZuvoRoleRendererID> rendererIds = new(StringComparer.Ordinal);

    private string Prefix => $"[{Name}<{GetType().Name}>]";

    public override void Init(ZuvoRoleEntity owner)
    {
        base.Init(owner);
        bodyHolder = owner.RoleHolder?.BodyHolder;
        provider = owner.Dress;
        if (bodyHolder is null || provider is null)
        {
            EngineConsole.Error($"{Prefix}->Init: body holder or provider NOT exists!");
            return;
        }
        InitBones(bodyHolder, provider);
        InitRenderers(bodyHolder, provider);
        provider.OnRendererChanged += OnRendererChanged;
    }

    private void InitBones(ZuvoRoleBodyHolder holder, IZuvoRoleBodyProvider from)
    {
        foreach (var (idName, boneName) in holder.bodyBones)
        {
            if (!idName.ToEnum(out ZuvoRoleBoneID id))
            {
                EngineConsole.Error($"{Prefix}->InitBones: bone id [{idName}] NOT exists!");
                continue;
            }
            // TryAdd lets the first bone found for an id stand when a later entry names the same
            // id.
            if (from.GetBone(boneName) is { } bone) bones.TryAdd(id, bone);
            else EngineConsole.Error($"{Prefix}->InitBones: bone name [{boneName}] NOT exists!");
        }
    }

    private void InitRenderers(ZuvoRoleBodyHolder holder, IZuvoRoleBodyProvider from)
    {
        renderers = new(holder.bodyRenderers.Count);
        rendererIds = new(holder.bodyRenderers.Count, StringComparer.Ordinal);
        foreach (var (idName, rendererName) in holder.bodyRenderers)
        {
            if (!idName.ToEnum(out ZuvoRoleRendererID id))
            {
                EngineConsole.Error($"{Prefix}->InitRenderers: renderer id [{idName}] NOT exists!");
                continue;
            }
            if (rendererIds.ContainsKey(rendererName))
            {
                EngineConsole.Error($"{Prefix}->InitRenderers: renderer name [{rendererName}] ALREADY exists!");
                continue;
            }
            rendererIds[rendererName] = id;
            renderers[id] = from.GetRenderer(rendererName);
        }
    }

    private void OnRendererChanged(SkinnedMeshRenderer renderer, bool added)
    {
        // A swap reports the old mesh with false before the new one with true, so the id goes to
        // null and then to the new mesh; names the holder does not list are ignored.
        if (renderer is null || !rendererIds.TryGetValue(renderer.SceneObject.Name, out var id)) return;
        renderers[id] = added ? renderer : null;
    }

    protected override void OnDestroy()
    {
        // This does no harm when Init stopped before subscribing, as removing an absent handler
        // does nothing.
        if (provider is not null) provider.OnRendererChanged -= OnRendererChanged;
        base.OnDestroy();
    }

    public Transform? GetBone(ZuvoRoleBoneID id) => bones.GetValueOrDefault(id);

    public SkinnedMeshRenderer? GetRenderer(ZuvoRoleRendererID id) => renderers.GetValueOrDefault(id);
}
