using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gymnast.Engine.UI;

/// <summary>The UI's bookkeeping for one world: screen size, enabled canvases and event systems. A fresh world gets a fresh state.</summary>
internal sealed class UiState
{
    private static readonly ConditionalWeakTable<World, UiState> states = new();

    /// <summary>The state of the current world.</summary>
    public static UiState Current => states.GetValue(World.Current, static _ => new UiState());

    /// <summary>Window size in pixels the canvases are scaled for.</summary>
    public Vector2 ScreenSize = new(1280, 720);

    /// <summary>Input every event system without a source of its own reads.</summary>
    public IUiInputSource? InputSource = new EngineInputSource();

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public readonly List<Canvas> Canvases = new();

    /// <summary>Enabled event systems, the most recently enabled last.</summary>
    public readonly List<EventSystem> EventSystems = new();

    /// <summary>Copies of <see cref="Canvases"/> for walks that may enable or disable canvases.</summary>
    public readonly CopyBuffers<Canvas> CanvasCopies = new();

    /// <summary>Copies of an object's components and children for the layout pass, which may change them.</summary>
    public readonly CopyBuffers<Component> ComponentCopies = new();
    public readonly CopyBuffers<Transform> ChildCopies = new();

    /// <summary>Snapshots handed back after use, rebuilt by the next <see cref="UiSnapshot.Take"/>.</summary>
    public readonly Stack<UiSnapshot> SpareSnapshots = new();

    /// <summary>The frame handed to the renderer, its canvas list and its particle systems, filled again every frame.</summary>
    public UiFrame? Frame, FrameWithParticles;
    public readonly List<UiCanvasBatch> FrameBatches = new();
    public readonly HashSet<ParticleSystem> FrameParticles = new();
}
