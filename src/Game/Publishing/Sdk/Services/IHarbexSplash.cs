namespace Gymnast.Publishing;

/// <summary>The SDK's splash (not provided by this build).</summary>
public interface IHarbexSplash : IHarbexService
{
    bool SetupSplash();
}
