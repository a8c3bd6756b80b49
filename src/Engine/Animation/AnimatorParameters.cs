/*
 * Holds one animator's parameters as floats keyed by name, each stored with its type. Reset has to
 * come first, since it alone adds names. Set and Get then pass through Check, which refuses an
 * unknown name or another type, while TryGet and ClearTrigger look names up directly and log
 * nothing.
 */
namespace Gymnast.Engine;

/// <summary>The live parameter values of one animator, typed by its controller; misuse is logged once per name.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, (AnimatorControllerParameterType Type, float Value)> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private string owner = "";

    internal void Reset(AnimatorController? definition, string ownerName)
    {
        owner = ownerName;
        values.Clear();
        warned.Clear();
        if (definition is null) return;
        // Indexer assignment lets a repeated name take its last definition; Add would throw.
        foreach (var p in definition.Parameters) values[p.Name] = (p.Type, p.DefaultValue);
    }

    internal void Set(string name, AnimatorControllerParameterType type, float value)
    {
        if (!Check(name, type)) return;
        values[name] = (type, value);
    }

    /// <summary>
    /// A refused read gives 0, the same as a stored 0.
    /// </summary>
    internal float Get(string name, AnimatorControllerParameterType type) => Check(name, type) ? values[name].Value : 0f;

    /// <summary>The raw value of a parameter for a condition; false when it does not exist.</summary>
    internal bool TryGet(string name, out AnimatorControllerParameterType type, out float value)
    {
        if (values.TryGetValue(name, out var v))
        {
            type = v.Type;
            value = v.Value;
            return true;
        }
        type = default;
        value = 0;
        return false;
    }

    internal void ClearTrigger(string name)
    {
        // The type test leaves a non-trigger, say a float at 2.5, untouched.
        if (values.TryGetValue(name, out var v) && v.Type == AnimatorControllerParameterType.Trigger) values[name] = (v.Type, 0f);
    }

    private bool Check(string name, AnimatorControllerParameterType type)
    {
        if (!values.TryGetValue(name, out var v))
        {
            if (warned.Add(name)) EngineConsole.Warning($"animator '{owner}': parameter '{name}' does not exist");
            return false;
        }
        if (v.Type != type)
        {
            // Add returns false for a name already reported, so a second mismatch, even against a
            // different type, stays silent until Reset.
            if (warned.Add(name)) EngineConsole.Warning($"animator '{owner}': parameter '{name}' is a {v.Type}, not a {type}");
            return false;
        }
        return true;
    }
}
