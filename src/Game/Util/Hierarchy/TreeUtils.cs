using Gymnast.Engine;

namespace Gymnast.Util.Hierarchy;

/// <summary>Euler tours of transform trees.</summary>
public static class TreeUtils
{
    /// <summary>Appends the tour: the root, then for each child the child's tour followed by the root again.</summary>
    public static void EulerTour(List<Transform> list, Transform root)
    {
        list.Add(root);
        for (int i = 0; i < root.ChildCount; i++)
        {
            EulerTour(list, root.GetChild(i));
            list.Add(root);
        }
    }

    /// <summary>A new list holding the tour of the root (2n − 1 entries for n transforms).</summary>
    public static List<Transform> GetEulerianPath(Transform root)
    {
        var list = new List<Transform>();
        EulerTour(list, root);
        return list;
    }
}
