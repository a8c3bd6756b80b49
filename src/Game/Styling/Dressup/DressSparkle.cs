/*
 * Builds a one-shot particle system at a renderer's centre, plays it and returns it; the stop
 * action destroys it after the burst, so the caller need not.
 */
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Styling;

/// <summary>A short burst of golden sparkles around a freshly dressed item; it removes itself when done.</summary>
public static class DressSparkle
{
    public static ParticleSystem Create(SkinnedMeshRenderer renderer)
    {
        var obj = new SceneObject("DressSparkle");
        // Bounds of zero size give no usable centre, so a point one unit above the renderer's
        // position is taken.
        var centre = renderer.Bounds.Size.LengthSquared() > 0 ? renderer.Bounds.Center : renderer.Transform.Position + new Vector3(0, 1f, 0);
        obj.Transform.Position = centre;
        var p = obj.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = 0.9f;
        p.RateOverTime = 0;
        p.StartLifetime = 0.8f;
        p.StartSpeed = 0.35f;
        p.StartSize = 0.05f;
        p.StartColor = new Color(1f, 0.88f, 0.35f);
        p.Shape = ParticleShape.Sphere;
        // Extents of length 0.4 give a radius of 0.24.
        p.ShapeRadius = Math.Clamp(renderer.Bounds.Extents.Length() * 0.6f, 0.1f, 0.35f);
        p.StopAction = ParticleStopAction.Destroy;
        p.Bursts.Add(new ParticleBurst(0f, 28));
        p.Play();
        return p;
    }
}
