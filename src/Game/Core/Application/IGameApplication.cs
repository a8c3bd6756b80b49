/*
 * Puts the application's services, scene control, transform and component lookup behind one
 * contract, so callers need not depend on the concrete application class.
 */
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Core;

/// <summary>The application object as the rest of the system sees it.</summary>
public interface IGameApplication : ISceneController, ITransform, IComponentContainer
{
    IAssetManager AssetManager { get; }
    ILocalNotificationServices NotificationServices { get; }
    ISceneManager SceneManager { get; }
    IGeneralDialogService GeneralDialog { get; }
    IBackButtonService BackButtonService { get; }
    IModalityManager ModalityManager { get; }
    IApplicationEvents ApplicationEvents { get; }
    IConfigurationService Configuration { get; }
    IServiceResolver ServiceResolver { get; }
    IModuleContainer ModuleContainer { get; }
    /// <summary>
    /// Unlike the service properties, this flag can be written by callers; the contract itself
    /// enforces no order.
    /// </summary>
    bool WiringServicesInitDone { get; set; }
    PopupResultHandler PopupResultHandler { get; }
}
