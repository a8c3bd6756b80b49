using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>One-angle edits of a transform's local rotation.</summary>
public static class ZVEulerAngles
{
    /// <summary>The local angle about z becomes the angle; the angles about x and y stay.</summary>
    public static void Set_Z(Transform t, float angle) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = angle };
}
