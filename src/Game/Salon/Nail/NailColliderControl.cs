using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>
/// The hand's collider tags, by category: for each finger one each for Shape, Pattern and Rhinestone on its nail
/// node and one for Ring on its ring node, and one for Bracelets round the wrist. A drag or a tap asks only its own
/// category, so a ring's tag behind a nail never answers for the nail. Each tag's texture index records what was
/// last put there in its category this visit (0 for nothing).
/// </summary>
public class NailColliderControl : Component
{
    /// <summary>The categories that get a tag on each nail node.</summary>
    public static readonly NailCategory[] NailCategories = [NailCategory.Shape, NailCategory.Pattern, NailCategory.Rhinestone];

#pragma warning disable IDE1006
    public readonly Dictionary<NailCategory, List<NailItemTag>> m_ColliderDict = new();
    public ZVNailControl? m_NailControl;
#pragma warning restore IDE1006

    public void SetNailControl(ZVNailControl control) => m_NailControl = control;

    /// <summary>A collider tag on the node: a box of the size round the centre, named by its category and index.</summary>
    public NailItemTag AddColliderTag(Transform node, NailCategory category, int index, Vector3 size, Vector3 centre = default)
    {
        var holder = new SceneObject(category.GetRVKey(index));
        holder.Transform.SetParent(node, false);
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalRotation = Quaternion.Identity;
        var box = holder.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        var tag = holder.AddComponent<NailItemTag>();
        tag.category = category;
        tag.index = index;
        tag.m_collider = box;
        if (!m_ColliderDict.TryGetValue(category, out var list)) m_ColliderDict[category] = list = new List<NailItemTag>();
        list.Add(tag);
        return tag;
    }

    /// <summary>The category's tags in the order they were made (a new empty list when it has none).</summary>
    public List<NailItemTag> GetColliderList(NailCategory category) =>
        m_ColliderDict.TryGetValue(category, out var list) ? list : new List<NailItemTag>();

    /// <summary>Every tag of every category.</summary>
    public IEnumerable<NailItemTag> AllTags => m_ColliderDict.Values.SelectMany(l => l);

    /// <summary>The first tag of the category (fingers 1 to 5 in order) under the screen point; null for none.</summary>
    public NailItemTag? GetTouchCollider(NailCategory category, Vector3 screenPoint) =>
        m_ColliderDict.TryGetValue(category, out var list) ? list.FirstOrDefault(t => IsAlive(t) && t.GetTouchEnable(screenPoint)) : null;

    public NailItemTag? GetColliderTag(NailCategory category, int index) =>
        m_ColliderDict.TryGetValue(category, out var list) ? list.FirstOrDefault(t => t.index == index) : null;

    /// <summary>Forgets what the category's tag on that finger carries, so the same item can go on again later.</summary>
    public void ClearNailTextureIndex(NailCategory category, int index)
    {
        if (GetColliderTag(category, index) is { } tag) tag.texture_index = 0;
    }

    /// <summary>Takes every tag off the hand; the next set-up makes them afresh.</summary>
    public void Clear()
    {
        foreach (var tag in AllTags)
            if (IsAlive(tag)) Destroy(tag.SceneObject);
        m_ColliderDict.Clear();
    }
}
