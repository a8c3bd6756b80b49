namespace Gymnast.Core.Injection;

/// <summary>One context's bindings from key types to types, values or single instances, with the shared bindings behind them.</summary>
public interface IInjectionBinder : IInjector
{
    /// <summary>Starts a new binding of the key in this binder, replacing an earlier one of the same key here.</summary>
    InjectionBinding Bind<T>();
    InjectionBinding Bind(Type key);

    /// <summary>This binder's binding of the key, else the shared one, else null.</summary>
    InjectionBinding? GetBinding<T>();
    InjectionBinding? GetBinding(Type key);

    /// <summary>Removes the key from this binder and from the shared bindings.</summary>
    void Unbind<T>();
    void Unbind(Type key);

    /// <summary>Removes the key from the shared bindings only.</summary>
    void UnbindCrossContext(Type key);

    /// <summary>Makes the bindings described by JSON text: an array of {"Bind", "To", "Options"}.</summary>
    void ConsumeBindings(string json);
}
