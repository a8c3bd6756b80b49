using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Contest;

/// <summary>
/// The arena's interchangeable pieces as templates, one per stage-design item: the four walls, ornaments, floors and
/// roofs are models ("Contest_Scene/model/gym_wall_001" and so on) whose materials dissolve in and out through their
/// fade view, and the ten stage tunes each loop a tune of their own.
/// </summary>
public static class ContestStageTemplates
{
    /// <summary>The dissolve material's switch that leaves a surface unshaded.</summary>
    public const string Unlit = "_Unlit";

    /// <summary>Where the stage items' models are, by resource path.</summary>
    public const string ModelFolder = "Contest_Scene/model/";

    public static void Register()
    {
        foreach (var category in new[] { ContestCategory.Wall, ContestCategory.Decorate, ContestCategory.Floor, ContestCategory.Roof })
            for (int i = 1; i <= category.GetCount(); i++)
            {
                string path = category.GetItemScenePrefabsName(i);
                bool painted = category is ContestCategory.Wall or ContestCategory.Roof;
                Resources.RegisterTemplate(path, () => Item(path, painted));
            }
        for (int i = 1; i <= ContestCategory.Music.GetCount(); i++)
        {
            int n = i;
            Resources.RegisterTemplate(ContestCategory.Music.GetItemScenePrefabsName(n), () => Music(n));
        }
    }

    /// <summary>The model behind a stage item's path ("Contest_Scene/gym_wall_002" is drawn by "Contest_Scene/model/gym_wall_002").</summary>
    public static string ModelPath(string itemPath) => ModelFolder + itemPath[(itemPath.LastIndexOf('/') + 1)..];

    /// <summary>The tune of music item <paramref name="n"/>.</summary>
    public static string TunePath(int n) => SoundMapping.SoundsFolder + $"bgm/stage_tune_{n:D2}";

    /// <summary>
    /// A stage item: its model under a root of the item's kind, every material its own dissolving copy (two items
    /// of one model may fade at once, one out and one in), and its fade view. A missing model leaves an empty item.
    /// Walls and roofs are painted surfaces the sun barely reaches: they keep their own colours, unshaded.
    /// </summary>
    private static SceneObject Item(string path, bool painted)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        var obj = new SceneObject(name[..name.LastIndexOf('_')]);
        if (Resources.Load<Template>(ModelPath(path)) is { } model)
            model.Instantiate(obj.Transform);
        else
            EngineConsole.Warning($"stage item '{path}' has no model at '{ModelPath(path)}'");
        foreach (var renderer in obj.GetComponentsInChildren<Renderer>(true))
        {
            if (renderer is not (MeshRenderer or SkinnedMeshRenderer)) continue;
            var own = renderer.SharedMaterials.Select(m => Dissolving(m, painted)).ToArray();
            renderer.SharedMaterials = own;
        }
        obj.AddComponent<ShowModelFadeView>();
        return obj;
    }

    private static Material Dissolving(Material source, bool painted)
    {
        var material = new Material(source) { Shader = Shader.Find(Shader.Dissolve) };
        if (painted) material.SetFloat(Unlit, 1f);
        material.SetFloat(ShowModelFadeView.Cutoff, 0f);
        material.SetFloat(ShowModelFadeView.Revert, 0f);
        return material;
    }

    /// <summary>A stage tune: an audio source with the item's own loop.</summary>
    private static SceneObject Music(int n)
    {
        var obj = new SceneObject("audio");
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = true;
        source.Clip = Resources.Load<AudioClip>(TunePath(n));
        return obj;
    }
}
