/*
 * Turns a settings request into a masked modal handle and passes it to the injected modality
 * manager. Nothing is built here: the handle identifies the modal by template path.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Opens the settings modal over whatever modal is showing.</summary>
public class OpenSettingCommand : Command
{
#pragma warning disable IDE1006
    [Inject] public IModalityManager modalityManager { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        CoreLogger.LogDebug(nameof(OpenSettingCommand), "Execute");
        modalityManager.Add(new AppModalHandle(SettingsModalTemplate.Path, IModalMaskType.Masked), isOverriding: true, isStacking: false);
    }
}
