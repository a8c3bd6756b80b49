using Gymnast.Engine;

namespace Gymnast.Util.Hierarchy;

/// <summary>Copies of whole subtrees.</summary>
public static class TreeOperations
{
    /// <summary>A new top-level copy of the transform's object and everything under it; null for null.</summary>
    public static Transform? Clone(Transform? transform, bool keepName)
    {
        if (transform is null) return null;
        var copy = SceneObject.Instantiate(transform.SceneObject);
        if (keepName) copy.Name = transform.SceneObject.Name;
        return copy.Transform;
    }
}
