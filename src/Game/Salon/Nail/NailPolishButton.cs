using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Salon;

/// <summary>
/// A polish colour or a sticker, brushed on: out of the list the tile's picture gives way to the item's brush, and
/// every move paints the nail under the brush's tip. The first nail painted in a drag puts the hints away.
/// </summary>
public class NailPolishButton : NailItemButton
{
#pragma warning disable IDE1006
    /// <summary>The brush picture; its parent is the tool shown while painting.</summary>
    public Image? m_Tool;
    /// <summary>The brush's tip, where it paints.</summary>
    public Transform? m_PaintTrans;
    public Transform? m_DragPos;
    public Transform? m_DefaultPos;
    public bool m_IsGuided;
#pragma warning restore IDE1006

    private Transform? ToolRoot => m_Tool?.Transform.Parent;

    public override void Init()
    {
        base.Init();
        NailSceneArt.ShowBrush(this);
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        if (m_Tool is not null && ToolRoot is { } tool)
        {
            m_Icon?.SceneObject.SetActive(false);
            tool.SceneObject.SetActive(true);
            if (m_DragPos is not null) tool.LocalPosition = m_DragPos.LocalPosition;
        }
        if (m_Data is { } data) m_NailControl?.SetPaintPattern(data.category, data.texture_index, SortIndex(data));
        m_IsGuided = false;
    }

    /// <summary>The place in the list that tells a sticker from a colour; a sticker's own folder needs none.</summary>
    private static int SortIndex(NailItemData data) => data.category == NailCategory.Polish ? data.sort_index : -1;

    public override Vector3 ProbePoint(PointerEventData eventData) => ScreenPointOf(m_Tool is null ? m_Icon ?? Transform : m_PaintTrans ?? Transform);

    /// <summary>Paints the nail under the screen point; true on that nail's first stroke of this item.</summary>
    public override bool ApplyAt(Vector3 screenPoint)
    {
        if (m_Data is not { } data || m_NailControl is not { } nails) return false;
        if (nails.GetTouchTag(data.category, screenPoint) is not { } tag) return false;
        if (!nails.PaintPolish(tag.index, data.category.GetTexturePath(data.texture_index, SortIndex(data)), screenPoint, out bool first)) return false;
        m_IsUsed = true;
        if (!m_IsGuided)
        {
            m_IsGuided = true;
            m_GuideContorl?.HideGuide(data.category);
        }
        return first;
    }

    public override void OnItemDragEnd()
    {
        base.OnItemDragEnd();
        m_NailControl?.PaintEnd();
    }

    public override void OnMoveBackFinish()
    {
        base.OnMoveBackFinish();
        m_Icon?.SceneObject.SetActive(true);
        if (ToolRoot is not { } tool) return;
        tool.SceneObject.SetActive(false);
        if (m_DefaultPos is not null) tool.LocalPosition = m_DefaultPos.LocalPosition;
    }
}
