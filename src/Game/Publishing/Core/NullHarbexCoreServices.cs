namespace Gymnast.Publishing;

/// <summary>Stand-in IHarbexCoreServices bound by the application context; the publishing services gives it its behaviour.</summary>
public class NullHarbexCoreServices : IHarbexCoreServices
{
    /// <summary>Without the SDK nothing consumes the back press.</summary>
    public bool OnBackPressed() => false;
}
