using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// The framework's way into the game context: lookups and bindings of instances, implementation types, ready objects
/// and signal-to-command pairs, each optionally under a binding name. Main thread only.
/// </summary>
public sealed class ZuvoRoot
{
    private static ZuvoRoot? s_instance;
    private static Context? s_context;
    private static Context? s_testContext;

    private ZuvoRoot() { }

    /// <summary>The one root of the process.</summary>
    public static ZuvoRoot Instance => s_instance ??= new ZuvoRoot();

    /// <summary>The game context once the contexts exist (kept from then on), otherwise null.</summary>
    public static Context? Context
    {
        get
        {
            if (s_context is not null && EngineObject.IsAlive(s_context.ViewObject)) return s_context;
            s_context = null;
            s_context = GameApplication.Registered?.GetComponent<IContextRoot>()?.GameContext;
            return s_context;
        }
    }

    private static Context? Current => s_testContext ?? Context;

    private static InjectionBinder Binder
        => Current?.InjectionBinder ?? throw new InjectionException("the game context does not exist yet");

    /// <summary>The instance the game context gives for the type under the name (unnamed when null).</summary>
    public static T GetInstance<T>(object? name = null) => (T)Binder.GetInstance(typeof(T), name);

    /// <summary>As <see cref="GetInstance{T}"/>, but null when there is no context or no such binding.</summary>
    public static T? TryGetInstance<T>(object? name = null) where T : class
    {
        var binder = Current?.InjectionBinder;
        return binder?.GetBinding(typeof(T), name) is null ? null : (T)binder.GetInstance(typeof(T), name);
    }

    /// <summary>Binds the type to itself as a single instance made at its first injection.</summary>
    public static InjectionBinding Bind<T>(object? name = null) => Binder.Bind(typeof(T), name).ToSingleton();

    /// <summary>Binds the type to an implementation as a single instance.</summary>
    public static InjectionBinding BindType<TKey, TImpl>(object? name = null) where TImpl : TKey
        => BindType<TKey>(typeof(TImpl), name);

    /// <summary>Binds the type to an implementation type given as a value, as a single instance.</summary>
    public static InjectionBinding BindType<T>(Type implementation, object? name = null)
        => Binder.Bind(typeof(T), name).To(implementation).ToSingleton();

    /// <summary>Binds the type to a ready object.</summary>
    public static InjectionBinding BindValue<T>(T value, object? name = null)
        => Binder.Bind(typeof(T), name).ToValue(value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>Dispatching the signal runs a new command object each time.</summary>
    public static CommandBinding BindCommand<TSignal, TCommand>(object? name = null) where TSignal : BaseSignal where TCommand : Command
    {
        // The command binder keeps one binding per signal: a name would only say which module asked for it.
        _ = name;
        var commands = Current?.CommandBinder ?? throw new InjectionException("the game context does not exist yet");
        return commands.Bind<TSignal>().To<TCommand>();
    }

    /// <summary>Removes the binding of the type under the name.</summary>
    public static void Unbind<T>(object? name = null) => Binder.Unbind(typeof(T), name);

    /// <summary>The binding of the type under the name when there is one, unchanged; otherwise as <see cref="Bind{T}"/>.</summary>
    public static InjectionBinding StuffBind<T>(object? name = null) => Existing<T>(name) ?? Bind<T>(name);

    public static InjectionBinding StuffBindType<TKey, TImpl>(object? name = null) where TImpl : TKey
        => Existing<TKey>(name) ?? BindType<TKey, TImpl>(name);

    public static InjectionBinding StuffBindType<T>(Type implementation, object? name = null)
        => Existing<T>(name) ?? BindType<T>(implementation, name);

    /// <summary>The binding of the type under the name when there is one (its old value stays); otherwise as <see cref="BindValue{T}"/>.</summary>
    public static InjectionBinding StuffBindValue<T>(T value, object? name = null) => Existing<T>(name) ?? BindValue(value, name);

    private static InjectionBinding? Existing<T>(object? name) => Binder.GetBinding(typeof(T), name);

    /// <summary>Serves the lookups and bindings from a context of a test's own, in place of the game context.</summary>
    internal static void UseTestContext(Context? context) => s_testContext = context;

    /// <summary>Forgets the cached context (tests, and a host that starts the game again).</summary>
    internal static void ResetStatics()
    {
        s_context = null;
        s_testContext = null;
    }
}
