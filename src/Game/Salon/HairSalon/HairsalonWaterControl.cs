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

    protected override void Awake()
    {
        base.Awake();
        Collect();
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
