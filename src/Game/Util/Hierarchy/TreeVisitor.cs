using Gymnast.Engine;

namespace Gymnast.Util.Hierarchy;

/// <summary>Pre-order visits of a transform tree.</summary>
public static class TreeVisitor
{
    /// <summary>Calls the visitor on the node, then on each child's subtree in order; every node is visited whatever the visitor answers.</summary>
    public static void Visit(Transform node, Func<Transform, bool> visitor)
    {
        visitor(node);
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), visitor);
    }
}
