namespace Gymnast.Publishing;

/// <summary>The SDK's crash tool; this build records nothing.</summary>
public sealed class HarbexCrashToolService : IHarbexCrashTool
{
    public HarbexCrashToolService(IHarbexServiceManager manager) { }

    public void harbexStartedEvent() { }

    public void AddBreadCrumb(string crumb) { }

    public void ClearAllBreradCrumbs() { }

    public object? GetImplementation() => null;
}
