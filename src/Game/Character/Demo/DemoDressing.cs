namespace Gymnast.Character;

using Gymnast.Engine;

/// <summary>
/// The demo's own dressing step: an item's skinned meshes move onto the character's skeleton, their bones found there
/// by name, and the item's own copy of the skeleton goes.
/// </summary>
internal static class DemoDressing
{
    /// <summary>
    /// Loads the items onto a loader on the role and moves each onto the "player" skeleton among them; answers the
    /// skeleton once it is dressed (nothing when the items hold no skeleton).
    /// </summary>
    public static ZuvoDressItemLoader Dress(SceneObject role, ZuvoAssetControl control, string[] items, Action<SceneObject>? dressed = null)
    {
        var loader = role.AddComponent<ZuvoDressItemLoader>();
        loader.dressHolderControl = control;
        loader.LoadItemDict([.. items], result =>
        {
            var models = result.Values.SelectMany(m => m).ToList();
            var skeleton = models.FirstOrDefault(m => m.Name == "player_0");
            if (skeleton is null) return;
            foreach (var model in models)
                if (model != skeleton) MoveOntoSkeleton(model, skeleton);
            dressed?.Invoke(skeleton);
        });
        return loader;
    }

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
