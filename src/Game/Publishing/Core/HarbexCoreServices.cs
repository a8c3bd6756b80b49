namespace Gymnast.Publishing;

/// <summary>Lets the SDK take the back key before the application's listeners.</summary>
public sealed class HarbexCoreServices : IHarbexCoreServices
{
    public bool OnBackPressed() => HARBEXMgr.Instance.OnBackPressed();
}
