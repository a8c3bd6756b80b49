namespace Gymnast.Presentation;

/// <summary>Anything that hands out loaded assets by name.</summary>
public interface IResourceLibrary
{
    /// <summary>The asset, or null when there is none of that type.</summary>
    T? GetResource<T>(string name) where T : class;

    /// <summary>As <see cref="GetResource{T}(string)"/>; a cascading lookup may search further places first.</summary>
    T? GetResource<T>(string name, bool isCascading) where T : class;
}
