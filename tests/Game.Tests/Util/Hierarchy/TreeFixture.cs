/*
 * Builds named object trees for tests and finds their nodes by name. Arguments are evaluated
 * first, so children exist before their parent, and Node then attaches them in argument order.
 */
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Util.Hierarchy;

/// <summary>Builds small object trees: Node("r", Node("a", Node("a1")), Node("b")).</summary>
internal static class TreeFixture
{
    public static SceneObject Node(string name, params SceneObject[] children)
    {
        var obj = new SceneObject(name);
        foreach (var child in children) child.Transform.SetParent(obj.Transform, false);
        return obj;
    }

    /// <summary>
    /// The root is compared only after FindDeep gives null; a name found nowhere throws.
    /// </summary>
    public static Transform Find(SceneObject root, string name)
        => root.Transform.FindDeep(name) ?? (root.Name == name ? root.Transform : throw new ArgumentException(name));

    public static string[] Names(IEnumerable<Transform> transforms) => transforms.Select(t => t.SceneObject.Name).ToArray();
}
