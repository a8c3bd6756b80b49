using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>
/// Reaches one texture of the face: finds its skinned mesh, gives it a collider holding the posed mesh so rays hit
/// what is drawn, and puts everything back on <see cref="Clear"/>.
/// </summary>
public abstract class ZuvoMakeupControlExecutorBase
{
    protected ZuvoMakeupItemData? m_ItemData;
    protected SkinnedMeshRenderer? m_Renderer;
    protected MeshCollider? m_MeshCollider;
    protected bool m_ColliderIsOwned;
    protected ZuvoMakeupPaintKit? m_PaintKit;
    protected Mesh? m_OriginMesh;
    protected bool m_BakeMesh;

    protected ZuvoMakeupControlExecutorBase(SceneObject? target, bool bake)
    {
        m_Renderer = target?.GetComponentInChildren<SkinnedMeshRenderer>(true);
        if (m_Renderer is null) return;
        m_MeshCollider = m_Renderer.GetComponent<MeshCollider>();
        if (m_MeshCollider is null)
        {
            m_MeshCollider = m_Renderer.SceneObject.AddComponent<MeshCollider>();
            m_ColliderIsOwned = true;
        }
        m_OriginMesh = m_MeshCollider.SharedMesh;
        if (!bake)
        {
            m_MeshCollider.SharedMesh = m_Renderer.SharedMesh;
            return;
        }
        if (m_OriginMesh is not null && !ReferenceEquals(m_OriginMesh, m_Renderer.SharedMesh)) return;
        var baked = new Mesh { Name = "ZuvoMakeupBakedMesh" };
        m_Renderer.BakeMesh(baked);
        m_MeshCollider.SharedMesh = baked;
        m_BakeMesh = true;
    }

    public ZuvoMakeupPaintKit? PaintKit => m_PaintKit;

    /// <summary>The makeup content the executor reads; the root locator's when none was handed over.</summary>
    public IZuvoMakeupData? MakeupData
    {
        get => makeupData ?? ZuvoMakeupLocator.Data;
        set => makeupData = value;
    }

    private IZuvoMakeupData? makeupData;

    public ZuvoMakeupItemData? ItemData => m_ItemData;

    /// <summary>Holds a new item, switching brush and pattern when it differs from the held one.</summary>
    public void OnCategoryItemChanged(ZuvoMakeupItemData? item)
    {
        if (ReferenceEquals(item, m_ItemData)) return;
        SwitchItem(m_ItemData, item);
        m_ItemData = item;
    }

    /// <summary>Empties the kit's current canvas layer.</summary>
    public void ClearPatting() => m_PaintKit?.ResetCurrentLayer();

    /// <summary>Gives the collider its mesh back and drops what this executor added.</summary>
    public virtual void Clear()
    {
        if (m_MeshCollider is not null && !m_MeshCollider.IsDestroyed)
        {
            if (m_BakeMesh && m_MeshCollider.SharedMesh is { } baked) EngineObject.Destroy(baked);
            m_MeshCollider.SharedMesh = m_OriginMesh;
            if (m_ColliderIsOwned) EngineObject.DestroyImmediate(m_MeshCollider);
        }
        m_BakeMesh = false;
        m_Renderer = null;
        m_MeshCollider = null;
    }

    public virtual void SwitchItem(ZuvoMakeupItemData? oldItem, ZuvoMakeupItemData? newItem) { }

    public abstract void PaintDirectly();

    /// <summary>Casts a ray from the main camera through the screen position; true when something was painted.</summary>
    public virtual bool OnPaint(Vector2 screenPos)
    {
        if (!Hit(screenPos, out var hit)) return false;
        return OnHit(hit);
    }

    protected abstract bool OnHit(RaycastHit hit);

    public abstract bool OnPaintEnd();

    protected bool Hit(Vector2 screenPos, out RaycastHit hit)
    {
        hit = default;
        var camera = Camera.Main;
        if (camera is null || m_MeshCollider is null || m_MeshCollider.IsDestroyed) return false;
        return m_MeshCollider.Raycast(camera.ScreenPointToRay(screenPos), out hit, camera.FarClipPlane);
    }

    /// <summary>The material slot the executor writes: the main texture for an empty property.</summary>
    protected static void SetTexture(Material material, string property, Texture? texture)
    {
        if (string.IsNullOrEmpty(property)) material.MainTexture = texture;
        else material.SetTexture(property, texture);
    }
}
