namespace Gymnast.Publishing;

/// <summary>The crash report's trail of breadcrumbs.</summary>
public interface ICrashTools
{
    /// <summary>Adds a line to the crash report's trail.</summary>
    void AddBreadCrumb(string text);

    /// <summary>Empties the trail.</summary>
    void ClearAllBreadCrumbs();
}
