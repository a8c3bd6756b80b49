using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>
/// Marks a place on the hand that takes items (a finger, a ring place, the wrist) or an item put there: its
/// category, the finger (1 thumb to 5 little finger; the bracelet is 1) and the item now there (0 for none).
/// </summary>
public class NailItemTag : Component
{
#pragma warning disable IDE1006
    public NailCategory category;
    public int index;
    public int texture_index;
    public Collider? m_collider;
#pragma warning restore IDE1006

    /// <summary>True when the ray through the screen point hits this tag's collider.</summary>
    public bool GetTouchEnable(System.Numerics.Vector3 screenPoint) =>
        m_collider is { Enabled: true } c && c.SceneObject.ActiveInHierarchy && Gymnast.GameFramework.ZVCollider.GetColliderHit(c, screenPoint).Collider is not null;
}
