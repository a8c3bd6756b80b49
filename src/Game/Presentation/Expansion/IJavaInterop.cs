namespace Gymnast.Presentation;

/// <summary>
/// The platform's Java side, reached by class, method and field name. Only an Android build has one; the desktop
/// answers with <see cref="DesktopJavaInterop"/>, whose classes never resolve.
/// </summary>
public interface IJavaInterop
{
    /// <summary>The class of that name; its <see cref="IJavaClass.RawClass"/> is zero when it does not resolve.</summary>
    IJavaClass FindClass(string className);

    /// <summary>The running activity (the static "currentActivity" of the engine's Java player class), or null.</summary>
    IJavaObject? CurrentActivity { get; }

    /// <summary>A new object of the class, made with the given constructor arguments.</summary>
    IJavaObject NewObject(string className, params object?[] args);
}
