using System.Reflection;

namespace Gymnast.Engine;

/// <summary>Finds, once per type, which of the per-frame methods a behaviour type overrides.</summary>
internal static class HookTable
{
    private static readonly Dictionary<Type, BehaviourHooks> cache = new();
    private static readonly object gate = new();

    internal static BehaviourHooks For(Type type)
    {
        lock (gate)
        {
            if (cache.TryGetValue(type, out var hooks)) return hooks;
            hooks = BehaviourHooks.None;
            if (Overrides(type, "Update")) hooks |= BehaviourHooks.Update;
            if (Overrides(type, "LateUpdate")) hooks |= BehaviourHooks.LateUpdate;
            if (Overrides(type, "FixedUpdate")) hooks |= BehaviourHooks.FixedUpdate;
            cache[type] = hooks;
            return hooks;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
