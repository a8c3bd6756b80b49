namespace Gymnast.Publishing;

/// <summary>Sharing (not provided by this build).</summary>
public interface IHarbexShare : IHarbexService
{
}
