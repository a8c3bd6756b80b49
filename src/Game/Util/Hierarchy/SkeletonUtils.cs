using System.Text;
using Gymnast.Engine;

namespace Gymnast.Util.Hierarchy;

/// <summary>Text dumps of bone hierarchies.</summary>
public static class SkeletonUtils
{
    /// <summary>One line per transform in pre-order: tab indent per level, a space, the name.</summary>
    public static string PrintSkeleton(Transform root)
    {
        var sb = new StringBuilder();
        Print(sb, root, 0);
        return sb.ToString();
    }

    private static void Print(StringBuilder sb, Transform t, int depth)
    {
        AppendLine(sb, depth, t.SceneObject.Name);
        for (int i = 0; i < t.ChildCount; i++) Print(sb, t.GetChild(i), depth + 1);
    }

    /// <summary>Writes one "{indent} {name}" line, the layout shared by the tree printers.</summary>
    internal static void AppendLine(StringBuilder sb, int depth, string name)
        => sb.Append(new string('\t', depth)).Append(' ').Append(name).Append('\n');
}
