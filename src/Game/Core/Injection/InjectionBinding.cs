namespace Gymnast.Core.Injection;

/// <summary>
/// One binding: its keys, what answers them (a type made per injection or once, or a value) and whether it is shared
/// with every context of the root. Completed fluently: <c>Bind&lt;I&gt;().To&lt;C&gt;().ToSingleton().CrossContext()</c>.
/// </summary>
public sealed class InjectionBinding
{
    private readonly List<Type> _keys = new();

    internal InjectionBinding(InjectionBinder owner, Type key, object? name = null)
    {
        Owner = owner;
        _keys.Add(key);
        Target = key;
        Name = name;
    }

    /// <summary>The binding's name; null for the unnamed binding of its keys.</summary>
    public object? Name { get; }

    /// <summary>The binder that made the binding; a shared binding's objects are made through it.</summary>
    internal InjectionBinder Owner { get; }

    public IReadOnlyList<Type> Keys => _keys;

    /// <summary>The type made for an injection, when no value is bound.</summary>
    public Type Target { get; private set; }

    public bool HasValue { get; private set; }

    public object? Value { get; private set; }

    public bool IsSingleton { get; private set; }

    public bool IsCrossContext { get; private set; }

    /// <summary>The single instance, once made.</summary>
    internal object? Instance { get; set; }

    /// <summary>Adds a second key answered by the same binding (and the same single instance).</summary>
    public InjectionBinding Bind<T>() => Bind(typeof(T));

    public InjectionBinding Bind(Type key)
    {
        if (!_keys.Contains(key))
        {
            _keys.Add(key);
            Owner.Register(this, key);
        }
        return this;
    }

    public InjectionBinding To<T>() => To(typeof(T));

    public InjectionBinding To(Type target)
    {
        foreach (var key in _keys)
            if (!key.IsAssignableFrom(target))
                throw new InjectionException($"{target.Name} cannot be bound to {key.Name}: it does not implement it");
        if (target.IsAbstract || target.IsInterface)
            throw new InjectionException($"{target.Name} cannot be bound: it cannot be made");
        Target = target;
        HasValue = false;
        return this;
    }

    public InjectionBinding ToValue(object value)
    {
        foreach (var key in _keys)
            if (!key.IsInstanceOfType(value))
                throw new InjectionException($"a {value.GetType().Name} cannot be bound to {key.Name}");
        Value = value;
        HasValue = true;
        return this;
    }

    /// <summary>One object for every injection, made at the first.</summary>
    public InjectionBinding ToSingleton()
    {
        IsSingleton = true;
        return this;
    }

    /// <summary>Shares the binding with every context of the root.</summary>
    public InjectionBinding CrossContext()
    {
        if (IsCrossContext) return this;
        if (Name is not null) throw new InjectionException($"the binding of {Target.Name} named {Name} cannot be shared: named bindings stay in their context");
        IsCrossContext = true;
        Owner.MoveToShared(this);
        return this;
    }

    public override string ToString()
        => $"{string.Join(",", _keys.Select(k => k.Name))} -> {(HasValue ? Value : Target.Name)}{(IsSingleton ? " (single)" : "")}{(IsCrossContext ? " (shared)" : "")}{(Name is null ? "" : " named " + Name)}";
}
