using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>The grid of washing spots laid over her head.</summary>
public class HairsalonWaterControl : GameView
{
#pragma warning disable IDE1006
    public List<HairsalonWaterItem> m_ItemList = new();
    public HairSalonRoleControl? m_RoleControl;
#pragma warning restore IDE1006

    public int Count => m_ItemList.Count;

    /// <summary>The camera the spots are laid out for; the main camera when none is set.</summary>
    public Camera? m_Camera;

    /// <summary>Whether the spots lie over her hair as the camera draws it (false until her hair is first drawn).</summary>
    public bool IsLaidOverHair { get; private set; }

    private Transform? head;
    private bool layoutTried;
    private Vector3 headAtLayout, gridAtLayout;

    protected override void Awake()
    {
        base.Awake();
        Collect();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if ((m_Camera ?? Camera.Main) is not { } camera) return;
        if (!IsLaidOverHair)
        {
            // Once, when her hair is first drawn: with too little of it in view the spots keep their places.
            if (!layoutTried && m_RoleControl?.HairRenderer is { } hair && hair.SceneObject.ActiveInHierarchy)
            {
                layoutTried = true;
                LayOverHair(hair, camera);
            }
            return;
        }
        // The spots go with her head as she sways.
        if (head is not null) Transform.Position = gridAtLayout + (camera.WorldToScreenPoint(head.Position) - headAtLayout) with { Z = 0 };
    }

    /// <summary>Spreads the spots over the hair the camera sees now; with too little of it in view they stay where they are.</summary>
    public void LayOverHair(Renderer hair, Camera camera)
    {
        var body = m_RoleControl?.Role?.Body;
        var others = new List<Renderer>();
        foreach (var id in new[] { Character.ZuvoRoleRendererID.Head, Character.ZuvoRoleRendererID.Body })
            if (body?.GetRenderer(id) is { } r) others.Add(r);
        var spots = HairSpotLayout.Spots(hair, others, camera, Count);
        if (spots.Count != Count) return;
        IsLaidOverHair = true;
        for (int i = 0; i < Count; i++) m_ItemList[i].Transform.Position = new Vector3(spots[i], 0);
        head = m_RoleControl?.Role?.Body?.GetBone(Character.ZuvoRoleBoneID.Head);
        gridAtLayout = Transform.Position;
        if (head is not null) headAtLayout = camera.WorldToScreenPoint(head.Position);
        EngineConsole.Log($"hair salon: {Count} spots over her hair");
    }

    public void Collect() => m_ItemList = SceneObject.GetComponentsInChildren<HairsalonWaterItem>(includeInactive: true).ToList();

    /// <summary>Foams the first spot this move finishes; true when one did.</summary>
    public bool ShowPao(Vector3 trigger, int shampooId, Action? shown)
    {
        foreach (var item in m_ItemList)
            if (item.ShowPaoHit(trigger, shampooId, shown)) return true;
        return false;
    }

    public void RemovePao(Vector3 trigger, Action? rinsed)
    {
        foreach (var item in m_ItemList) item.ClearPaoHit(trigger, rinsed);
    }

    public void AddDropWater()
    {
        foreach (var item in m_ItemList) item.AddDropWater();
    }

    /// <summary>Dries under the trigger, fading the 3D water parts of the spots dried.</summary>
    public void RemoveDropWater(Vector3 trigger, Action? dried)
    {
        foreach (var item in m_ItemList)
        {
            item.ClearWaterHit(trigger, dried, out int index);
            if (index != -1) m_RoleControl?.HeadWater?.HideByIndex(index);
        }
    }

    public void StopWaterShake()
    {
        foreach (var item in m_ItemList) item.StopWaterShake();
    }
}
