using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// The arena's interchangeable pieces as templates, one per stage-design item: the walls, ornaments, floors and
/// roofs of the stage catalogue are models ("Contest_Scene/model/gym_wall_001" and so on) whose materials dissolve in
/// and out through their fade view while a curtain of sparkles sweeps across the new piece, and its tunes each loop
/// a tune of their own. A new floor also pops a ring of confetti from its mat.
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
                var sweep = Sweeps[category];
                Resources.RegisterTemplate(path, () => Item(path, painted, sweep, category == ContestCategory.Floor));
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
    /// Where a piece's sparkles start and end their sweep (the fade view's local points), and the heights or depths
    /// across the sweep at which a curtain of them runs, in the arena's metres: along the back wall at two heights,
    /// along the ornaments' row, over the mat from one side to the other, and under the roof at two depths. Seen
    /// from the design cameras, which face the back wall, every sweep runs from left to right.
    /// </summary>
    public static readonly IReadOnlyDictionary<ContestCategory, Sweep> Sweeps = new Dictionary<ContestCategory, Sweep>
    {
        [ContestCategory.Wall] = new(new Vector3(21f, 0, -15.2f), new Vector3(-21f, 0, -15.2f), [new(0, 3.5f, 0), new(0, 8f, 0)], 2.2f),
        [ContestCategory.Decorate] = new(new Vector3(20f, 10.2f, -14.8f), new Vector3(-20f, 10.2f, -14.8f), [Vector3.Zero], 1.6f),
        [ContestCategory.Floor] = new(new Vector3(5.5f, 0.3f, 0), new Vector3(-5.5f, 0.3f, 0), [new(0, 0, -3.2f), new(0, 0, 0), new(0, 0, 3.2f)], 1.3f),
        [ContestCategory.Roof] = new(new Vector3(20f, 11.4f, 0), new Vector3(-20f, 11.4f, 0), [new(0, 0, -9f), new(0, 0, -1f)], 2.4f),
    };

    /// <summary>A piece's sparkle sweep: from and to, the curtain's emitters beside the moving point, and how far each spreads.</summary>
    public sealed record Sweep(Vector3 From, Vector3 To, Vector3[] Emitters, float Radius);

    public const string ConfettiChild = "Confetti";

    private static readonly EngineColor[] SparkleColours =
    {
        new(1f, 0.9f, 0.4f), new(1f, 0.55f, 0.8f), new(1f, 1f, 1f), new(0.6f, 0.85f, 1f),
    };

    private static readonly ColorGradient Twinkle = new((0f, new EngineColor(1f, 1f, 1f, 0f)), (0.15f, EngineColor.White), (0.7f, EngineColor.White), (1f, new EngineColor(1f, 1f, 1f, 0f)));

    /// <summary>
    /// A stage item: its model under a root of the item's kind, every material its own dissolving copy (two items
    /// of one model may fade at once, one out and one in), its sparkles and its fade view. A missing model leaves an
    /// empty item. Walls and roofs are painted surfaces the sun barely reaches: they keep their own colours, unshaded.
    /// </summary>
    private static SceneObject Item(string path, bool painted, Sweep sweep, bool confetti)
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
        Sparkles(obj.Transform, sweep);
        var fade = obj.AddComponent<ShowModelFadeView>();
        fade.initParticlePos = sweep.From;
        fade.targetParticlePos = sweep.To;
        if (confetti) fade.unMoveEffect = Confetti(obj.Transform);
        return obj;
    }

    /// <summary>
    /// The sweeping curtain: one emitter per point across the sweep, each shedding twinkling sparkles of the four
    /// colours in turn that stay where they were born, so the piece fills in behind the moving curtain. They shed
    /// for the length of the fade and then rest until the next fade.
    /// </summary>
    private static void Sparkles(Transform item, Sweep sweep)
    {
        var effect = new SceneObject(ShowModelFadeView.EffectChild);
        effect.Transform.SetParent(item, worldPositionStays: false);
        effect.Transform.LocalPosition = sweep.From;
        for (int i = 0; i < sweep.Emitters.Length; i++)
            for (int c = 0; c < SparkleColours.Length; c++)
            {
                var p = Emitter($"Sparkles_{i + 1}_{c + 1}", effect.Transform, sweep.Emitters[i], SparkleColours[c]);
                p.Duration = ShowModelFadeView.FadeSeconds;
                p.RateOverTime = 60;
                p.StartLifetime = new ParticleRange(0.8f, 1.4f);
                p.StartSpeed = new ParticleRange(0.2f, 0.9f);
                // Seen from across the arena: about a third of the curtain's spread, so each twinkle reads.
                p.StartSize = new ParticleRange(sweep.Radius * 0.3f, sweep.Radius * 0.6f);
                p.GravityModifier = -0.03f;
                p.Shape = ParticleShape.Sphere;
                p.ShapeRadius = sweep.Radius;
            }
    }

    /// <summary>The floor's standing effect: a burst of confetti up from the edge of the mat, falling back on to it.</summary>
    private static SceneObject Confetti(Transform item)
    {
        var confetti = new SceneObject(ConfettiChild);
        confetti.Transform.SetParent(item, worldPositionStays: false);
        for (int c = 0; c < SparkleColours.Length; c++)
        {
            var p = Emitter($"Confetti_{c + 1}", confetti.Transform, new Vector3(0, 0.1f, 0), SparkleColours[c]);
            p.Duration = ShowModelFadeView.FadeSeconds;
            p.RateOverTime = 0;
            p.Bursts.Add(new ParticleBurst(0.1f, 18));
            p.StartLifetime = new ParticleRange(1.2f, 1.8f);
            p.StartSpeed = new ParticleRange(3.5f, 5.5f);
            p.StartSize = new ParticleRange(0.18f, 0.32f);
            p.GravityModifier = 0.45f;
            p.Shape = ParticleShape.Cone;
            p.ShapeRadius = 4.6f;
            p.ShapeAngle = 20f;
        }
        return confetti;
    }

    private static ParticleSystem Emitter(string name, Transform parent, Vector3 at, EngineColor colour)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = at;
        var p = obj.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.StartColor = colour;
        p.ColorOverLifetime = Twinkle;
        p.SimulationSpace = ParticleSimulationSpace.World;
        return p;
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
