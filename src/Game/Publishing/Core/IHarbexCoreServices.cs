namespace Gymnast.Publishing;

/// <summary>Stand-in interface answered by the application context; the publishing services gives it its operations.</summary>
public interface IHarbexCoreServices
{
    /// <summary>Gives the publishing SDK the back press first; true when it consumed it.</summary>
    bool OnBackPressed();
}
