namespace Gymnast.Presentation;

/// <summary>Immediate loading of resources by path.</summary>
public interface IResourceLibrary
{
    /// <summary>The resource, or null when it does not exist or is of another kind.</summary>
    T? GetResource<T>(string path) where T : class;
}
