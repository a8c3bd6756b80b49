/*
 * Asks the modality manager to show the shop modal, named by its template path.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Presentation;

namespace Gymnast.Data;

/// <summary>Opens the shop window over whatever is showing.</summary>
public class OpenShopCommand : GameCommand
{
    /// <summary>
    /// ShopModalTemplate registers its builder under this same key, so both must share it.
    /// </summary>
    public const string ShopModalTemplate = "GamePopups/ShopModal";

    [Inject] public IModalityManager modalityManager { get; set; } = null!;

    public override void Execute()
    {
        CoreLogger.LogDebug("OpenShopCommand", "Execute");
        modalityManager.Add(new AppModalHandle(ShopModalTemplate), isOverriding: true, isStacking: false);
    }
}
