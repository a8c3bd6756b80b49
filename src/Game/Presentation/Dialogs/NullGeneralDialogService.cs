using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Dialogs that show nothing, used when no dialog service is available.</summary>
public sealed class NullGeneralDialogService : NullService, IGeneralDialogService
{
    public IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking) => null;
}
