namespace Gymnast.Publishing;

/// <summary>A service of the publishing SDK, made by the SDK manager.</summary>
public interface IHarbexService
{
    /// <summary>Told when the native SDK has started.</summary>
    void harbexStartedEvent();
}
