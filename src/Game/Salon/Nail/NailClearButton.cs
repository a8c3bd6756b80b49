using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// The clear tool at the end of every list: drawn over the hand it takes that list's kind of item off the finger (or
/// the wrist) under its tip, with a sparkle. Clearing earns nothing.
/// </summary>
public class NailClearButton : NailItemButton
{
#pragma warning disable IDE1006
    /// <summary>The tool's tip, where it clears.</summary>
    public Transform? m_PaintTrans;
    public Transform? m_DragPos;
    public Transform? m_DefaultPos;
#pragma warning restore IDE1006

    public override void Init() => NailSceneArt.ShowClearPicture(this);

    public override void OnStartDarg()
    {
        base.OnStartDarg();
        if (m_Icon is not null && m_DragPos is not null) m_Icon.LocalPosition = m_DragPos.LocalPosition;
    }

    public override void OnMoveBackFinish()
    {
        base.OnMoveBackFinish();
        if (m_Icon is not null && m_DefaultPos is not null) m_Icon.LocalPosition = m_DefaultPos.LocalPosition;
    }

    public override Vector3 ProbePoint(PointerEventData eventData) => ScreenPointOf(m_PaintTrans ?? m_Icon ?? Transform);

    /// <summary>Takes the list's kind of item off what lies under the screen point; false when there was nothing to take.</summary>
    public override bool ApplyAt(Vector3 screenPoint)
    {
        if (m_Data is not { } data || m_NailControl is not { } nails) return false;
        if (nails.GetTouchTag(data.category, screenPoint) is not { } tag || !Clear(nails, data.category, tag)) return false;
        Core.CoreLogger.LogNotice(nameof(NailClearButton), $"cleared {data.category} from {tag.category} {tag.index}");
        tag.texture_index = data.category == NailCategory.Shape ? 1 : 0;
        string sparkle = data.category == NailCategory.Bracelets ? NailSparkle.WristStar : NailSparkle.Star;
        NailSceneManager.PlayParticle(tag.Transform.Position, sparkle, ZuvoAudioID.Button_Click_03);
        return true;
    }

    /// <summary>
    /// The finger under the probed tag loses what the list puts on. The shape clear goes by the tag, which starts each
    /// visit at 0, so its first pass puts the plain shape back even on a nail that has it.
    /// </summary>
    public static bool Clear(ZVNailControl nails, NailCategory category, NailItemTag tag)
    {
        int finger = tag.index;
        switch (category)
        {
            case NailCategory.Shape:
                if (tag.texture_index == 1) return false;
                nails.SetShape(finger, 1);
                return true;
            case NailCategory.Polish or NailCategory.Sticker:
                return nails.RemovePolish(finger);
            case NailCategory.Pattern or NailCategory.Rhinestone:
                // The pattern list carries the rhinestone sets too: its clear takes off either.
                if (nails.GetPattern(finger) == 0 && nails.GetRhinestone(finger) == 0) return false;
                nails.RemovePattern(finger);
                nails.RemoveRhinestone(finger);
                return true;
            case NailCategory.Ring:
                if (nails.GetRing(finger) == 0) return false;
                nails.RemoveRing(finger);
                return true;
            case NailCategory.Bracelets:
                if (nails.Bracelet == 0) return false;
                nails.RemoveAccessory();
                return true;
        }
        return false;
    }
}
