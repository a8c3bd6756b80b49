/*
 * Opens general dialogs by pairing the caller's data with the dialog template in a modal handle
 * and passing it to the modality manager, which decides the result.
 */
using System.Collections;
using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>The dialog service on the application object: opens "GamePopups/GenericDialog" through the modality manager.</summary>
public class GeneralDialogService : FrameService, IGeneralDialogService
{
    public const string DialogTemplate = "GamePopups/GenericDialog";

    private IModalityManager? _modalityManager;

    protected override IEnumerator InitService(IServiceResolver resolver)
    {
        // This method is not an iterator, so the manager is fetched as soon as it is called,
        // before the returned routine takes its first step.
        _modalityManager = resolver.Get<IModalityManager>();
        return base.InitService(resolver);
    }

    public IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking)
    {
        var handle = new AppModalHandle<GeneralDialogData>(DialogTemplate, data)
        {
            MaskType = isCloseOnOutSideTap ? IModalMaskType.CloseOnOutSideTap : IModalMaskType.Masked,
        };
        // Before initialisation the registered application's manager serves, and without an
        // application the null manager does.
        var manager = _modalityManager ?? GameApplication.Registered?.ModalityManager ?? new NullModalityManager();
        return manager.Add(handle, isOverriding, stacking);
    }
}
