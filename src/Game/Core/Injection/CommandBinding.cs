namespace Gymnast.Core.Injection;

/// <summary>A signal type bound to the commands run on its dispatch, optionally once and in sequence.</summary>
public sealed class CommandBinding
{
    private readonly List<Type> _commands = new();

    internal CommandBinding(Type signalType, BaseSignal signal)
    {
        SignalType = signalType;
        Signal = signal;
    }

    public Type SignalType { get; }

    /// <summary>The signal instance whose dispatches run the commands.</summary>
    public BaseSignal Signal { get; }

    public IReadOnlyList<Type> Commands => _commands;

    public bool IsOnce { get; private set; }

    public bool IsSequence { get; private set; }

    internal Action<object?[]>? Listener { get; set; }

    public CommandBinding To<T>() where T : Command => To(typeof(T));

    public CommandBinding To(Type command)
    {
        if (!typeof(Command).IsAssignableFrom(command)) throw new BinderException($"{command.Name} is not a command");
        _commands.Add(command);
        return this;
    }

    /// <summary>The binding is removed after its first dispatch.</summary>
    public CommandBinding Once()
    {
        IsOnce = true;
        return this;
    }

    /// <summary>Each command starts when the previous one has finished.</summary>
    public CommandBinding InSequence()
    {
        IsSequence = true;
        return this;
    }
}
