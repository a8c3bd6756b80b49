using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>Which face zone a ray from the main camera meets.</summary>
public static class MakeupClearTool
{
    /// <summary>The zone a category's clear tool wipes.</summary>
    public static MakeupClearTag ZoneOf(Character.ZuvoMakeupCategory category) => category switch
    {
        Character.ZuvoMakeupCategory.Eyebrow or Character.ZuvoMakeupCategory.Eyecolor or Character.ZuvoMakeupCategory.Eyelash
            or Character.ZuvoMakeupCategory.Eyeline or Character.ZuvoMakeupCategory.Eyeshadow => MakeupClearTag.Eye,
        Character.ZuvoMakeupCategory.Lipgloss or Character.ZuvoMakeupCategory.Lipstick => MakeupClearTag.Mouth,
        Character.ZuvoMakeupCategory.Cheek => MakeupClearTag.Cheek,
        _ => MakeupClearTag.face,
    };

    /// <summary>True when the ray through the pointer hits a collider of the zone.</summary>
    public static bool IsTouchCollider(MakeupClearTag tag) => GetTouchClearTag(tag, Input.MousePosition) is not null;

    /// <summary>The first marker of the zone along the ray through the screen point, or none.</summary>
    public static MakeupClearColliderTag? GetTouchClearTag(MakeupClearTag tag, Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera) return null;
        return ZVCollider.GetComponents<MakeupClearColliderTag>(camera, new Vector3(screenPoint, 0)).FirstOrDefault(t => t.tag == tag);
    }
}
