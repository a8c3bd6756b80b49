namespace Gymnast.Engine;

/// <summary>Waits until the predicate holds; it is asked once per frame in the routine phase.</summary>
public sealed class WaitUntil : IYieldInstruction
{
    private readonly Func<bool> predicate;

    public WaitUntil(Func<bool> predicate) => this.predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public bool KeepWaiting => !predicate();
}
