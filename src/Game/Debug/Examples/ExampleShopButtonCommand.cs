/*
 * Asks the modality manager to add a modal handle made from the example shop's path.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>Opens the example shop window, over whatever is open.</summary>
public class ExampleShopButtonCommand : Command
{
    /// <summary>
    /// ExampleShopModalTemplate registers its builder under this same path, so both sides must keep
    /// using this constant.
    /// </summary>
    public const string ModalPath = "GamePopups/ExampleShopModal";

#pragma warning disable IDE1006
    [Inject] public IModalityManager modalityManager { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        CoreLogger.LogDebug(nameof(ExampleShopButtonCommand), "Execute");
        modalityManager.Add(new AppModalHandle(ModalPath), true, false);
    }
}
