using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>
/// Draws the particle system on its object as UI images, so the reward windows sparkle above the interface: one
/// pooled image per live particle, placed, sized, turned and coloured as the particle each frame. The system's own
/// tint is made clear, so the scene cameras draw nothing of it; the images take the particle's colour over its
/// lifetime instead. The UI draws a particle system of its own accord only as soft round spots; the reward's
/// sparkles need the four-pointed twinkle sprite, so they are drawn here.
/// </summary>
public sealed class UiParticleImages : Behaviour
{
#pragma warning disable IDE1006
    public string spritePath = RewardParticles.SparkleSprite;
#pragma warning restore IDE1006

    private readonly List<Image> pool = new();
    private ParticleSystem? system;
    private Sprite? sprite;

    /// <summary>The images in use this frame.</summary>
    public int Shown { get; private set; }

    protected override void Awake()
    {
        system = GetComponent<ParticleSystem>();
        if (system is not null) system.Tint = new Color(1f, 1f, 1f, 0f);
        sprite = ResourceManager.Load<Sprite>(spritePath);
    }

    protected override void LateUpdate() => Draw();

    /// <summary>Puts an image on every live particle and hides the rest.</summary>
    public void Draw()
    {
        var particles = system is null ? ReadOnlySpan<Particle>.Empty : system.Particles;
        var toLocal = system?.SimulationSpace == ParticleSimulationSpace.World ? Transform.WorldToLocalMatrix : Matrix4x4.Identity;
        var gradient = system?.ColorOverLifetime;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var image = i < pool.Count ? pool[i] : Add();
            var rt = image.RectTransform!;
            var at = Vector3.Transform(p.Position, toLocal);
            rt.AnchoredPosition = new Vector2(at.X, at.Y);
            rt.SizeDelta = new Vector2(p.StartSize, p.StartSize);
            rt.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -p.Rotation * MathF.PI / 180f);
            image.Color = gradient is null ? p.StartColor : p.StartColor * gradient.Evaluate(p.Age);
            if (!image.SceneObject.ActiveSelf) image.SceneObject.SetActive(true);
        }
        for (int i = particles.Length; i < Shown && i < pool.Count; i++) pool[i].SceneObject.SetActive(false);
        Shown = particles.Length;
    }

    private Image Add()
    {
        var image = UiKit.Box("p" + pool.Count, (RectTransform?)Transform, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        pool.Add(image);
        return image;
    }
}
