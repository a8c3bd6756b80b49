using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

/// <summary>
/// The game booted headless over a real database in a data folder of its own, with the contest's records bound in
/// the game context and the shared random source seeded. <see cref="Restart"/> boots again over the same folder.
/// </summary>
internal sealed class ContestWorld
{
    public readonly string DataFolder = CoreWorld.NewDataFolder();
    private readonly int seed;

    public ContestWorld(int seed = 7, string? countryJson = null)
    {
        this.seed = seed;
        CountryJson = countryJson;
        Boot();
    }

    public CoreWorld Core { get; private set; } = null!;

    /// <summary>A country table of the test's own in place of the shipped one, or null.</summary>
    public string? CountryJson { get; }

    public InjectionBinder Game => ((Context)GameApplication.Registered!.ModuleContainer.Get<WiringRoot>()!.GameRoot!.context!).InjectionBinder;

    public GameRecordStateModel Record => Get<GameRecordStateModel>();

    public CareerDataStateModel Career => Get<CareerDataStateModel>();

    public GameCountryScoreStateModel Scores => Get<GameCountryScoreStateModel>();

    public T Get<T>() where T : class => ZuvoRoot.GetInstance<T>()!;

    public bool Logged(string fragment) => Core.Logged(fragment);

    /// <summary>Boots a new run over the same data folder, as after quitting and starting the game again.</summary>
    public void Restart() => Boot();

    private void Boot()
    {
        Core = new CoreWorld(dataFolder: DataFolder);
        ResetContest();
        GameRegistry.RegisterAll(Core.World);
        if (CountryJson is not null) Resources.Register("countryjson", () => new TextAsset("countryjson", CountryJson));
        Core.World.Scenes.Load(0);
        for (int i = 0; i < 60 && GameApplication.Registered?.WiringServicesInitDone != true; i++) Core.Step();
        Assert.True(GameApplication.Registered?.WiringServicesInitDone, "the application did not start");
        // The opening scene replaces whatever a test builds before it has loaded.
        for (int i = 0; i < 120 && !Core.Logged("Scene name :"); i++) Core.Step();
        // The ranking counts as seen now, as its clock would have recorded it, so a restart owes it no drift.
        Get<GameTimeRecordStateModel>().RecordTime = ZVTool.LocalNow();
        RandomSource.InitState(seed);
    }

    /// <summary>A framework game that has entered the contest scene as a player who has danced before and chosen her country.</summary>
    public static GameFramework.FrameworkGame EnterAsReturningPlayer(Action? beforeEnter = null)
    {
        var game = new GameFramework.FrameworkGame(before: ResetContest);
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        record.ShowCompleteTimes = 1;
        record.FirstChooseCountry = false;
        beforeEnter?.Invoke();
        game.Enter(ZuvoSceneID.Contest);
        game.Steps(10);
        return game;
    }

    /// <summary>Forgets the contest's process-wide singletons.</summary>
    public static void ResetContest()
    {
        CountryJsonData.ResetStatics();
        RankData.ResetStatics();
        RankCharacterDataView.ResetStatics();
        CountryScoreDataTool.ResetStatics();
        GameCountryTool.ResetStatics();
        CountryItem.ResetStatics();
        GameCenterData.ResetStatics();
        GameCenterData.Reporter = null;
        PausePopup.ResetStatics();
    }

    /// <summary>Chooses the player's country as the country popup saves it, and builds the ranking.</summary>
    public void ChooseCountry(string code)
    {
        Record.CountryCode = code;
        CountryJsonData.Instance.RecordCountryIndex = CountryJsonData.Instance.CountryCodeToIndex(code);
        Record.RankItemDataList = new List<RankCharacterData>();
        RankCharacterDataView.Instance.InitData();
    }
}
