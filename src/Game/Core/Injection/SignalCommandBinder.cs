using Gymnast.Engine;

namespace Gymnast.Core.Injection;

/// <summary>
/// Runs commands when signals are dispatched. Binding a signal that the injection binder does not know binds it
/// in this context as its single instance. Each dispatch makes fresh commands, injected with the signal's payload first.
/// </summary>
public sealed class SignalCommandBinder : ICommandBinder
{
    private readonly InjectionBinder _injector;
    private readonly Dictionary<Type, CommandBinding> _bindings = new();

    public SignalCommandBinder(InjectionBinder injector) => _injector = injector;

    public CommandBinding Bind<TSignal>() where TSignal : BaseSignal => Bind(typeof(TSignal));

    public CommandBinding Bind(Type signalType)
    {
        if (!typeof(BaseSignal).IsAssignableFrom(signalType)) throw new BinderException($"{signalType.Name} is not a signal");
        Unbind(signalType);
        if (_injector.GetBinding(signalType) is null) _injector.Bind(signalType).ToSingleton();
        var signal = (BaseSignal)_injector.GetInstance(signalType);
        var binding = new CommandBinding(signalType, signal);
        binding.Listener = payload => React(binding, payload);
        signal.AddRawListener(binding.Listener);
        _bindings[signalType] = binding;
        return binding;
    }

    public CommandBinding? GetBinding<TSignal>() where TSignal : BaseSignal => GetBinding(typeof(TSignal));

    public CommandBinding? GetBinding(Type signalType) => _bindings.GetValueOrDefault(signalType);

    public void Unbind(Type signalType)
    {
        if (!_bindings.Remove(signalType, out var old)) return;
        old.Signal.RemoveRawListener(old.Listener!);
    }

    private void React(CommandBinding binding, object?[] payload)
    {
        if (binding.IsOnce && _bindings.TryGetValue(binding.SignalType, out var current) && current == binding) Unbind(binding.SignalType);
        var commands = binding.Commands.ToArray();
        if (binding.IsSequence) RunSequence(commands, 0, payload);
        else foreach (var type in commands) Run(type, payload, null);
    }

    private void RunSequence(Type[] commands, int index, object?[] payload)
    {
        if (index >= commands.Length) return;
        Run(commands[index], payload, next =>
        {
            if (!next.IsFailed) RunSequence(commands, index + 1, payload);
        });
    }

    /// <summary>Makes and executes one command; <paramref name="then"/> runs when it has finished (at once, or on release).</summary>
    private void Run(Type type, object?[] payload, Action<Command>? then)
    {
        Command command;
        try
        {
            command = (Command)_injector.Make(type, payload);
            command.Finished = then;
            command.Execute();
        }
        catch (Exception e)
        {
            // A command that throws fails; its sequence stops here, the dispatcher goes on.
            EngineConsole.Exception(e);
            return;
        }
        if (!command.IsRetained) command.ReportFinished();
    }
}
