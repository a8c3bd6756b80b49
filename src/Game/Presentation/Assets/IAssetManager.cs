using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>The application's asset manager.</summary>
public interface IAssetManager : IService, IResourceLibrary
{
}
