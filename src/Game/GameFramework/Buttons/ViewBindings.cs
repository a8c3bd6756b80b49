using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>
/// What a framework view takes from its context when it registers: the bound instance, or null when the context
/// binds none, so a widget in a context without, say, the popup signals still works and only misses those signals.
/// </summary>
internal static class ViewBindings
{
    public static T? Find<T>(Context? context) where T : class
        => context?.InjectionBinder.GetBinding<T>() is null ? null : context.InjectionBinder.GetInstance<T>();
}
