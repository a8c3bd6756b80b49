namespace Gymnast.Engine.Java;

/// <summary>A component that takes messages sent from native code by method name, with one text argument.</summary>
public interface INativeMessageReceiver
{
    /// <summary>Handles the message; false when the component has no handler of that name.</summary>
    bool ReceiveNativeMessage(string method, string? argument);
}
