/*
 * Checks the saved player records: their defaults, their limits, and what survives a restart or a
 * damaged row. DataWorld supplies the database, ModelHost.Binder builds a model over it, and the
 * tests write through the model's setters, then call w.Reset and build a new model to see what was
 * stored. Some tests edit the state table directly to create rows that the models would not write.
 * The last two tests cover copying of the data classes and the ranges of random looks.
 */
using Gymnast.Character;
using Gymnast.Data;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.Core;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Shell.Records;

public sealed class GameRecordTests : IDisposable
{
    private readonly DataWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Each call opens the database and makes a new model, so a second call reads what was stored
    /// instead of returning the first object.
    /// </summary>
    private GameRecordStateModel Record() => ModelHost.Binder(w.Open()).Make<GameRecordStateModel>();

    [Fact]
    public void ANewPlayerStartsFromTheDefaults()
    {
        var r = Record();
        Assert.Equal((0, 3, 100, 315, 8), (r.currentStar, r.maxStar, r.CharacterLastIndex, r.CountryScore, r.CountryLastIndex));
        Assert.Equal((1, 0.4f, 1, 0.3f, 1, 0.15f), (r.styleLevel, r.styleProgress, r.fitnessLevel, r.fitnessProgress, r.danceLevel, r.danceProgress));
        Assert.True(r.firstChooseCharater);
        Assert.True(r.FirstChooseCountry);
        Assert.Equal(ZuvoSceneID.None, r.CurSceneId);
        Assert.Equal("hair_001_001", r.CurHairID);
        Assert.Null(r.Cur_HatID);
    }

    /// <summary>
    /// A written star count is held between 0 and maxStar: with a capacity of 3, 5 is stored as 3
    /// and -1 as 0.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(3, -1, 0)]
    [InlineData(3, 2, 2)]
    public void TheStarsStayWithinTheirCapacity(int max, int written, int stored)
    {
        var r = Record();
        // The capacity goes first, because the star count is limited against the capacity in force
        // when it is written.
        r.maxStar = max;
        r.currentStar = written;
        Assert.Equal(stored, r.currentStar);
    }

    /// <summary>
    /// The player holds 3 stars. Lowering the capacity to 2 must take one away, while raising it to
    /// 5 must not add any.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void ChangingTheCapacityLowersTheStarsOnlyWhenItFallsBelowThem(int newMax, int stars)
    {
        var r = Record();
        r.currentStar = 3;
        r.maxStar = newMax;
        Assert.Equal(stars, r.currentStar);
        Assert.Equal(newMax, r.maxStar);
    }

    [Fact]
    public void AStoredZeroCountsAsAKeyAndTheFourTablesAreSeparate()
    {
        var r = Record();
        // A missing key also reads as 0, so GetInt alone cannot tell whether anything was stored.
        // HasKey makes that distinction.
        Assert.Equal(0, r.GetInt("CurrentGuideIndex"));
        Assert.False(r.HasKey("CurrentGuideIndex"));

        r.SetData("CurrentGuideIndex", 0);
        Assert.Equal(0, r.GetInt("CurrentGuideIndex"));
        Assert.True(r.HasKey("CurrentGuideIndex"));

        // The same key written as int and as bool keeps both values, one in each table. The string
        // and float tables know nothing of it and give their defaults.
        r.SetData("both", 1);
        r.SetData("both", true);
        Assert.Equal(1, r.GetInt("both"));
        Assert.True(r.GetBool("both"));
        Assert.Equal("", r.GetString("both"));
        Assert.Equal(0f, r.GetFloat("both"));
    }

    [Fact]
    public void EnteredScenesAreMarkedOnceAndCanBeForgottenAgain()
    {
        var r = Record();
        // False marks the scene as entered and true forgets it again. Names are joined with a
        // leading semicolon, so marking Map twice must still give one ";Map".
        r.SetFirstEnteredScene(ZuvoSceneID.Map, false);
        r.SetFirstEnteredScene(ZuvoSceneID.Map, false);
        Assert.Equal(";Map", r.EnteredScenesString);
        Assert.False(r.firstEnterScene(ZuvoSceneID.Map));

        r.SetFirstEnteredScene(ZuvoSceneID.Map, true);
        Assert.True(r.firstEnterScene(ZuvoSceneID.Map));
        Assert.Equal("", r.EnteredScenesString);
    }

    [Fact]
    public void EverySetterSavesSoTheRecordsReadBackAfterARestart()
    {
        var r = Record();
        // Each round reads the counter and writes it back one higher. Since a missing key reads as
        // 0, three rounds end at 3.
        for (int i = 0; i < 3; i++) r.SetData("Dressup", r.GetInt("Dressup") + 1);
        r.CountryCode = "fr";
        r.CurSceneId = ZuvoSceneID.Gym;
        // The list is assigned as a whole so that the change passes through the setter.
        r.RankItemDataList = new List<RankCharacterData> { new() { Name = "Mia", fansNum = 120, countryGroup = "B" } };
        r.SetFinishedPhotoGestureTips("pinch");
        var time = ModelHost.Binder(w.Open()).Make<GameTimeRecordStateModel>();
        Assert.Equal(DateTime.MinValue, time.RecordTime);
        time.RecordTime = new DateTime(2026, 12, 27, 19, 0, 0);
        var roles = ModelHost.Binder(w.Open()).Make<GameRoleStateModel>();
        roles.curGameRoleId = GameRoleID.Diana;
        // The role is added to the list in place, and UpdateRoleData follows. Both changes are
        // expected to read back after the restart.
        roles.roleDB.Add(new GameRoleDB { roleID = GameRoleID.Diana, eyeball = 7 });
        roles.UpdateRoleData("Diana", "ribbon");

        // From here on only stored data counts: the models above are left behind and every value
        // is read through new ones.
        w.Reset();
        var again = Record();
        Assert.Equal(3, again.GetInt("Dressup"));
        // A key that was never written still reads as 0 after the restart.
        Assert.Equal(0, again.GetInt("Gym"));
        Assert.Equal("fr", again.CountryCode);
        Assert.Equal(ZuvoSceneID.Gym, again.CurSceneId);
        Assert.Equal(("Mia", 120, "B"), (again.RankItemDataList[0].Name, again.RankItemDataList[0].fansNum, again.RankItemDataList[0].countryGroup));
        Assert.Equal(";pinch", again.GetFinishedPhotoGestureTips());
        Assert.Equal(new DateTime(2026, 12, 27, 19, 0, 0), ModelHost.Binder(w.Open()).Make<GameTimeRecordStateModel>().RecordTime);
        var rolesAgain = ModelHost.Binder(w.Open()).Make<GameRoleStateModel>();
        Assert.Equal(GameRoleID.Diana, rolesAgain.curGameRoleId);
        Assert.Equal(7, rolesAgain.roleDB.Single().eyeball);
        Assert.Equal("ribbon", rolesAgain.roleDataDic["Diana"]);
    }

    [Fact]
    public void AFreshRoleRecordHasEmptyListsAndADefaultLookAndSavesEvenAnUnchangedRole()
    {
        var roles = ModelHost.Binder(w.Open()).Make<GameRoleStateModel>();
        Assert.Equal((GameRoleID.Zuvo, "Zuvo"), (roles.curGameRoleId, roles.curRoleId));
        Assert.Empty(roles.roleDB);
        Assert.Empty(roles.roleBaiscDB);
        Assert.Equal((1, 2, 4, -1), (roles.selectRoleDB.eyeball, roles.selectRoleDB.nosesie, roles.selectRoleDB.mouthsize, roles.selectRoleDB.hairColorIndex));
        // Clearing the flag by hand makes a later save visible. Assigning the role already in
        // force changes no value, so only state_sync returning to 1 can show that the row was
        // written.
        DataWorld.Exec(w.PlayerPath, "UPDATE state SET state_sync = 0 WHERE state_id = $p0", GameRoleStateData.StateName);

        roles.curGameRoleId = GameRoleID.Zuvo;

        // The expected value is a long because SQLite integers arrive as long, and a boxed int
        // would not compare equal.
        Assert.Equal(1L, DataWorld.Scalar(w.PlayerPath, "SELECT state_sync FROM state WHERE state_id = $p0", GameRoleStateData.StateName));
    }

    [Fact]
    public void AnUnreadableRowGivesTheDefaultsAndSaysSoAndIsNotWrittenOver()
    {
        // Opening first makes sure the row exists, since UPDATE changes nothing without one. The
        // reset then forces the damaged text to be read afresh.
        w.Open();
        DataWorld.Exec(w.PlayerPath, "UPDATE state SET state_data = $p1 WHERE state_id = $p0", GameRecordData.StateName, "{ not json");
        w.Reset();

        var r = Record();

        Assert.Equal(3, r.maxStar);
        Assert.True(w.Logged("the game record could not be read, starting from the defaults"));
        // The damaged row is kept, and a change that cannot be stored is not shown either.
        r.currentStar = 2;
        Assert.Equal(0, r.currentStar);
        Assert.Equal("{ not json", DataWorld.Scalar(w.PlayerPath, "SELECT state_data FROM state WHERE state_id = $p0", GameRecordData.StateName));
    }

    [Fact]
    public void ARoleRowWithNullListsLookAndTableReadsAsEmptyAndDefaultAndStillSaves()
    {
        w.Open();
        // INSERT OR REPLACE works whether or not a role row is already there.
        DataWorld.Exec(w.PlayerPath, "INSERT OR REPLACE INTO state (state_id, state_data, state_sync) VALUES ($p0, $p1, 0)", GameRoleStateData.StateName,
            "{\"curGameRoleId\":2,\"curRoleId\":null,\"roleDB\":null,\"roleBaiscDB\":[null,{\"roleID\":1,\"eyeball\":4}],\"selectRoleDB\":null,\"roleDataDic\":null}");
        w.Reset();

        var roles = ModelHost.Binder(w.Open()).Make<GameRoleStateModel>();

        Assert.Equal(GameRoleID.Diana, roles.curGameRoleId);
        Assert.Empty(roles.roleDB);
        Assert.Equal(4, Assert.Single(roles.roleBaiscDB).eyeball);
        Assert.Equal(-1, roles.selectRoleDB.hairColorIndex);
        // The state handed out by GetState must be cleaned of the null entry too, not just the
        // model's own property.
        Assert.Equal(4, Assert.Single(roles.GetState()!.roleBaiscDB).eyeball);
        roles.UpdateRoleData("Diana", "ribbon");
        Assert.Equal("ribbon", ModelHost.Binder(w.Open()).Make<GameRoleStateModel>().roleDataDic["Diana"]);
    }

    [Fact]
    public void ClonesCopyTheValuesListsAndTablesRatherThanTheDefaults()
    {
        // The values differ from the defaults, so a copy that merely built a new object would fail
        // the comparison.
        var record = new GameRecordData { maxStar = 5, currentStar = 4, contryCode = "jp" };
        record.intKeyValueDic["Spa"] = 2;
        record.rankItemDataList.Add(new RankCharacterData { Name = "Ana" });
        var copy = (GameRecordData)record.Clone();
        // Changing the source after the copy shows that the table and the list entries were copied
        // themselves. A shared dictionary would give 9, and a shared entry would give "changed".
        record.intKeyValueDic["Spa"] = 9;
        record.rankItemDataList[0].Name = "changed";
        Assert.Equal((5, 4, "jp", 2, "Ana"), (copy.maxStar, copy.currentStar, copy.contryCode, copy.intKeyValueDic["Spa"], copy.rankItemDataList[0].Name));

        var when = new DateTime(2020, 5, 1);
        Assert.Equal(when, ((GameTimeRecordData)new GameTimeRecordData { recordTime = when }.Clone()).recordTime);

        var roles = new GameRoleStateData { curGameRoleId = GameRoleID.San };
        roles.roleDB.Add(new GameRoleDB { eyeball = 3 });
        roles.roleDataDic["San"] = "x";
        var rolesCopy = (GameRoleStateData)roles.Clone();
        roles.roleDB[0].eyeball = 11;
        roles.roleDataDic["San"] = "y";
        Assert.Equal((GameRoleID.San, 3, "x"), (rolesCopy.curGameRoleId, rolesCopy.roleDB[0].eyeball, rolesCopy.roleDataDic["San"]));
    }

    [Fact]
    public void RandomLooksStayWithinTheirRanges()
    {
        // The eyes and brows are drawn from the shipped makeup catalogue, which this world's assets lack.
        string makeup = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", MakeupCatalogue.AssetPath + ".json"));
        CatalogueAssets.With(MakeupCatalogue.AssetPath, makeup, () =>
        {
            // The looks are random, so 300 draws are made to give values at the ends of the ranges
            // a fair chance to appear.
            for (int i = 0; i < 300; i++)
            {
                var look = GameRoleDB.RandomRoleDB();
                // InRange includes both ends, so the upper limit is the catalogue's last index,
                // its count minus one.
                Assert.InRange(look.eyeball, 0, MakeupCatalogue.Current.Count(ZuvoMakeupCategory.Eyecolor) - 1);
                Assert.InRange(look.eyebrow, 0, 11);
                Assert.InRange(look.skincolor, 0, 7);
                Assert.All(new[] { look.facesize, look.eyesize, look.nosesie, look.mouthsize }, v => Assert.InRange(v, 0, 5));
                Assert.InRange(look.hairColorIndex, 1, 21);
                Assert.Equal(0, look.headsize);
                var crew = GameRoleDB.RandomBattlerOrCrewDB();
                Assert.InRange(crew.hairColorIndex, 1, 21);
                // A battler or crew look varies in hair colour, while these five features are the
                // same on each draw.
                Assert.Equal((0, 2, 0, 2, 4), (crew.eyebrow, crew.facesize, crew.eyesize, crew.nosesie, crew.mouthsize));
            }
        });
    }
}
