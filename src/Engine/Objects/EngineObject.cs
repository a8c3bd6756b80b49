namespace Gymnast.Engine;

/// <summary>Base of everything the engine owns: scene objects, components, assets. Reads as missing once destroyed.</summary>
public abstract class EngineObject
{
    private static int nextId;

    /// <summary>Unique id for the process.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref nextId);

    /// <summary>Display name.</summary>
    public virtual string Name { get; set; } = "";

    /// <summary>True once the object has been destroyed; test with <see cref="IsAlive"/> rather than against null.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set while a destroy at the end of the frame is pending.</summary>
    internal bool DestroyScheduled { get; set; }

    /// <summary>True when <paramref name="obj"/> exists and has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys at the end of the current frame (or after <paramref name="delay"/> scaled seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!IsAlive(obj)) return;
        World.Current.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys at once, inside the call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        World.Current.DestroyNow(obj);
    }

    /// <summary>Called by the world when the object is torn down; assets free their resources here.</summary>
    internal virtual void OnEngineDestroy() { }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
