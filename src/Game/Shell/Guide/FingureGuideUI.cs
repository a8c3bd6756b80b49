using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using Gymnast.Util.Objects;

namespace Gymnast.Shell;

/// <summary>
/// A hand hint on a point and a dark full-screen mask with a hole there; four blockers around the hole let touches
/// through the hole only. For tutorial templates.
/// </summary>
public class FingureGuideUI : GameView
{
    public const string CENTER_PARAM = "_Center";
    public const string SLIDER_PARAM = "_Silder";

#pragma warning disable IDE1006
    public Transform? m_handTips;
    public Image? m_mask;
    public Transform? m_parent;
    public RectTransform? m_topCollider;
    public RectTransform? m_leftCollider;
    public RectTransform? m_rightCollider;
    public RectTransform? m_bottomCollider;
#pragma warning restore IDE1006

    public void SetGuideUI(Vector3 center, float slider)
    {
        var c = new Vector4(center, 0);
        SetHandTips(c);
        SetMaskMaterial(c, slider);
    }

    public void SetHandTips(Vector4 center)
    {
        if (m_handTips is not null) m_handTips.LocalPosition = new Vector3(center.X, center.Y, 0);
    }

    public void SetMaskMaterial(Vector4 center, float slider)
    {
        if (m_mask?.Material is not { } material) return;
        material.SetVector(CENTER_PARAM, center);
        material.SetFloat(SLIDER_PARAM, slider);
        ResetColliderRect(center, slider);
    }

    /// <summary>Moves each blocker that exists to its side of the hole.</summary>
    public void ResetColliderRect(Vector4 center, float slider)
    {
        if (m_mask?.Material is null) return;
        if (m_leftCollider is not null) m_leftCollider.LocalPosition = new Vector3(center.X - slider - m_leftCollider.GetWidth() / 2, center.Y, 0);
        if (m_rightCollider is not null) m_rightCollider.LocalPosition = new Vector3(center.X + slider + m_rightCollider.GetWidth() / 2, center.Y, 0);
        if (m_topCollider is not null) m_topCollider.LocalPosition = new Vector3(center.X, center.Y + slider + m_topCollider.GetHeight() / 2, 0);
        if (m_bottomCollider is not null) m_bottomCollider.LocalPosition = new Vector3(center.X, center.Y - slider - m_bottomCollider.GetHeight() / 2, 0);
    }

    public Transform? GetTransformParent(string path)
    {
        _ = path;
        return null;
    }

    /// <summary>Would move the object at the path under <see cref="m_parent"/>; no lookup answers yet, so it does nothing.</summary>
    public void SetTransformParent(string path)
    {
        if (GetTransformParent(path) is { } t && m_parent is not null) t.SetParent(m_parent, worldPositionStays: true);
    }
}
