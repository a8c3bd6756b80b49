namespace Gymnast.Engine;

/// <summary>A wait that a routine can yield; the scheduler asks it once per frame whether to keep waiting.</summary>
public interface IYieldInstruction
{
    /// <summary>True while the routine must stay suspended.</summary>
    bool KeepWaiting { get; }
}
