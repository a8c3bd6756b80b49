/*
 * Registers a particle template for each effect of four contest categories under the name the
 * category gives for its index. Register stores only factories, and each one calls Effect when its
 * template is created, so it must run before the first effect is fired.
 * ContestEffectControl.OnItemClick then asks for the same names, places the effect in the arena
 * and starts its particles.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Game.Performance;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Contest;

/// <summary>
/// The effects she fires in her routine, as particle templates that end by themselves after 4 s: sparkles about her
/// hands, confetti and stars over the stage, glowing rings under her feet and cheers rising from the stands.
/// </summary>
public static class ContestEffectTemplates
{
    public const float LifeSeconds = 4f;

    private static readonly EngineColor[] Colours =
    {
        new(1f, 0.45f, 0.7f), new(1f, 0.85f, 0.3f), new(0.45f, 0.7f, 1f), new(0.55f, 0.9f, 0.55f), new(0.8f, 0.55f, 1f),
    };

    public static void Register()
    {
        for (int i = 1; i <= ContestCategory.BodyEffect.GetCount(); i++)
        {
            // A for loop shares one variable among its lambdas, so each needs its own copy;
            // otherwise every factory would see the value after the last turn.
            int n = i;
            Resources.RegisterTemplate(ContestCategory.BodyEffect.GetItemScenePrefabsName(n), () => Effect("Character_Effect", new Vector3(0, 1.3f, 0), Colours[n - 1], 40, 0.6f, 0.35f, ParticleShape.Sphere, 0));
            // The body effects' count drives both categories here. With five colours, n + 1 stays
            // in range up to n = 3, and a larger count would fail only when the template is
            // created.
            Resources.RegisterTemplate(ContestCategory.SceneLight.GetItemScenePrefabsName(n), () => Effect("Foot_Effect", new Vector3(0, 0.1f, 0), Colours[n + 1], 60, 1.2f, 0.25f, ParticleShape.Cone, 0));
        }
        for (int i = 1; i <= ContestCategory.SceneEffect.GetCount(); i++)
        {
            int n = i;
            // The remainder wraps the colours, so n = 5 takes the first one again.
            Resources.RegisterTemplate(ContestCategory.SceneEffect.GetItemScenePrefabsName(n), () => Effect("scene_effect", new Vector3(0, 6f, -2f), Colours[n % Colours.Length], 80, 4f, 0.3f, ParticleShape.Sphere, 0.4f));
        }
        for (int i = 1; i <= ContestCategory.Interactive.GetCount(); i++)
        {
            int n = i;
            // Negative gravity makes the particles rise, while the scene effect's positive value
            // makes them fall.
            Resources.RegisterTemplate(ContestCategory.Interactive.GetItemScenePrefabsName(n), () => Effect("Viewer_Effect", new Vector3(0, 2f, -11f), Colours[n + 2], 70, 8f, 0.4f, ParticleShape.Cone, -0.2f));
        }
    }

    private static SceneObject Effect(string name, Vector3 at, EngineColor colour, float rate, float radius, float size, ParticleShape shape, float gravity)
    {
        var obj = new SceneObject(name);
        var effect = obj.AddComponent<ContestEffect>();
        effect.LiftTime = LifeSeconds;
        var emitter = new SceneObject("Particles");
        emitter.Transform.SetParent(obj.Transform, worldPositionStays: false);
        emitter.Transform.LocalPosition = at;
        var p = emitter.AddComponent<ParticleSystem>();
        // OnItemClick starts the particles itself once the effect is in place.
        p.PlayOnAwake = false;
        p.Loop = true;
        p.Duration = LifeSeconds;
        // With a lifetime of 1.2 s, a rate of 40 keeps about 48 particles alive at once.
        p.RateOverTime = rate;
        p.StartLifetime = 1.2f;
        p.StartSpeed = 1.5f;
        p.StartSize = size;
        p.StartColor = colour;
        p.GravityModifier = gravity;
        p.Shape = shape;
        p.ShapeRadius = radius;
        p.SimulationSpace = ParticleSimulationSpace.World;
        return obj;
    }
}
