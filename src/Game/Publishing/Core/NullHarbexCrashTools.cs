using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Stand-in ICrashTools bound by the application context; the publishing services gives it its behaviour.</summary>
public class NullHarbexCrashTools : ICrashTools
{
    public void AddBreadCrumb(string text) => EngineConsole.Log("NullHarbexCrashTools.AddBreadCrumb: " + text);
}
