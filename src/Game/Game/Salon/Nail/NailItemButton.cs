using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Game.Salon;

/// <summary>
/// One item of the list, dragged out onto the hand: its icon follows the finger and the item goes on the finger (or
/// wrist) under the icon's centre, with a sound. The clear tool at the end of each list takes that kind off again.
/// A drag that put something new on reports once, at its end, so the scene can pay for it.
/// </summary>
public class NailItemButton : ZuvoUIDragButton
{
#pragma warning disable IDE1006
    public NailItemData? m_Data;
    public bool m_IsClear;
    public bool m_IsUsed;
    public Transform? m_Icon;
    /// <summary>The item's picture in the list, and the brush shown in its place while a polish or sticker is painted on.</summary>
    public SceneObject? m_Picture;
    public SceneObject? m_Tool;
    public Transform? m_DragRoot;
    public ZVNailControl? m_NailControl;
    public Action<NailItemButton>? onItemFinished;
    public Action<NailCategory, bool>? onItemWork;
    private Transform? m_IconParent;
#pragma warning restore IDE1006

    public NailItemData? Data => m_Data;

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        if (m_InDrag) return;
        base.OnZVDragStart(eventData);
        m_IsUsed = false;
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = false;
        if (m_Icon is not null && m_DragRoot is not null)
        {
            m_IconParent = m_Icon.Parent;
            m_Icon.SetParent(m_DragRoot, true);
        }
        ShowTool(true);
        if (m_Data is not null) onItemWork?.Invoke(m_Data.category, true);
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        base.OnZVDragMove(eventData);
        if (!m_InDrag) return;
        ApplyAt(ZVTool.GetUIToScreenPos((m_Icon ?? Transform).Position));
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        if (!m_InDrag) return;
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = true;
        if (m_Icon is not null && m_IconParent is not null)
        {
            m_Icon.SetParent(m_IconParent, false);
            m_Icon.LocalPosition = System.Numerics.Vector3.Zero;
        }
        ShowTool(false);
        m_NailControl?.PaintEnd();
        if (m_Data is not null) onItemWork?.Invoke(m_Data.category, false);
        if (m_IsUsed && !m_IsClear) onItemFinished?.Invoke(this);
        base.OnZVDragEnd(eventData);
    }

    private void ShowTool(bool painting)
    {
        if (m_Tool is null) return;
        m_Tool.SetActive(painting);
        m_Picture?.SetActive(!painting);
    }

    /// <summary>Puts the item (or, for the clear tool, takes its kind off) on what lies under the screen point.</summary>
    public bool ApplyAt(System.Numerics.Vector3 screenPoint)
    {
        if (m_Data is not { } data || m_NailControl is not { } nails) return false;
        if (nails.GetTouchTag(data.category, screenPoint) is not { } tag) return false;
        bool changed = m_IsClear ? NailItemApply.Clear(nails, data.category, tag) : NailItemApply.Put(nails, data, tag.index, screenPoint);
        if (!changed) return false;
        if (!m_IsClear) m_IsUsed = true;
        else Core.CoreLogger.LogNotice(nameof(NailItemButton), $"cleared {data.category} from {tag.category} {tag.index}");
        tag.texture_index = m_IsClear ? (data.category == NailCategory.Shape ? 1 : 0) : data.texture_index;
        // Brushing polish on shows itself; everything else, and every clearing, sparkles.
        bool brushed = data.category is NailCategory.Polish or NailCategory.Sticker;
        if (brushed && !m_IsClear) return true;
        string sparkle = data.category == NailCategory.Bracelets ? NailSparkle.WristStar : NailSparkle.Star;
        NailSceneManager.PlayParticle(tag.Transform.Position, sparkle, m_IsClear ? ZuvoAudioID.Button_Click_03 : ZuvoAudioID.Nail_02);
        return true;
    }
}
