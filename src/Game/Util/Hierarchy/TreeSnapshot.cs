using System.Text;
using Gymnast.Engine;
using Gymnast.Util.Collections;

namespace Gymnast.Util.Hierarchy;

/// <summary>The shape of a hierarchy as it was when the snapshot was taken, indexed by child name.</summary>
public sealed class TreeSnapshot
{
    private readonly Transform _root;
    // Of children sharing a name the later one wins, as with any plain keyed write.
    private readonly DefaultingDictionary<string, TreeSnapshot?> _children;
    private readonly DefaultingDictionary<Transform, Transform?> _allNodes = new(null);
    private readonly DefaultingDictionary<string, string?> _allNodeNames = new(null);

    public TreeSnapshot(Transform root)
    {
        _root = root;
        _children = root.GetChildren().ToDefaultingDictionary(c => c.SceneObject.Name, c => new TreeSnapshot(c));
        Collect(this);
    }

    private void Collect(TreeSnapshot node)
    {
        _allNodes[node._root] = node._root;
        _allNodeNames[node.Name] = node.Name;
        foreach (var child in node.Children) Collect(child);
    }

    /// <summary>The transform this node stands for.</summary>
    public Transform Root => _root;

    /// <summary>The scene object of <see cref="Root"/>.</summary>
    public SceneObject SceneObject => _root.SceneObject;

    public string Name => _root.SceneObject.Name;

    /// <summary>The child snapshots, one per distinct child name.</summary>
    public IEnumerable<TreeSnapshot> Children => _children.Values.Select(c => c!);

    /// <summary>The child snapshot with that name, or null.</summary>
    public TreeSnapshot? this[string name] => _children[name];

    /// <summary>Whether the transform is part of the snapshot tree.</summary>
    public bool Contains(Transform transform) => _allNodes.ContainsKey(transform);

    /// <summary>Whether any node of the snapshot tree has the name.</summary>
    public bool Contains(string name) => _allNodeNames.ContainsKey(name);

    public override string ToString()
    {
        var sb = new StringBuilder();
        Print(sb, 0);
        return sb.ToString();
    }

    private void Print(StringBuilder sb, int depth)
    {
        SkeletonUtils.AppendLine(sb, depth, Name);
        foreach (var child in Children) child.Print(sb, depth + 1);
    }
}
