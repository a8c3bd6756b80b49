namespace Gymnast.Engine;

/// <summary>Waits while the predicate holds; it is asked once per frame in the routine phase.</summary>
public sealed class WaitWhile : IYieldInstruction
{
    private readonly Func<bool> predicate;

    public WaitWhile(Func<bool> predicate) => this.predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public bool KeepWaiting => predicate();
}
