namespace Gymnast.Core.Injection;

/// <summary>Binds signal types to the commands their dispatches run.</summary>
public interface ICommandBinder
{
    /// <summary>A new command binding of the signal type, replacing an earlier one in this binder.</summary>
    CommandBinding Bind<TSignal>() where TSignal : BaseSignal;
    CommandBinding Bind(Type signalType);
    CommandBinding? GetBinding<TSignal>() where TSignal : BaseSignal;
    CommandBinding? GetBinding(Type signalType);
    void Unbind(Type signalType);
}
