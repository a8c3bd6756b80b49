/*
 * Keeps a shadow object placed beneath a target and pushes its look into the transform and
 * material. Size, strength and render queue sit in change-detecting values: OnEnable applies their
 * current contents and then hooks the Apply methods, so values set earlier are not lost.
 * LateUpdate calls Place, which works out position and angles afresh.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Values;

namespace Gymnast.Character;

/// <summary>
/// A blob shadow that lies under what it follows (its parent when nothing is set) at a fixed height, with its size,
/// strength (the alpha of the material's colour) and render queue applied as they change.
/// </summary>
public class ZuvoRoleShadow : Behaviour
{
    private const float ErrorRange = 0.0001f;
    private const string StrengthProperty = "_Color";

    private readonly ZuvoOptionalFloatProperty frozenHeight = new(0.01f);
    private readonly ZuvoDetectableVector3Value size = new(new Vector3(11, 1, 11), ErrorRange);
    private readonly ZuvoDetectableFloatValue strength = new(0.3f, ErrorRange);
    private readonly ZuvoDetectableIntValue renderQueue = new(3001);
    private Material? material;

    public Transform? FollowTarget { get; set; }

    public Vector3 FollowOffset { get; set; }

    public bool FollowInLocalSpace { get; set; } = true;

    public Vector3 ShadowAngles { get; set; }

    public bool ShadowAnglesInLocalSpace { get; set; } = true;

    public Vector3 ShadowSize { get => size.Value; set => size.Value = value; }

    public float ShadowStrength { get => strength.Value; set => strength.Value = value; }

    public int ShadowRenderQueue { get => renderQueue.Value; set => renderQueue.Value = value; }

    /// <summary>The frozen height; 0 while switched off.</summary>
    public float FollowFreezeY => frozenHeight.Value;

    public void EnableFollowFreezeY(float height)
    {
        frozenHeight.Used = true;
        frozenHeight.Value = height;
    }

    public void DisableFollowFreezeY() => frozenHeight.Used = false;

    /// <summary>The material carrying the strength: the renderer's own instance, found once.</summary>
    internal Material? ShadowMaterial
    {
        get
        {
            if (material is not null) return material;
            // A missing renderer is not remembered, so the next access looks again.
            return material = SceneObject.GetComponent<Renderer>() is { } renderer ? renderer.Material : null;
        }
    }

    protected override void OnEnable()
    {
        ApplySize(size.Value);
        // Plain assignment rather than += keeps a single handler however often the object is
        // enabled.
        size.onValueChanged = ApplySize;
        ApplyStrength(strength.Value);
        strength.onValueChanged = ApplyStrength;
        ApplyRenderQueue(renderQueue.Value);
        renderQueue.onValueChanged = ApplyRenderQueue;
    }

    private void ApplySize(Vector3 value) => Transform.LocalScale = value;

    private void ApplyStrength(float value)
    {
        if (ShadowMaterial is not { } m || !m.HasProperty(StrengthProperty)) return;
        var color = m.GetColor(StrengthProperty);
        // Only alpha changes, limited to 0 through 1: a strength of 1.5 gives alpha 1.
        color.A = Math.Clamp(value, 0f, 1f);
        m.SetColor(StrengthProperty, color);
    }

    private void ApplyRenderQueue(int value)
    {
        if (ShadowMaterial is { } m) m.RenderQueue = value;
    }

    protected override void LateUpdate() => Place();

    /// <summary>Puts the shadow under its target and turns it to its angles.</summary>
    internal void Place()
    {
        // The parent, once taken as target, stays the target even if the shadow is later moved
        // under another parent.
        FollowTarget ??= Transform.Parent;
        if (FollowTarget is not { } target) return;
        if (FollowInLocalSpace && Transform.Parent is { } parent)
        {
            var position = FollowOffset;
            // A target that is the parent itself sits at the local origin, so the offset alone is
            // the position. Otherwise, with an unrotated, unscaled parent at (5, 0, 0), a target
            // at (7, 2, 0) and no offset, the local position is (2, 2, 0).
            if (!ReferenceEquals(target, parent)) position += parent.InverseTransformPoint(target.Position);
            Transform.LocalPosition = Frozen(position);
        }
        else Transform.Position = Frozen(target.Position + FollowOffset);
        if (ShadowAnglesInLocalSpace) Transform.LocalEulerAngles = ShadowAngles;
        else Transform.EulerAngles = ShadowAngles;
    }

    /// <summary>
    /// The frozen height replaces Y in whichever space the position is given: relative to the
    /// parent in local mode, world height otherwise.
    /// </summary>
    private Vector3 Frozen(Vector3 position) => frozenHeight.Used ? position with { Y = frozenHeight.Value } : position;
}
