/*
 * Checks the currency model: grants, decreases, prices made of several amounts, and what gets
 * stored. A decrease takes the full amount or nothing, and a balance stays between 0 and
 * int.MaxValue. The tests also listen to the signals the model sends and read the saved row, so
 * memory, listeners and database have to agree. The last test covers a stored row that cannot be
 * read, which blocks changes until a server copy replaces it.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Economy;

public class CurrencyTests
{
    [Fact]
    public void GrantsMakeABalanceOnceAndAddToItAfterwards()
    {
        using var w = new EconomyWorld();
        var model = w.Get<CurrencyStateModel>();
        // Records both signals in one list, so their order is checked too: each grant is announced
        // with its own amount first, then the update carries the new balance (20 granted, 50
        // held).
        var heard = new List<string>();
        w.Get<CurrencyIncreasingSignal>().AddListener(a => heard.Add("increasing " + a.value));
        w.Get<UpdateCurrencySignal>().AddListener(r => heard.Add("update " + r.currencies[0].value));

        var grant = GameElementData.CreateCurrency(CurrenciesType.soft, 30);
        Assert.True(model.IncreaseCurrency(grant));
        Assert.True(model.IncreaseCurrency(CurrenciesType.soft, 20));
        // Changes the caller's object after the grant. The balance must stay 50, so the model may
        // not keep that object as its own entry.
        grant.value = 1000;

        Assert.Equal(50, model.GetCurrencyAmount(CurrenciesType.soft));
        Assert.Equal(0, model.GetCurrencyAmount(CurrenciesType.hard));
        // A currency never held has no entry, while its amount reads as 0.
        Assert.Null(model.GetCurrency(CurrenciesType.hard));
        Assert.Equal(new[] { "increasing 30", "update 30", "increasing 20", "update 50" }, heard);
        Assert.Contains("\"key\":\"soft\",\"value\":50", w.StoredState("currencyState"));
    }

    [Theory]
    // balance of soft, amount asked, answer, balance after
    [InlineData(50, 30, true, 20)]
    [InlineData(50, 50, true, 0)]
    [InlineData(50, 80, false, 50)]
    [InlineData(50, -10, false, 50)]
    public void ADecreaseTakesTheWholeAmountOrAnswersFalse(int balance, int amount, bool answer, int after)
    {
        using var w = new EconomyWorld();
        w.Give(("soft", balance));
        var model = w.Get<CurrencyStateModel>();
        // A refused decrease must not announce itself, so the count is 1 on success and 0
        // otherwise.
        int decreasing = 0;
        w.Get<CurrencyDecreasingSignal>().AddListener(_ => decreasing++);

        Assert.Equal(answer, model.DecreaseCurrency(CurrenciesType.soft, amount));
        Assert.Equal(after, model.GetCurrencyAmount(CurrenciesType.soft));
        Assert.Equal(answer ? 1 : 0, decreasing);
        Assert.Contains($"\"value\":{after}", w.StoredState("currencyState"));
    }

    [Fact]
    public void NegativeGrantsAreRefused()
    {
        using var w = new EconomyWorld();
        w.Give(("soft", 10));
        var model = w.Get<CurrencyStateModel>();
        Assert.False(model.IncreaseCurrency(CurrenciesType.soft, -5));
        // One negative amount refuses the whole list: the valid 5 before it is not added either,
        // and the balance stays 10.
        Assert.False(model.IncreaseCurrency(new List<GameElementData> { GameElementData.CreateCurrency(CurrenciesType.soft, 5), GameElementData.CreateCurrency(CurrenciesType.soft, -1) }));
        Assert.Equal(10, model.GetCurrencyAmount(CurrenciesType.soft));
        Assert.True(w.Logged("Value cannot be negative"));
    }

    /// <summary>
    /// Amounts of the same key are added up before comparing: 50 and 60 are each within 100 but
    /// need 110, so the price is refused. With 40 soft and 2 hard against 1 hard, the soft balance
    /// stays at 100 too. An empty price is always met.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, int> Prices => new()
    {
        // price, soft held, hard held, answer, soft after, hard after
        { EconomyWorld.List(EconomyWorld.Soft(50), EconomyWorld.Soft(60)), 100, 0, false, 100, 0 },
        { EconomyWorld.List(EconomyWorld.Soft(50), EconomyWorld.Soft(50)), 100, 0, true, 0, 0 },
        { EconomyWorld.List(EconomyWorld.Soft(40), EconomyWorld.Hard(2)), 100, 1, false, 100, 1 },
        { EconomyWorld.List(EconomyWorld.Soft(40), EconomyWorld.Hard(2)), 100, 2, true, 60, 0 },
        { EconomyWorld.List(), 5, 0, true, 5, 0 },
    };

    [Theory, MemberData(nameof(Prices))]
    public void APriceListIsTotalledPerKeyAndTakenWholeOrNotAtAll(string price, int soft, int hard, bool answer, int softAfter, int hardAfter)
    {
        using var w = new EconomyWorld();
        // Give asserts each grant, so a grant of 0 has to succeed as well.
        w.Give(("soft", soft), ("hard", hard));
        var model = w.Get<CurrencyStateModel>();
        var list = Gymnast.Data.RecordJson.Deserialize<List<GameElementData>>(price)!;

        // Asked before the decrease, since taking the price would change the answer.
        Assert.Equal(answer, model.SufficientCurrency(list));
        Assert.Equal(answer, model.DecreaseCurrency(list));
        Assert.Equal((softAfter, hardAfter), (w.Balance("soft"), w.Balance("hard")));
    }

    [Fact]
    public void APriceInACurrencyNeverHeldAnnouncesTheShortageOnce()
    {
        using var w = new EconomyWorld();
        var model = w.Get<CurrencyStateModel>();
        int shortages = 0;
        w.Get<InsufficientCurrencySignal>().AddListener(_ => shortages++);
        // Both currencies are missing, yet the refusal sends a single signal for the price as a
        // whole.
        var price = new List<GameElementData> { GameElementData.CreateCurrency(CurrenciesType.hard, 1), GameElementData.CreateCurrency(CurrenciesType.energy, 1) };

        Assert.False(model.DecreaseCurrency(price));
        Assert.Equal(1, shortages);
        // CanAfford only answers; the count stays 1 because it sends no shortage signal.
        Assert.False(model.CanAfford(price));
        Assert.Equal(1, shortages);
        // A requirement of 0 is met even by a currency the player has never held.
        Assert.True(model.VerifyRestriction(GameElementData.CreateCurrency(CurrenciesType.hard, 0)));
        Assert.False(model.VerifyRestriction(GameElementData.CreateCurrency(CurrenciesType.hard, 1)));
    }

    [Theory]
    // balance, grant, balance after
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void ABalanceStopsAtTheLargestAmountInsteadOfWrapping(int balance, int grant, int after)
    {
        using var w = new EconomyWorld();
        w.Give(("soft", balance));
        var model = w.Get<CurrencyStateModel>();

        // Answers true although only part of the grant fits: from int.MaxValue - 5, a grant of 10
        // adds 5.
        Assert.True(model.IncreaseCurrency(CurrenciesType.soft, grant));
        Assert.Equal(after, model.GetCurrencyAmount(CurrenciesType.soft));
        Assert.Contains($"\"value\":{after}", w.StoredState("currencyState"));
    }

    [Theory]
    // balance of soft, the price's amounts of soft: their total lies beyond the largest amount
    [InlineData(100, new[] { int.MaxValue, int.MaxValue })]
    [InlineData(int.MaxValue, new[] { int.MaxValue, 1 })]
    public void APriceWhoseTotalPassesTheLargestAmountIsRefused(int balance, int[] price)
    {
        using var w = new EconomyWorld();
        w.Give(("soft", balance));
        var model = w.Get<CurrencyStateModel>();
        // In 32 bits the first price would total -2 and the second int.MinValue, and either would
        // pass as affordable. The sum therefore has to be made without wrapping.
        var list = price.Select(v => GameElementData.CreateCurrency(CurrenciesType.soft, v)).ToList();

        Assert.False(model.CanAfford(list));
        Assert.False(model.SufficientCurrency(list));
        Assert.False(model.DecreaseCurrency(list));
        Assert.Equal(balance, model.GetCurrencyAmount(CurrenciesType.soft));
    }

    [Fact]
    public void AStoredBalanceThatCannotBeReadIsKeptAndChangesWaitUntilItReadsAgain()
    {
        using var w = new EconomyWorld();
        // Written by a version whose record this one cannot map: the balance is in there all the same.
        const string stored = "{\"currencies\":[{\"type\":0,\"key\":\"soft\",\"value\":\"500 coins\"}]}";
        // Text stands where the record has a number, so the row cannot be mapped. The restart
        // after it makes a new model read this row instead of keeping the state it had.
        DataWorld.Exec(w.Data.PlayerPath, "UPDATE state SET state_data = $p0 WHERE state_id = 'currencyState'", stored);
        w.Restart();
        var model = w.Get<CurrencyStateModel>();

        Assert.False(model.IncreaseCurrency(CurrenciesType.soft, 10));
        // Hard currency is refused too, because all currencies share one row and saving any of
        // them would overwrite the unreadable balance.
        Assert.False(model.IncreaseCurrency(CurrenciesType.hard, 1));
        Assert.Equal(stored, w.StoredState("currencyState"));
        Assert.Equal(0, model.GetCurrencyAmount(CurrenciesType.soft));
        Assert.False(model.SufficientCurrency(CurrenciesType.soft, 10));
        // Two changes were refused but the message appears once.
        Assert.Equal(1, w.Count("refuses to write over it"));

        // The server's copy replaces the row; from then on changes are saved again.
        Assert.True(w.Db.SyncState("currencyState", "{\"currencies\":[{\"type\":0,\"key\":\"soft\",\"value\":500}]}"));
        // SyncState only replaces the row; this signal names the state to be read again. The same
        // model instance then works without a restart, and 500 plus 10 gives 510.
        w.Get<Gymnast.Online.SyncStatesSignal>().Dispatch(new[] { "currencyState" });
        Assert.True(model.IncreaseCurrency(CurrenciesType.soft, 10));
        Assert.Equal(510, model.GetCurrencyAmount(CurrenciesType.soft));
        Assert.Contains("\"value\":510", w.StoredState("currencyState"));
    }
}
