namespace Gymnast.Publishing;

/// <summary>Stand-in interface answered by the application context; the publishing services gives it its operations.</summary>
public interface ICrashTools
{
    /// <summary>Adds a line to the crash report's trail.</summary>
    void AddBreadCrumb(string text);
}
