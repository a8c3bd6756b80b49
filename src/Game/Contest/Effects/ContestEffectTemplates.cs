using System.Numerics;
using Gymnast.Engine;
using Gymnast.Performance;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// The effects she fires in her routine, as particle templates that end by themselves after 4 s: sparkles about her
/// hands, confetti and stars over the stage, glowing rings under her feet and cheers rising from the stands. The hand
/// and foot effects carry one emitter per bone and follow her bones wherever she dances.
/// </summary>
public static class ContestEffectTemplates
{
    public const float LifeSeconds = 4f;

    /// <summary>The bones of the shared character rig that the hand and the foot effects follow.</summary>
    public static readonly string[] HandBones = { "Bip001 L Hand", "Bip001 R Hand" };
    public static readonly string[] FootBones = { "Bip001 L Foot", "Bip001 R Foot" };

    private static readonly EngineColor[] Colours =
    {
        new(1f, 0.45f, 0.7f), new(1f, 0.85f, 0.3f), new(0.45f, 0.7f, 1f), new(0.55f, 0.9f, 0.55f), new(0.8f, 0.55f, 1f),
    };

    public static void Register()
    {
        for (int i = 1; i <= ContestCategory.BodyEffect.GetCount(); i++)
        {
            int n = i;
            Resources.RegisterTemplate(ContestCategory.BodyEffect.GetItemScenePrefabsName(n), () => Following("Character_Effect", HandBones, Colours[n - 1], 25, 0.12f, 0.25f, ParticleShape.Sphere));
            Resources.RegisterTemplate(ContestCategory.SceneLight.GetItemScenePrefabsName(n), () => Following("Foot_Effect", FootBones, Colours[n + 1], 35, 0.2f, 0.2f, ParticleShape.Cone));
        }
        for (int i = 1; i <= ContestCategory.SceneEffect.GetCount(); i++)
        {
            int n = i;
            Resources.RegisterTemplate(ContestCategory.SceneEffect.GetItemScenePrefabsName(n), () => Effect("scene_effect", new Vector3(0, 6f, -2f), Colours[n % Colours.Length], 80, 4f, 0.3f, ParticleShape.Sphere, 0.4f));
        }
        for (int i = 1; i <= ContestCategory.Interactive.GetCount(); i++)
        {
            int n = i;
            Resources.RegisterTemplate(ContestCategory.Interactive.GetItemScenePrefabsName(n), () => Effect("Viewer_Effect", new Vector3(0, 2f, -11f), Colours[n + 2], 70, 8f, 0.4f, ParticleShape.Cone, -0.2f));
        }
    }

    private static SceneObject Effect(string name, Vector3 at, EngineColor colour, float rate, float radius, float size, ParticleShape shape, float gravity)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<ContestEffect>().LiftTime = LifeSeconds;
        Emitter(obj, "Particles", colour, rate, radius, size, shape, gravity).LocalPosition = at;
        return obj;
    }

    /// <summary>An effect with one emitter per bone, each moved onto its bone after every frame's animation.</summary>
    private static SceneObject Following(string name, string[] bones, EngineColor colour, float rate, float radius, float size, ParticleShape shape)
    {
        var obj = new SceneObject(name);
        var effect = obj.AddComponent<ContestEffect>();
        effect.LiftTime = LifeSeconds;
        effect.flowCharacter = true;
        effect.flowerBoneName = bones;
        effect.flowerObject = bones.Select(b => Emitter(obj, "Particles_" + b, colour, rate, radius, size, shape, 0)).ToArray();
        // Slow sparks that stay about the hand or foot rather than a cloud filling the stage.
        foreach (var p in obj.GetComponentsInChildren<ParticleSystem>())
        {
            p.StartSpeed = 0.4f;
            p.StartLifetime = 0.9f;
        }
        return obj;
    }

    private static Transform Emitter(SceneObject effect, string name, EngineColor colour, float rate, float radius, float size, ParticleShape shape, float gravity)
    {
        var emitter = new SceneObject(name);
        emitter.Transform.SetParent(effect.Transform, worldPositionStays: false);
        var p = emitter.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = true;
        p.Duration = LifeSeconds;
        p.RateOverTime = rate;
        p.StartLifetime = 1.2f;
        p.StartSpeed = 1.5f;
        p.StartSize = size;
        p.StartColor = colour;
        p.GravityModifier = gravity;
        p.Shape = shape;
        p.ShapeRadius = radius;
        p.SimulationSpace = ParticleSimulationSpace.World;
        return emitter.Transform;
    }
}
