namespace Gymnast.Publishing;

/// <summary>The publishing SDK's core services the application uses.</summary>
public interface IHarbexCoreServices
{
    /// <summary>Gives the publishing SDK the back press first; true when it consumed it.</summary>
    bool OnBackPressed();
}
