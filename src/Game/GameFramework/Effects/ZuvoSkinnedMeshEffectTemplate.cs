using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// "Zuvo_SkinnedMesh_Effect": a particle system that only shows the sparkles its effect writes, golden (so they show
/// on pale garments too), growing in fast and fading out slowly.
/// </summary>
public static class ZuvoSkinnedMeshEffectTemplate
{
    public static void Register() => Resources.RegisterTemplate(ZuvoSkinnedMeshEffect.TemplatePath, Build);

    private static SceneObject Build()
    {
        var obj = new SceneObject(ZuvoSkinnedMeshEffect.TemplatePath);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = true;
        particles.Loop = true;
        particles.EmissionEnabled = false;
        particles.RateOverTime = 0f;
        particles.StartSpeed = 0f;
        particles.MaxParticles = 200;
        particles.Tint = new Color(1f, 0.86f, 0.32f);
        var effect = obj.AddComponent<ZuvoSkinnedMeshEffect>();
        effect.particleSizeMin = 0.03f;
        effect.particleSizeMax = 0.08f;
        effect.particleSizeCurveOverLifetime = new AnimationCurve(new AnimationCurve.Key(0f, 0f), new AnimationCurve.Key(0.15f, 1f), new AnimationCurve.Key(1f, 0f));
        return obj;
    }
}
