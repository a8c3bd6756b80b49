/*
 * Fires delegates through extension methods, which accept a null receiver, so an unset callback is
 * skipped without a check by the caller.
 */
namespace Gymnast.Util.Collections;

/// <summary>Invokes callbacks that may be unset.</summary>
public static class ActionExtensions
{
    public static void SafeFire(this Action? action) => action?.Invoke();

    /// <summary>
    /// The caller's argument is evaluated even when the action is null; exceptions from the
    /// callback propagate.
    /// </summary>
    public static void SafeFire<T1>(this Action<T1>? action, T1 a1) => action?.Invoke(a1);

    public static void SafeFire<T1, T2>(this Action<T1, T2>? action, T1 a1, T2 a2) => action?.Invoke(a1, a2);

    public static void SafeFire<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 a1, T2 a2, T3 a3) => action?.Invoke(a1, a2, a3);
}
