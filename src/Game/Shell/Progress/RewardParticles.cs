using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>
/// The sparkles of the reward loop, drawn above the interface: the burst round the falling star, the pop at the
/// star bar, the trail behind the flying skill icon and its pop at the profile, and the twinkle of a shaking coin.
/// Sizes and speeds are in interface pixels.
/// </summary>
public static class RewardParticles
{
    public const string SparkleSprite = "Texture/fx_sparkle";
    public const string GlowSprite = "Texture/fx_glow";

    private static readonly ColorGradient Golden = new((0f, new Color(1f, 1f, 0.85f)), (0.4f, new Color(1f, 0.85f, 0.3f)), (1f, new Color(1f, 0.5f, 0.75f, 0f)));
    private static readonly ColorGradient Candy = new((0f, Color.White), (0.5f, new Color(1f, 0.6f, 0.85f)), (1f, new Color(0.6f, 0.7f, 1f, 0f)));

    /// <summary>The burst round the star as it lands and as it sets off to the bar.</summary>
    public static ParticleSystem StarBurst(Transform parent, string name)
        => Burst(parent, name, Golden, count: 26, speed: new(240, 440), size: new(26, 52), life: new(0.55f, 0.9f), radius: 40);

    /// <summary>The pop at the star bar when the star arrives.</summary>
    public static ParticleSystem BarBurst(Transform parent, string name)
        => Burst(parent, name, Golden, count: 18, speed: new(140, 260), size: new(18, 36), life: new(0.45f, 0.75f), radius: 20);

    /// <summary>The pop at the skill icon when the flying icon arrives.</summary>
    public static ParticleSystem IconBurst(Transform parent, string name)
        => Burst(parent, name, Candy, count: 20, speed: new(150, 270), size: new(18, 36), life: new(0.45f, 0.75f), radius: 20);

    /// <summary>A twinkle of a few sparks when a coin starts to shake.</summary>
    public static ParticleSystem CoinTwinkle(Transform parent, string name)
        => Burst(parent, name, Golden, count: 8, speed: new(60, 140), size: new(16, 30), life: new(0.4f, 0.7f), radius: 30);

    /// <summary>The trail left in the window by the flying skill icon while it plays.</summary>
    public static ParticleSystem Trail(Transform parent, string name)
    {
        var system = Make(parent, name, Candy);
        system.Loop = true;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.RateOverTime = 70f;
        system.StartSpeed = new ParticleRange(10, 50);
        system.StartSize = new ParticleRange(16, 34);
        system.StartLifetime = new ParticleRange(0.35f, 0.6f);
        system.ShapeRadius = 18;
        return system;
    }

    private static ParticleSystem Burst(Transform parent, string name, ColorGradient colours, int count, ParticleRange speed, ParticleRange size, ParticleRange life, float radius)
    {
        var system = Make(parent, name, colours);
        system.Loop = false;
        system.Duration = 0.2f;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.StartSpeed = speed;
        system.StartSize = size;
        system.StartLifetime = life;
        system.ShapeRadius = radius;
        return system;
    }

    private static ParticleSystem Make(Transform parent, string name, ColorGradient colours)
    {
        var rt = UiKit.Box(name, parent, Vector2.Zero, new Vector2(10, 10));
        var system = rt.SceneObject.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Shape = ParticleShape.Sphere;
        system.StartRotation = new ParticleRange(0, 360);
        system.StartColor = Color.White;
        system.ColorOverLifetime = colours;
        system.MaxParticles = 120;
        rt.SceneObject.AddComponent<UiParticleImages>();
        return system;
    }
}
