using Gymnast.Engine;

namespace Gymnast.Util.Hierarchy;

/// <summary>Lowest common ancestors in one hierarchy, from an Euler tour taken once at construction.</summary>
/// <remarks>Nodes are numbered in pre-order, so an ancestor always has a smaller number than its descendants and the smallest number on the tour between two first visits is their common ancestor.</remarks>
public sealed class LCAFinder
{
    /// <summary>A node and where the tour first reaches it.</summary>
    public sealed record NodeRegistry(Transform transform, int firstVisitIndex);

    private readonly Transform _root;
    private readonly List<Transform> _nodes = new();
    private readonly List<int> _eulerianPath = new();
    private readonly DefaultingDictionary<Transform, NodeRegistry?> _nodeIndex = new(null);

    public LCAFinder(Transform root)
    {
        _root = root;
        _nodes.Add(root);
        Tour(0);
    }

    /// <summary>The root the finder was built from.</summary>
    public Transform Root => _root;

    /// <summary>The transforms of the Euler tour, in order.</summary>
    public IEnumerable<Transform> EulerianPath
    {
        get
        {
            foreach (var number in _eulerianPath) yield return _nodes[number];
        }
    }

    private void Tour(int number)
    {
        var node = _nodes[number];
        _nodeIndex[node] = new NodeRegistry(node, _eulerianPath.Count);
        for (int i = 0; ; i++)
        {
            _eulerianPath.Add(number);
            if (i == node.ChildCount) return;
            _nodes.Add(node.GetChild(i));
            Tour(_nodes.Count - 1);
        }
    }

    /// <summary>The lowest common ancestor of the two, or null when either is outside the tree.</summary>
    public Transform? FindLCA(Transform? a, Transform? b)
    {
        if (a is null || b is null) return null;
        if (_nodeIndex[a] is not { } ra || _nodeIndex[b] is not { } rb) return null;
        if (a == b) return a;
        int p = ra.firstVisitIndex, q = rb.firstVisitIndex;
        if (p > q) (p, q) = (q, p);
        int min = int.MaxValue;
        for (int i = p; i < q; i++) min = Math.Min(min, _eulerianPath[i]);
        return _nodes[min];
    }

    /// <summary>The lowest common ancestor of all the transforms; null for none or when one is outside the tree.</summary>
    public Transform? FindLCA(Transform?[] transforms)
    {
        if (transforms.Length == 0) return null;
        var result = transforms[0];
        if (result is null || !_nodeIndex.ContainsKey(result)) return null;
        for (int i = 1; i < transforms.Length && result is not null; i++) result = FindLCA(result, transforms[i]);
        return result;
    }
}
