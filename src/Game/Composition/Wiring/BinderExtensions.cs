using Gymnast.Core.Injection;

namespace Gymnast.Composition;

/// <summary>Binder operations of the framework: overriding shared bindings and safe command bindings.</summary>
public static class BinderExtensions
{
    /// <summary>Drops a shared binding of the key (when there is any binding of it) and starts a new one in this binder.</summary>
    public static InjectionBinding ReBind<T>(this IInjectionBinder binder)
    {
        if (binder.GetBinding<T>() is not null) binder.UnbindCrossContext(typeof(T));
        return binder.Bind<T>();
    }

    /// <summary>Binds the implementation as a single instance here, and the interface to it as a shared binding.</summary>
    public static InjectionBinding Wire<TInterface, TImplementation>(this IInjectionBinder binder) where TImplementation : TInterface
    {
        binder.Bind<TImplementation>().ToSingleton();
        return binder.ReBind<TInterface>().To<TImplementation>().ToSingleton().CrossContext();
    }

    /// <summary>The existing command binding of the signal, or a new one.</summary>
    public static CommandBinding SafeBind<TSignal>(this ICommandBinder binder) where TSignal : BaseSignal
        => binder.GetBinding<TSignal>() ?? binder.Bind<TSignal>();
}
