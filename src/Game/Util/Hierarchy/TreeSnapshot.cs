using System.Text;
using Gymnast.Engine;

namespace Gymnast.Util.Hierarchy;

/// <summary>The shape of a hierarchy as it was when the snapshot was taken, indexed by child name.</summary>
public sealed class TreeSnapshot
{
    private readonly Transform _root;
    // Of children sharing a name the later one wins, as with any plain keyed write.
    private readonly Dictionary<string, TreeSnapshot> _children = new(StringComparer.Ordinal);
    private readonly HashSet<Transform> _allNodes = new();
    private readonly HashSet<string> _allNodeNames = new(StringComparer.Ordinal);

    public TreeSnapshot(Transform root)
    {
        _root = root;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            _children[child.SceneObject.Name] = new TreeSnapshot(child);
        }
        _allNodes.Add(root);
        _allNodeNames.Add(Name);
        foreach (var child in _children.Values)
        {
            _allNodes.UnionWith(child._allNodes);
            _allNodeNames.UnionWith(child._allNodeNames);
        }
    }

    /// <summary>The transform this node stands for.</summary>
    public Transform Root => _root;

    /// <summary>The scene object of <see cref="Root"/>.</summary>
    public SceneObject SceneObject => _root.SceneObject;

    public string Name => _root.SceneObject.Name;

    /// <summary>The child snapshots, one per distinct child name.</summary>
    public IReadOnlyCollection<TreeSnapshot> Children => _children.Values;

    /// <summary>The child snapshot with that name, or null.</summary>
    public TreeSnapshot? this[string name] => _children.TryGetValue(name, out var child) ? child : null;

    /// <summary>Whether the transform is part of the snapshot tree.</summary>
    public bool Contains(Transform transform) => _allNodes.Contains(transform);

    /// <summary>Whether any node of the snapshot tree has the name.</summary>
    public bool Contains(string name) => _allNodeNames.Contains(name);

    public override string ToString()
    {
        var sb = new StringBuilder();
        Print(sb, 0);
        return sb.ToString();
    }

    private void Print(StringBuilder sb, int depth)
    {
        SkeletonUtils.AppendLine(sb, depth, Name);
        foreach (var child in _children.Values) child.Print(sb, depth + 1);
    }
}
