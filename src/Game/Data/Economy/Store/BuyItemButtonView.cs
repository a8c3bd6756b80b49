using Gymnast.Core.Injection;
using Gymnast.Online;
using Gymnast.Presentation;

namespace Gymnast.Data;

/// <summary>A button that sells one configured item through the store; it shows nothing of the sale's result.</summary>
public class BuyItemButtonView : GameView
{
    /// <summary>The configured item the button sells; set on the template.</summary>
    public string itemID = "";

    /// <summary>The item's row, read when the view registers; null for an item that is not configured.</summary>
    public ItemConfigData? itemConfig;

    [Inject] public ItemConfigModel itemConfigModel { get; set; } = null!;

    [Inject] public SoundManager soundManager { get; set; } = null!;

    [Inject] public NetworkCheck networkCheck { get; set; } = null!;

    [Inject] public IStoreManager storeManager { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        itemConfig = itemConfigModel.GetItem(itemID);
    }

    /// <summary>Sells the item when online; offline, tells the player there is no connection.</summary>
    public virtual void OnClick()
    {
        logger.Log(Tag, "BuyItemButton itemId:" + itemID + " click");
        if (SoundMapping.Map is { } sounds) soundManager.PlaySound(sounds.GeneralButtonClick, SoundLayer.Main, false);
        if (!networkCheck.HasInternetConnection())
        {
            networkCheck.ShowNoConnectionPopup();
            return;
        }
        if (itemConfig is null)
        {
            logger.LogError(Tag, "BuyItemButton - no configured item with id " + itemID);
            return;
        }
        storeManager.BuyItem(itemConfig.id, CurrencyType.AutoDetect);
    }
}
