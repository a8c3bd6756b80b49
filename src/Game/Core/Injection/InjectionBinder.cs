using System.Reflection;
using System.Text.Json;

namespace Gymnast.Core.Injection;

/// <summary>The binder of one context: its own bindings, then the root's shared bindings.</summary>
public sealed class InjectionBinder : IInjectionBinder
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private readonly Dictionary<Type, InjectionBinding> _own = new();
    private readonly Dictionary<(Type Key, object Name), InjectionBinding> _named = new();
    private readonly HashSet<Type> _making = new();

    public InjectionBinder(CrossContextBridge shared) => Shared = shared;

    /// <summary>The root's shared bindings.</summary>
    public CrossContextBridge Shared { get; }

    public InjectionBinding Bind<T>() => Bind(typeof(T));

    public InjectionBinding Bind(Type key)
    {
        var binding = new InjectionBinding(this, key);
        Register(binding, key);
        return binding;
    }

    /// <summary>Starts a new binding of the key under a name (names compare by their own equality); a null name is the unnamed binding.</summary>
    public InjectionBinding Bind(Type key, object? name)
    {
        if (name is null) return Bind(key);
        var binding = new InjectionBinding(this, key, name);
        Register(binding, key);
        return binding;
    }

    /// <summary>This binder's binding of the key under the name; the unnamed lookup for a null name.</summary>
    public InjectionBinding? GetBinding(Type key, object? name)
        => name is null ? GetBinding(key) : _named.GetValueOrDefault((key, name));

    /// <summary>Removes the binding of the key under the name; the unnamed one for a null name.</summary>
    public void Unbind(Type key, object? name)
    {
        if (name is null) Unbind(key);
        else _named.Remove((key, name));
    }

    /// <summary>The object the binding of the key under the name gives.</summary>
    public object GetInstance(Type key, object? name)
    {
        if (name is null) return GetInstance(key);
        var binding = GetBinding(key, name) ?? throw new InjectionException($"no binding for {key.Name} named {name}");
        return Resolve(binding, null);
    }

    internal void Register(InjectionBinding binding, Type key)
    {
        if (binding.Name is { } name) _named[(key, name)] = binding;
        else if (binding.IsCrossContext) Shared.Bindings[key] = binding;
        else _own[key] = binding;
    }

    internal void MoveToShared(InjectionBinding binding)
    {
        foreach (var key in binding.Keys)
        {
            if (_own.TryGetValue(key, out var b) && ReferenceEquals(b, binding)) _own.Remove(key);
            Shared.Bindings[key] = binding;
        }
    }

    public InjectionBinding? GetBinding<T>() => GetBinding(typeof(T));

    public InjectionBinding? GetBinding(Type key)
        => _own.TryGetValue(key, out var own) ? own : Shared.Bindings.GetValueOrDefault(key);

    public void Unbind<T>() => Unbind(typeof(T));

    public void Unbind(Type key)
    {
        _own.Remove(key);
        Shared.Bindings.Remove(key);
    }

    public void UnbindCrossContext(Type key) => Shared.Bindings.Remove(key);

    public T GetInstance<T>() => (T)GetInstance(typeof(T));

    public object GetInstance(Type key)
    {
        var binding = GetBinding(key) ?? throw new InjectionException($"no binding for {key.Name}");
        return binding.Owner.Resolve(binding, null);
    }

    public void Inject(object target) => Inject(target, null);

    /// <summary>Makes an object of the type with its constructor arguments and marked members injected; payload values are offered first.</summary>
    public object Make(Type type, object?[]? payload)
    {
        if (!_making.Add(type)) throw new InjectionException($"{type.Name} depends on itself");
        try
        {
            var used = new bool[payload?.Length ?? 0];
            var ctor = type.GetConstructors().OrderByDescending(static c => c.GetParameters().Length).FirstOrDefault()
                ?? throw new InjectionException($"{type.Name} has no public constructor");
            var args = ctor.GetParameters().Select(p => Supply(p.ParameterType, payload, used)).ToArray();
            var made = ctor.Invoke(args);
            Inject(made, payload, used);
            return made;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new InjectionException($"making {type.Name} failed: {e.InnerException.Message}", e.InnerException);
        }
        finally
        {
            _making.Remove(type);
        }
    }

    private object Resolve(InjectionBinding binding, object?[]? payload)
    {
        if (binding.HasValue) return binding.Value!;
        if (!binding.IsSingleton) return Make(binding.Target, payload);
        if (binding.Instance is { } existing) return existing;
        var made = Make(binding.Target, payload);
        binding.Instance = made;
        return made;
    }

    private object? Supply(Type type, object?[]? payload, bool[] used)
    {
        if (payload is not null)
            for (int i = 0; i < payload.Length; i++)
                if (!used[i] && (payload[i] is null ? type == typeof(string) : type.IsInstanceOfType(payload[i])))
                {
                    used[i] = true;
                    return payload[i];
                }
        return GetInstance(type);
    }

    private void Inject(object target, object?[]? payload, bool[]? used = null)
    {
        used ??= new bool[payload?.Length ?? 0];
        for (var t = target.GetType(); t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var p in t.GetProperties(Members | BindingFlags.DeclaredOnly))
                if (p.IsDefined(typeof(InjectAttribute))) p.SetValue(target, Supply(p.PropertyType, payload, used));
            foreach (var f in t.GetFields(Members | BindingFlags.DeclaredOnly))
                if (f.IsDefined(typeof(InjectAttribute))) f.SetValue(target, Supply(f.FieldType, payload, used));
        }
        foreach (var m in target.GetType().GetMethods(Members))
            if (m.IsDefined(typeof(PostConstructAttribute)))
            {
                try { m.Invoke(target, null); }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    throw new InjectionException($"post-construction of {target.GetType().Name} failed: {e.InnerException.Message}", e.InnerException);
                }
            }
    }

    /// <summary>
    /// Adds the bindings of a JSON array of {"Bind", "To", "Options"}. Each entry is checked whole (its types, that
    /// its target can answer its key, its options) before it is registered, so a rejected entry leaves whatever
    /// answered its key before, here or in the shared bindings, as it was.
    /// </summary>
    public void ConsumeBindings(string json)
    {
        List<JsonBinding>? entries;
        try { entries = JsonSerializer.Deserialize<List<JsonBinding>>(json); }
        catch (JsonException e) { throw new BinderException("malformed binding text: " + e.Message, e); }
        foreach (var entry in entries ?? new List<JsonBinding>())
        {
            var key = TypeByName(entry.Bind);
            var target = string.IsNullOrEmpty(entry.To) ? key : TypeByName(entry.To);
            var options = entry.Options ?? new List<string>();
            foreach (var option in options)
                if (option is not ("ToSingleton" or "CrossContext")) throw new BinderException($"unknown binding option {option}");
            // Made outside the binder first: a target that cannot answer the key raises here, before anything is bound.
            var binding = new InjectionBinding(this, key).To(target);
            if (options.Contains("ToSingleton")) binding.ToSingleton();
            Register(binding, key);
            if (options.Contains("CrossContext")) binding.CrossContext();
        }
    }

    /// <summary>A type by its full or short name among the loaded assemblies.</summary>
    private static Type TypeByName(string? name)
    {
        if (string.IsNullOrEmpty(name)) throw new BinderException("a binding names no type");
        foreach (var t in LoadedTypes.All())
            if (t.FullName == name || t.Name == name) return t;
        throw new BinderException($"no type named {name}");
    }

    private sealed class JsonBinding
    {
        public string? Bind { get; set; }
        public string? To { get; set; }
        public List<string>? Options { get; set; }
    }
}
