using System.Globalization;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>
/// Where the salon's items go on her left hand ("nail_hand_001" over her own finger bones): a nail node at each
/// finger tip, two ring nodes on each finger's first bone and the bracelet node on the wrist, found on her skeleton
/// by name and tagged for the item drags. Sizes are in metres.
/// </summary>
public static class NailHandModel
{
    public const string RootName = "nail_hand_001";
    public const string BraceletNode = "bracelets_01";

    /// <summary>The hand model's finger radii where a ring sits, thumb to little finger.</summary>
    public static readonly float[] FingerRadius = [0.00555f, 0.00497f, 0.00517f, 0.00487f, 0.00422f];

    /// <summary>The finger radius the ring models are made for.</summary>
    public const float RingFits = 0.005f;

    public static string NailNode(int finger) => string.Format(CultureInfo.InvariantCulture, "nail_{0:D2}", finger);

    /// <summary>A ring key's node: key f (1 to 5) is "ring_00(5 + f)", key f + 5 is "ring_00f".</summary>
    public static string RingNode(int key) => string.Format(CultureInfo.InvariantCulture, "ring_{0:D3}", key <= ZVNailControl.FingerCount ? key + ZVNailControl.FingerCount : key - ZVNailControl.FingerCount);

    /// <summary>The bone a finger's tags reach back to: its first, or the thumb's second (its first lies in the ball of the thumb).</summary>
    public static string KnuckleBone(int finger) => finger == 1 ? "Bip001 L Finger01" : string.Format(CultureInfo.InvariantCulture, "Bip001 L Finger{0}", finger - 1);

    /// <summary>
    /// Points the control at the hand's nodes found by <paramref name="bone"/> and makes its collider tags afresh: on
    /// each nail node a box over the finger from its knuckle to past its nail for Shape, Pattern and Rhinestone, on
    /// the finger's ring node one from there to past the nail for Ring, and one round the wrist for Bracelets. A
    /// missing node is logged ("lost : " and its name) and gets no tag; without the wrist node there is no
    /// Bracelets tag at all (rather than one left at the scene's origin, where a drag could hit it).
    /// </summary>
    public static void Bind(ZVNailControl control, Func<string, Transform?> bone)
    {
        var colliders = control.ColliderControl;
        colliders.Clear();
        for (int f = 1; f <= ZVNailControl.FingerCount; f++)
        {
            control.m_FingerWidth[f - 1] = FingerRadius[f - 1] * 2;
            var ring = control.m_RingTrans[f - 1] = Find(bone, RingNode(f));
            control.m_RingTrans2[f - 1] = Find(bone, RingNode(f + ZVNailControl.FingerCount));
            var nail = control.m_NailTrans[f - 1] = Find(bone, NailNode(f));
            if (nail is null) continue;
            var knuckle = bone(KnuckleBone(f)) is { } k ? nail.InverseTransformPoint(k.Position) : new Vector3(0, 0.03f, 0);
            float r = FingerRadius[f - 1];
            // From the knuckle to a little past the nail's tip, a finger thick.
            var tip = new Vector3(0, -0.012f, 0);
            var size = new Vector3(r * 3.2f, knuckle.Length() + 0.012f, r * 3f);
            var centre = (knuckle + tip) / 2 + new Vector3(0, 0, r);
            foreach (var category in NailColliderControl.NailCategories) colliders.AddColliderTag(nail, category, f, size, centre);
            if (ring is null) continue;
            // The ring node's -Y also runs along the finger: its box reaches from there to past the nail.
            var ringTip = ring.InverseTransformPoint(nail.TransformPoint(tip));
            colliders.AddColliderTag(ring, NailCategory.Ring, f, new Vector3(r * 3.2f, ringTip.Length() + 0.012f, r * 3f), ringTip / 2);
        }
        control.m_AccessoryTransform = Find(bone, BraceletNode);
        if (control.m_AccessoryTransform is { } wrist) colliders.AddColliderTag(wrist, NailCategory.Bracelets, 1, new Vector3(0.07f, 0.03f, 0.07f));
    }

    private static Transform? Find(Func<string, Transform?> bone, string name)
    {
        var found = bone(name);
        if (found is null) Core.CoreLogger.LogError(nameof(NailHandModel), "lost : " + name);
        return found;
    }
}
