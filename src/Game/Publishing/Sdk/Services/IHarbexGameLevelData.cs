namespace Gymnast.Publishing;

/// <summary>Game level data (not provided by this build).</summary>
public interface IHarbexGameLevelData : IHarbexService
{
}
