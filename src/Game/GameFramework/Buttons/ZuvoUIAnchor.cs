/*
 * Polls a public field and pins the rectangle to a point of its parent when the field changes.
 * Update hands the field to a detectable value whose change handler is Apply, so other code just
 * sets anchorPos and the move follows at the next update. Apply also renames the object.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Values;

namespace Gymnast.GameFramework;

/// <summary>Pins the object's rectangle to a corner, edge or the middle of its parent, again whenever the choice changes.</summary>
public class ZuvoUIAnchor : Behaviour
{
#pragma warning disable IDE1006
    public AnchorPos anchorPos = AnchorPos.Middle;
#pragma warning restore IDE1006

    private ZuvoDetectableValue<AnchorPos>? _watched;

    protected override void Update()
    {
        if (_watched is null)
        {
            // Applied by hand once: the handler is attached after the constructor has taken the
            // starting value, so it can't report that one.
            Apply(anchorPos);
            _watched = new ZuvoDetectableValue<AnchorPos>(anchorPos) { onValueChanged = Apply };
            return;
        }
        _watched.Value = anchorPos;
    }

    private void Apply(AnchorPos pos)
    {
        if (SceneObject.RectTransform is not { } rect) return;
        float x = pos switch
        {
            AnchorPos.TopLeft or AnchorPos.MiddleLeft or AnchorPos.BottomLeft => 0f,
            AnchorPos.TopRight or AnchorPos.MiddleRight or AnchorPos.BottomRight => 1f,
            _ => 0.5f,
        };
        float y = pos switch
        {
            AnchorPos.TopLeft or AnchorPos.Top or AnchorPos.TopRight => 1f,
            AnchorPos.BottomLeft or AnchorPos.Bottom or AnchorPos.BottomRight => 0f,
            _ => 0.5f,
        };
        rect.AnchorMin = rect.AnchorMax = new Vector2(x, y);
        rect.SizeDelta = Vector2.Zero;
        SceneObject.Name = "Anchor_" + pos;
    }
}
