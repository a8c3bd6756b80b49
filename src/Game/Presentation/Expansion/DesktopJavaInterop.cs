namespace Gymnast.Presentation;

/// <summary>The Java side of a platform that has none: no class resolves, there is no activity, and nothing can be made.</summary>
public sealed class DesktopJavaInterop : IJavaInterop
{
    public static DesktopJavaInterop Instance { get; } = new();

    private DesktopJavaInterop() { }

    public IJavaClass FindClass(string className) => new MissingJavaClass(className);

    public IJavaObject? CurrentActivity => null;

    public IJavaObject NewObject(string className, params object?[] args) => throw MissingJavaClass.NotAvailable(className);
}
