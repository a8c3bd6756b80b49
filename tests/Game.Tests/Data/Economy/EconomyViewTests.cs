/*
 * Checks the energy counter, the lockable buttons and the reward button as components on scene
 * objects, with the models of an EconomyWorld behind them. Each test builds the objects by hand
 * and calls Join, which injects the view and registers it, before it drives the view through model
 * calls, signals or application events. Assertions read the visible results: label texts, active
 * objects and log lines.
 */
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Online;
using Gymnast.Publishing;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Data.Economy;

public class EconomyViewTests
{
    [Theory]
    // held, maximum, shown decorations (full, partial, empty), timer text
    [InlineData(5, 5, true, false, false, "Full")]
    [InlineData(2, 5, false, true, false, "4:10")]
    [InlineData(0, 5, false, false, true, "4:10")]
    [InlineData(0, 0, true, false, false, "Full")]
    public void TheEnergyCounterShowsTheStockAndCountsDown(int held, int max, bool full, bool partial, bool empty, string timer)
    {
        using var w = new EconomyWorld();
        // Written before any model is asked for, because the models read their configuration on
        // first use.
        w.Parameter("EnergySystemMaxCharge", "int", max.ToString());
        OVPlayerPrefs.SetValue(EnergySystemService.FirstTimerKey, 1);
        w.Give(("energy", held));
        // The last charge lies 50 seconds back. A timer of 4:10 is 250 seconds, so the two
        // together make a charge period of 300 seconds.
        w.Get<EnergyStateModel>().LastChargeTime = w.Get<ServerTime>().ToServerString(w.Now.AddSeconds(-50));

        var obj = new SceneObject("counter");
        // Kept inactive while the fields and injections are filled in, so the view does not start
        // half wired. It is activated after Join, and one step lets it draw.
        obj.SetActive(false);
        var view = obj.AddComponent<EnergyCounterView>();
        var decorations = new[] { new SceneObject("full"), new SceneObject("partial"), new SceneObject("empty") };
        view.fullEnergyList.Add(decorations[0]);
        view.partialEnergyList.Add(decorations[1]);
        view.emptyEnergyList.Add(decorations[2]);
        view.energyCounter = new SceneObject("amount").AddComponent<Text>();
        view.timerCounter = new SceneObject("timer").AddComponent<Text>();
        w.Join(view);
        obj.SetActive(true);
        World.Current.Step();

        Assert.Equal(held.ToString(), view.energyCounter.Value);
        Assert.Equal((full, partial, empty), (decorations[0].ActiveSelf, decorations[1].ActiveSelf, decorations[2].ActiveSelf));
        Assert.Equal(timer, view.timerCounter.Value);

        // With a maximum of 0 the counter shows Full although nothing is held, so there is no
        // change to empty to check.
        if (max == 0) return;
        // The counter has to follow the consumption without another step of the world.
        w.Get<EnergySystemService>().ConsumeEnergy(held);
        Assert.Equal("0", view.energyCounter.Value);
        Assert.True(decorations[2].ActiveSelf);
    }

    [Theory]
    // price, unlocked for good, has a state model, label, price text
    [InlineData(0, false, true, ZuvoLockableStateControl.LabelState.None, "")]
    [InlineData(5, false, true, ZuvoLockableStateControl.LabelState.Price, "5")]
    [InlineData(5, true, true, ZuvoLockableStateControl.LabelState.None, "5")]
    [InlineData(5, true, false, ZuvoLockableStateControl.LabelState.Price, "5")]
    public void ALockableButtonShowsItsPriceUntilTheItemIsUnlocked(int price, bool unlocked, bool withModel, ZuvoLockableStateControl.LabelState label, string priceText)
    {
        using var w = new EconomyWorld();
        var model = w.Get<CategoryRVStateModel>();
        if (unlocked) model.PurchaseItem("blush");
        // EconomyWorld does not bind this signal, so it is bound here before Join injects the
        // control.
        w.Binder.Bind<UpdateRvStatusSignal>().ToSingleton();

        var control = new SceneObject("button").AddComponent<GameButtonStateControl>();
        var labels = new[] { new SceneObject("free"), new SceneObject("lock"), new SceneObject("price"), new SceneObject("level") };
        (control.m_GetFreeLabel, control.m_LockLabel, control.m_PriceLabel, control.m_LevelLabel) = (labels[0], labels[1], labels[2], labels[3]);
        var priceLabel = new SceneObject("text");
        // Nothing hands the text to the control. It has to find it below the price label, even
        // though the text's object is inactive.
        priceLabel.Transform.SetParent(labels[2].Transform, false);
        priceLabel.SetActive(false);
        var text = priceLabel.AddComponent<Text>();
        w.Join(control);

        // Without a model the control cannot know about the earlier purchase, so the last row
        // still shows the price.
        control.InitState(new ZuvoLockableItemData { itemId = "blush", price = price, lockType = ZuvoLockType.Gold }, withModel ? model : null);
        Assert.Equal(label, control.CurLabelState);
        Assert.Equal(priceText, text.Value);
        Assert.Equal(label == ZuvoLockableStateControl.LabelState.Price, labels[2].ActiveSelf);
        Assert.False(labels[0].ActiveSelf || labels[1].ActiveSelf || labels[3].ActiveSelf);
        Assert.False(control.IsLocked);
        control.Work();

        // A purchase succeeds only when a price is showing and a model can record it. A free or
        // already unlocked item answers false.
        Assert.Equal(withModel && label == ZuvoLockableStateControl.LabelState.Price, control.Purchase());
        // Holds for each row with a model, whether the item was free, unlocked before or bought
        // just now.
        if (withModel) Assert.True(control.IsPurchased);
        // The item data has no flurryKey here, so the item id is used in its place.
        Assert.Equal("blush", control.FlurryKey);
    }

    [Fact]
    public void ALockableButtonFollowsChangesOfRewardedVideoAvailability()
    {
        using var w = new EconomyWorld();
        w.Binder.Bind<UpdateRvStatusSignal>().ToSingleton();
        var model = w.Get<CategoryRVStateModel>();
        var control = w.Join(new SceneObject("button").AddComponent<GameButtonStateControl>());
        control.InitState(new ZuvoLockableItemData { itemId = "dress", price = 3, flurryKey = "dress_red" }, model);
        model.PurchaseItem("dress");
        // Buying through the model does not reach the control; its label stays at the price until
        // the signal makes it look again.
        Assert.Equal(ZuvoLockableStateControl.LabelState.Price, control.CurLabelState);
        w.Get<UpdateRvStatusSignal>().Dispatch();
        Assert.Equal(ZuvoLockableStateControl.LabelState.None, control.CurLabelState);
        // A flurryKey given in the item data is used instead of the item id.
        Assert.Equal("dress_red", control.FlurryKey);
    }

    [Fact]
    public void ARewardButtonAsksForFreshServerTimeAfterAPause()
    {
        using var w = new EconomyWorld();
        var view = w.Join(new SceneObject("reward").AddComponent<RewardButtonView>());
        // Going into the pause must not ask for the time; only the return from it does, when the
        // time known so far may be old.
        Application.NotifyPause(true);
        Assert.False(w.Logged("RewardButtonView - Requesting refresh of server time"));
        Application.NotifyPause(false);
        Assert.True(w.Logged("RewardButtonView - Requesting refresh of server time"));
        Assert.NotNull(view.serverTime);
    }
}
