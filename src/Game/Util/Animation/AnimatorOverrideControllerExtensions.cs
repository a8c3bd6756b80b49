using System.Text;
using Gymnast.Engine;

namespace Gymnast.Util.Animation;

/// <summary>Inspection of animation override controllers.</summary>
public static class AnimatorOverrideControllerExtensions
{
    /// <summary>One "base => override" line per clip pair, in the controller's order, "null" for a missing clip.</summary>
    public static string GetDump(this AnimatorOverrideController controller)
    {
        var sb = new StringBuilder();
        foreach (var (original, replacement) in controller.GetOverrides())
            sb.Append(original?.Name ?? "null").Append(" => ").Append(replacement?.Name ?? "null").Append('\n');
        return sb.ToString();
    }

    /// <summary>The pairs whose override is present and differs from the base clip, evaluated as enumerated.</summary>
    public static IEnumerable<KeyValuePair<AnimationClip, AnimationClip?>> GetActivePairs(this AnimatorOverrideController controller)
    {
        foreach (var pair in controller.GetOverrides())
            if (pair.Value is not null && pair.Value != pair.Key) yield return pair;
    }
}
