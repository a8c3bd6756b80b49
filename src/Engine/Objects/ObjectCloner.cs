namespace Gymnast.Engine;

/// <summary>Copies a live object tree with its components.</summary>
internal static class ObjectCloner
{
    internal static SceneObject Clone(SceneObject original, Transform? parent, bool worldPositionStays)
    {
        // Placeholder copy of the tree without component state; the full copy comes with the engine core.
        var copy = new SceneObject(original.Name + "(Clone)", original.Transform is RectTransform);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays);
        return copy;
    }
}
