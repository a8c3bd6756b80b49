using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Contest;

/// <summary>
/// A card in the tournament list: it knows its career slot and, after every frame's updates, shrinks with its
/// distance from the middle of the list, so the centred card stands out.
/// </summary>
public class TournamentItemBase : Behaviour
{
    /// <summary>Distance from the middle at which a card is at its smallest.</summary>
    public const float FarDistance = 355f;

    public int CareerIndex;
#pragma warning disable IDE1006
    public RectTransform? centerPos;
#pragma warning restore IDE1006

    /// <summary>Finds the list among the card's parents; cards add their own content after this.</summary>
    public virtual void InitUI() => centerPos = FindScrollView(Transform);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (centerPos is null) return;
        float s = CardScale(OffsetFromMiddle(Transform, centerPos));
        Transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>Full size in the middle, shrinking evenly to 0.8 at 355 units and beyond.</summary>
    public static float CardScale(float x) => Math.Clamp(1f + MathF.Abs(x) / -FarDistance * 0.2f, 0.8f, 1f);

    /// <summary>The list holding the item: the nearest parent with a scroll view.</summary>
    public static RectTransform? FindScrollView(Transform item)
    {
        for (var t = item.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<ScrollRect>() is not null) return t as RectTransform;
        return null;
    }

    /// <summary>How far across the item's pivot sits from the middle of the list, in the list's own units.</summary>
    public static float OffsetFromMiddle(Transform item, RectTransform view) => view.InverseTransformPoint(item.Position).X - view.Rect.Center.X;
}
