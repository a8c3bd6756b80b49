/*
 * Checks buying in the shop from four sides: a click on a buy button, the command that opens the
 * shop window, the command that trades one currency for another, and the window built from the
 * shipped template. The click tests call Shop to build a world holding one priced item and
 * recording fakes, then Button to join a view to that world, and afterwards read balances,
 * inventory, log, sounds and dialogs. The command tests make their command through the world's
 * binder, so what they bind beforehand has to be in place before Make.
 */
using Gymnast.Core;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Online;
using Gymnast.Presentation;
using static Gymnast.Game.Tests.Data.Economy.EconomyWorld;

namespace Gymnast.Game.Tests.Data.Economy;

public class StoreViewTests
{
    private sealed class Connection : NetworkCheck
    {
        public bool Online;
        public override bool HasInternetConnection() => Online;
    }

    private sealed class Dialogs : NullService, IGeneralDialogService
    {
        public readonly List<GeneralDialogData> Shown = new();

        /// <summary>
        /// Records the dialog and returns null, so a caller gets no handle to close or wait on.
        /// </summary>
        public IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking)
        {
            Shown.Add(data);
            return null;
        }
    }

    private sealed class Modals : NullService, IModalityManager
    {
        public readonly List<(IModalHandle Handle, bool Overriding, bool Stacking)> Added = new();

        /// <summary>
        /// Keeps the flags beside the handle and returns that same handle. Entries are not removed,
        /// so IsModalPresent stays true after the first Add, even after CloseAllModals.
        /// </summary>
        public IModalHandle Add(IModalHandle handle, bool isOverriding, bool isStacking)
        {
            Added.Add((handle, isOverriding, isStacking));
            return handle;
        }

        public bool IsModalPresent => Added.Count > 0;
        public string ModalName => "";
        public void CloseAllModals() { }
    }

    private static (EconomyWorld World, Connection Connection, Dialogs Dialogs) Shop(bool online)
    {
        var w = new EconomyWorld();
        // The sound classes hold static state that outlives a test. Without the resets, the check
        // on SoundManager.Player could meet a click sound from an earlier case.
        SoundManager.ResetStatics();
        SoundMapping.ResetStatics();
        PresentationRegistry.RegisterAll(World.Current);
        var connection = new Connection { Online = online };
        var dialogs = new Dialogs();
        w.Binder.Bind<SoundManagerReadySignal>().ToSingleton();
        w.Binder.Bind<SoundManager>().ToSingleton();
        w.Binder.Bind<IGeneralDialogService>().ToValue(dialogs);
        w.Binder.Bind<NetworkCheck>().ToValue(connection);
        // The same recorder goes into the binder and onto the network check, so a dialog raised by
        // either route ends up in the list the test inspects.
        connection.genericDialog = dialogs;
        w.Item("hat", List(Soft(30)));
        return (w, connection, dialogs);
    }

    private static BuyItemButtonView Button(EconomyWorld w, string itemId)
    {
        var view = new SceneObject("buy").AddComponent<BuyItemButtonView>();
        view.itemID = itemId;
        return w.Join(view);
    }

    /// <summary>
    /// The hat costs 30 soft. Offline, 50 stays 50; online, 20 is too little and stays 20; online
    /// with 50, one hat is added and 50 - 30 = 20 remains.
    /// </summary>
    [Theory]
    // online, soft held, hats owned after, soft after
    [InlineData(false, 50, 0, 50)]
    [InlineData(true, 20, 0, 20)]
    [InlineData(true, 50, 1, 20)]
    public void AClickSellsTheItemOnlyOnline(bool online, int soft, int hats, int softAfter)
    {
        var (w, _, dialogs) = Shop(online);
        // The tuple itself is not disposable, so the world is taken into a using variable to be
        // disposed when the test ends.
        using var _w = w;
        w.Give(("soft", soft));
        Button(w, "hat").OnClick();

        Assert.Equal(hats, w.Get<InventoryStateModel>().GetQuantity("hat"));
        Assert.Equal(softAfter, w.Balance("soft"));
        Assert.True(w.Logged("BuyItemButton itemId:hat click"));
        // Checked in every row: the click sounds and is logged even when nothing is sold.
        Assert.Contains(SoundManager.Player!.Entries(SoundLayer.Main), e => e._audioClipPath == "Sounds/general_button" && e._audiSource.IsPlaying);
        // This also covers the online row with too few coins: a failed payment raises no dialog
        // here.
        if (online) Assert.Empty(dialogs.Shown);
        else
        {
            var dialog = Assert.Single(dialogs.Shown);
            Assert.Equal(("", "No internet Connection", false, "OK"), (dialog.title, dialog.message, dialog.hasCloseButton, Assert.Single(dialog.buttons).caption));
        }
    }

    [Fact]
    public void AButtonForAnItemThatIsNotConfiguredSellsNothing()
    {
        var (w, _, _) = Shop(online: true);
        using var _w = w;
        var view = Button(w, "nothing");
        // The failed lookup shows as a null config before the click, and OnClick must cope with it
        // by logging instead of throwing.
        Assert.Null(view.itemConfig);
        view.OnClick();
        Assert.True(w.Logged("BuyItemButton - no configured item with id nothing"));
    }

    [Fact]
    public void OpeningTheShopAddsItsWindowOverTheOthers()
    {
        using var w = new EconomyWorld();
        var modals = new Modals();
        w.Binder.Bind<IModalityManager>().ToValue(modals);
        var command = (OpenShopCommand)w.Binder.Make(typeof(OpenShopCommand), null);
        command.Execute();
        var (handle, overriding, stacking) = Assert.Single(modals.Added);
        Assert.Equal("ShopModal", Assert.IsType<AppModalHandle>(handle).Name);
        Assert.Equal((true, false), (overriding, stacking));
    }

    /// <summary>
    /// The pack costs 1 hard and gives 100 soft. With 3 hard the result is 2 hard and 100 soft;
    /// with 0 hard nothing is credited; an item of type Item is neither charged nor credited,
    /// although 3 hard would cover it.
    /// </summary>
    [Theory]
    // costs held in hard, item type, soft after, hard after
    [InlineData(3, ItemType.Currency, 100, 2)]
    [InlineData(0, ItemType.Currency, 0, 0)]
    [InlineData(3, ItemType.Item, 0, 3)]
    public void PurchasingCurrencyChargesThePriceAndCreditsThePack(int hard, ItemType type, int softAfter, int hardAfter)
    {
        using var w = new EconomyWorld();
        w.Give(("hard", hard));
        var pack = new ItemConfigData { id = "coins", itemType = type, itemTypeKey = "soft", quantity = 100, costs = { GameElementData.CreateCurrency(CurrenciesType.hard, 1) } };
        ((PurchaseCurrencyCommand)w.Binder.Make(typeof(PurchaseCurrencyCommand), new object[] { pack })).Execute();
        Assert.Equal((softAfter, hardAfter), (w.Balance("soft"), w.Balance("hard")));
    }

    [Fact]
    public void TheShopWindowOffersShippedItemsThatCanBeBought()
    {
        using var w = new EconomyWorld(shippedRows: true);
        EconomyRegistry.RegisterAll();
        var shop = Resources.Load<Template>(OpenShopCommand.ShopModalTemplate)!.Instantiate();
        var buttons = shop.GetComponentsInChildren<BuyItemButtonView>(includeInactive: true);
        // Compares sequences, so the buttons must follow the order of Offers as well as match its
        // ids. Inactive buttons are included in the search.
        Assert.Equal(ShopModalTemplate.Offers.Select(o => o.ItemId), buttons.Select(b => b.itemID));
        var items = w.Get<ItemConfigModel>();
        // IsType rejects null, so an offer whose id has no configured item fails here before its
        // costs are looked at.
        Assert.All(buttons, b => Assert.True(ItemConfigModel.HasAnyCosts(Assert.IsType<ItemConfigData>(items.GetItem(b.itemID)))));
        Assert.NotNull(shop.GetComponentInChildren<StorePanelView>());
        Assert.NotNull(shop.GetComponent<AppModalView>());
    }
}
