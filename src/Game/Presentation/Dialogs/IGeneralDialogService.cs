using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>The reusable message box.</summary>
public interface IGeneralDialogService : IService
{
    /// <summary>Opens the dialog through the modality manager; the handle, or null when nothing can be shown.</summary>
    IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking);
}
