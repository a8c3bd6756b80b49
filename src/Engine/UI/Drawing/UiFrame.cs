using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>Everything the UI draws in one frame: the screen size it was laid out for and its canvases, bottom first.</summary>
public sealed record UiFrame(Vector2 ScreenSize, IReadOnlyList<UiCanvasBatch> Canvases)
{
    /// <summary>Every enabled particle system under a drawn canvas, shown or not: the UI draws these, cameras leave them out.</summary>
    public IReadOnlySet<ParticleSystem> ParticleSystems { get; init; } = None;

    private static readonly IReadOnlySet<ParticleSystem> None = new HashSet<ParticleSystem>();
}
