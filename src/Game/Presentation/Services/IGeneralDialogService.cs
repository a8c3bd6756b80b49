using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>General dialogs.</summary>
public interface IGeneralDialogService : IService
{
}
