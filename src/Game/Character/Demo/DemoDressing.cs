namespace Gymnast.Character;

using Gymnast.Engine;

/// <summary>
/// The demo's own dressing step: an item's skinned meshes move onto the character's skeleton, their bones found there
/// by name, and the item's own copy of the skeleton goes.
/// </summary>
internal static class DemoDressing
{
    public static void MoveOntoSkeleton(SceneObject model, SceneObject skeleton)
    {
        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var t in skeleton.GetComponentsInChildren<Transform>(includeInactive: true)) bones.TryAdd(t.SceneObject.Name, t);
        foreach (var smr in model.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            smr.Bones = smr.Bones.Select(b => b is null ? null : bones.GetValueOrDefault(b.SceneObject.Name)).ToArray();
            smr.RootBone = smr.RootBone is null ? null : bones.GetValueOrDefault(smr.RootBone.SceneObject.Name);
            smr.UpdateWhenOffscreen = true;
            smr.Transform.SetParent(skeleton.Transform, worldPositionStays: false);
        }
        EngineObject.Destroy(model);
    }
}
