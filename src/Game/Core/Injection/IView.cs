namespace Gymnast.Core.Injection;

/// <summary>A component that registers with a context to have its marked members injected.</summary>
public interface IView
{
#pragma warning disable IDE1006
    Context? context { get; set; }
    bool requiresContext { get; set; }
    bool registeredWithContext { get; set; }
    bool autoRegisterWithContext { get; }
    bool enabled { get; }
#pragma warning restore IDE1006
}
