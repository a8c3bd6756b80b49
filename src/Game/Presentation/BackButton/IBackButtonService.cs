using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>The back-key chain.</summary>
public interface IBackButtonService : IService
{
}
