namespace Gymnast.Publishing;

/// <summary>Singular attribution (not provided by this build).</summary>
public interface IHarbexSingular : IHarbexService
{
}
