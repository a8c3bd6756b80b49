using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Data.Economy;

/// <summary>
/// The economy over a real database file in a temporary folder: the shipped tables of the economy emptied, the
/// test's own configuration rows written, and the models, services and command bindings as the application context
/// makes them. <see cref="Restart"/> reopens the same files as a new run would.
/// </summary>
internal sealed class EconomyWorld : IDisposable
{
    private static readonly string[] EconomyTables =
    {
        "item_config", "item_group_config", "rank_config", "reward_config", "reward_item_config", "text_config",
        "category_config", "collectible_config",
    };

    /// <summary>The world's clock, kept across restarts; tests move its calendar by hand.</summary>
    public readonly ManualClock Clock = new(new DateTime(2024, 5, 1, 10, 0, 0, DateTimeKind.Local));

    public readonly DataWorld Data;

    /// <summary>An economy configured by the test alone, or over the shipped configuration when asked.</summary>
    public EconomyWorld(bool shippedRows = false)
    {
        Data = new DataWorld(Clock);

        Db = Data.Open();
        if (!shippedRows)
            foreach (string table in EconomyTables) DataWorld.Exec(Data.PlayerPath, $"DELETE FROM \"{table}\"");
        Binder = MakeBinder();
    }

    public GameDB Db { get; private set; }

    public InjectionBinder Binder { get; private set; }

    public T Get<T>() => Binder.GetInstance<T>();

    /// <summary>The game clock's "now".</summary>
    public DateTime Now
    {
        get => World.Current.Time.LocalNow;
        set => Clock.SetWallTime(value);
    }

    public void Advance(TimeSpan by) => Now += by;

    /// <summary>Writes a configuration row into the player's database; the models read it when they are first asked for.</summary>
    public EconomyWorld Config(string table, string id, string json)
    {
        Assert.True(Db.SaveConfig(table, id, json));
        return this;
    }

    /// <summary>The JSON of an element: type number, key, value.</summary>
    public static string E(GameElementType type, string key, int value) => $"{{\"type\":{(int)type},\"key\":\"{key}\",\"value\":{value}}}";

    public static string Soft(int value) => E(GameElementType.Currency, "soft", value);

    public static string Hard(int value) => E(GameElementType.Currency, "hard", value);

    public static string List(params string[] elements) => "[" + string.Join(",", elements) + "]";

    public EconomyWorld Item(string id, string costs = "[]", string alternativeCosts = "[]", ItemType type = ItemType.Item, string typeKey = "",
        int quantity = 1, string restrictions = "[]", int index = 1, string category = "")
        => Config("item_config", id, $"{{\"id\":\"{id}\",\"quantity\":{quantity},\"index\":{index},\"category\":\"{category}\",\"itemType\":{(int)type}," +
                                     $"\"itemTypeKey\":\"{typeKey}\",\"costs\":{costs},\"alternativeCosts\":{alternativeCosts},\"restrictions\":{restrictions}}}");

    public EconomyWorld Group(string id, ItemGroupConfigType type, params string[] items)
        => Config("item_group_config", id, $"{{\"id\":\"{id}\",\"type\":{(int)type},\"items\":[{string.Join(",", items.Select(i => "\"" + i + "\""))}]}}");

    public EconomyWorld Rank(string id, int index, int xp) => Config("rank_config", id, $"{{\"id\":\"{id}\",\"index\":{index},\"xp\":{xp}}}");

    /// <summary>Gives the player balances, e.g. ("soft", 10), through the currency model.</summary>
    public void Give(params (string Key, int Value)[] balances)
    {
        foreach (var (key, value) in balances) Assert.True(Get<CurrencyStateModel>().IncreaseCurrency(new GameElementData(GameElementType.Currency, key, value)));
    }

    public int Balance(string key) => Get<CurrencyStateModel>().GetState()!.currencies.Find(c => c.key == key)?.value ?? 0;

    public EconomyWorld Parameter(string id, string type, string value)
        => Config("general_parameter_config", id, $"{{\"id\":\"{id}\",\"type\":\"{type}\",\"value\":\"{value}\"}}");

    /// <summary>A new run over the same files: a fresh world, database and models, the clock where it was.</summary>
    public void Restart()
    {
        Data.Reset(Clock);
        Db = Data.Open();
        Binder = MakeBinder();
    }

    /// <summary>The stored text of a state row.</summary>
    public string StoredState(string stateId) => (string)DataWorld.Scalar(Data.PlayerPath, "SELECT state_data FROM state WHERE state_id = $p0", stateId)!;

    public bool Logged(string fragment) => Data.Logged(fragment);

    public int Count(string fragment) => Data.Lines.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    private InjectionBinder MakeBinder()
    {
        var b = ModelHost.Binder(Db);
        var commands = new SignalCommandBinder(b);
        b.Bind<ServerTime>().ToValue(new ServerTime());
        b.Bind<IConsoleLogger>().ToValue(EngineConsoleLogger.Default);
        // What every view is given, for views joined to this binder by hand.
        b.Bind<StartSignal>().ToSingleton();
        b.Bind<StartSceneSignal>().ToSingleton();
        b.Bind<GameStateModel>().ToSingleton();
        foreach (var type in new[]
        {
            typeof(GeneralParameterConfigModel), typeof(ItemConfigModel), typeof(ItemGroupConfigModel), typeof(RankConfigModel),
            typeof(TextConfigModel), typeof(RewardConfigModel), typeof(RewardItemConfigModel), typeof(CategoryConfigModel), typeof(CollectibleConfigModel),
            typeof(CurrencyStateModel), typeof(InventoryStateModel), typeof(ProgressStateModel), typeof(LevelStateModel),
            typeof(SettingsStateModel), typeof(RewardStateModel), typeof(EnergyStateModel), typeof(CategoryRVStateModel), typeof(ZuvoCurrencyStateModel),
            typeof(RestrictionVerifier), typeof(RewardService), typeof(EnergySystemService), typeof(StoreManager),
            typeof(UpdateCurrencySignal), typeof(InsufficientCurrencySignal), typeof(CurrencyIncreasingSignal), typeof(CurrencyDecreasingSignal),
            typeof(RankUpSignal), typeof(TopScoreSignal), typeof(FirstWinInLevelSignal), typeof(SocialProgressUpdatedSignal),
            typeof(RestrictionsNotMetSignal), typeof(RewardItemBoughtSignal), typeof(MysteryBoxOpenedSignal),
            typeof(EnergyChargeCompleteSignal), typeof(EnergyConsumedCompleteSignal),
        })
            b.Bind(type).ToSingleton();
        b.Bind<IStoreManager>().To<StoreManager>().ToSingleton();
        commands.Bind<CollectGameElementsSignal>().To<CollectGameElementsCommand>();
        commands.Bind<CurrencyIncreasingSignal>().To<CurrencyIncreasingCommand>();
        commands.Bind<CurrencyDecreasingSignal>().To<CurrencyDecreasingCommand>();
        commands.Bind<OpenMysteryBoxSignal>().To<CollectMysteryBoxCommand>();
        commands.Bind<DoubleUpMysteryBoxSignal>().To<DoubleUpMysteryBoxCommand>();
        return b;
    }

    /// <summary>Injects a view as its context would and runs its registration.</summary>
    public T Join<T>(T view) where T : Gymnast.Presentation.GameView
    {
        Binder.Inject(view);
        view.registeredWithContext = true;
        view.OnRegister();
        return view;
    }

    public void Dispose() => Data.Dispose();
}
