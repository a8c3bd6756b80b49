/*
 * Opens the shop in a running game and checks its offers and both ways of closing it. AppFixture
 * supplies the app, the input and the modal handling; a fresh one is made for each test and
 * disposed after it.
 */
using Gymnast.Core;
using Gymnast.Data;
using Gymnast.Game.Tests.Presentation;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Data.Economy;

public sealed class ShopWindowTests : IDisposable
{
    private readonly AppFixture f = new();

    public void Dispose() => f.Dispose();

    private AppModalHandle OpenShop()
    {
        // The command is made through the game's own injection binder so that it gets its
        // dependencies as it would in play.
        var binder = f.App.GetComponent<WiringRoot>()!.MainContext!.InjectionBinder;
        ((OpenShopCommand)binder.Make(typeof(OpenShopCommand), null)).Execute();
        Assert.Equal("ShopModal", f.Modals.ModalName);
        return Assert.IsType<AppModalHandle>(f.Modals.Current);
    }

    [Fact]
    public void TheShopOpensInTheRunningGameWithItsOffersJoinedAndClosesByButtonOrBackKey()
    {
        var view = OpenShop().AppModalView!.SceneObject;
        var buttons = view.GetComponentsInChildren<BuyItemButtonView>();
        Assert.Equal(ShopModalTemplate.Offers.Length, buttons.Count);
        // A button without an item config would mean that its offer found no matching item row.
        Assert.All(buttons, b => Assert.NotNull(b.itemConfig));

        f.Tap(view.Transform.Find("Panel/Close")!.SceneObject);
        // Closing has to settle before the modal is gone, so this call must come before the check.
        f.SettleModals();
        Assert.False(f.Modals.IsModalPresent);

        OpenShop();
        f.PressBack();
        f.SettleModals();
        Assert.False(f.Modals.IsModalPresent);
        // The back key must be used up by the open shop and not also ask the game to quit.
        Assert.False(GameApplication.IsQuitRequested);
    }
}
