using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Modal windows.</summary>
public interface IModalityManager : IService
{
}
