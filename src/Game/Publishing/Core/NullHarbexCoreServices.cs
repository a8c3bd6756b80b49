namespace Gymnast.Publishing;

/// <summary>Core services without a publishing SDK.</summary>
public class NullHarbexCoreServices : IHarbexCoreServices
{
    /// <summary>Without the SDK nothing consumes the back press.</summary>
    public bool OnBackPressed() => false;
}
