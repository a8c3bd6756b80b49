/*
 * Writes a console line for each breadcrumb call and keeps no trail, so clearing has nothing to
 * empty.
 */
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Breadcrumbs without a publishing SDK: only logged.</summary>
public class NullHarbexCrashTools : ICrashTools
{
    public void AddBreadCrumb(string text) => EngineConsole.Log("NullHarbexCrashTools.AddBreadCrumb: " + text);

    public void ClearAllBreadCrumbs() => EngineConsole.Log("NullHarbexCrashTools.ClearAllBreadCrumbs");
}
