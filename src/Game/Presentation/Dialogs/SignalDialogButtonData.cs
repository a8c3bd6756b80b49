using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>A dialog button that dispatches a signal with its arguments.</summary>
public class SignalDialogButtonData : BasicDialogButtonData
{
    public BaseSignal? signal;
    public object?[] args = Array.Empty<object?>();

    public SignalDialogButtonData() { }

    public SignalDialogButtonData(string caption, BaseSignal signal) : base(caption) => this.signal = signal;

    public SignalDialogButtonData(string caption, BaseSignal signal, object?[] args) : this(caption, signal) => this.args = args;

    /// <summary>Dispatches through the signal's own typed dispatch, so that its listeners and commands hear it.</summary>
    public override void Dispatch()
    {
        if (signal is null) return;
        var dispatch = signal.GetType().GetMethods()
            .FirstOrDefault(m => m.Name == "Dispatch" && m.GetParameters().Length == args.Length)
            ?? throw new ArgumentException($"{signal.GetType().Name} takes no dispatch with {args.Length} arguments");
        dispatch.Invoke(signal, args);
    }
}
