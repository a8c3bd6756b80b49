/*
 * Tests how video records are stored and read: the exact JSON text of the state row, the list
 * operations of GameVideoRecordModel, and the fan count that LikesBase works out from the saving
 * time. The storage tests make a model on the DataWorld database, change it, then look either at
 * the raw row or at a second model made after w.Reset. Sample supplies a record with nested data,
 * nulls and an empty string. The fan test needs no database, but replaces the static clock
 * ZVTool.LocalNow and has to put it back.
 */
using Gymnast.Character;
using Gymnast.Data;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Performance.Video;

public sealed class VideoRecordTests : IDisposable
{
    private readonly DataWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Opens the database anew and binds a new model to it. Called after w.Reset, it shows what was
    /// really stored and not what an earlier model still holds.
    /// </summary>
    private GameVideoRecordModel Model() => ModelHost.Binder(w.Open()).Make<GameVideoRecordModel>();

    /// <summary>
    /// The numbers differ between neighbouring fields, and some members are left null or empty, so
    /// a round trip that swaps, drops or fills in a value is noticed.
    /// </summary>
    private static GameVideoData Sample() => new()
    {
        m_VideoImagePath = "PlayerVideoDance_12.5",
        m_CurCharacterData = new GameCharacterVideoData
        {
            m_CurPlayerDressData = ["leotards_001_001", "hair_004_001"],
            m_CurPlayerMakeupData = [new GameCharacterMakeupData(ZuvoMakeupCategory.Lipstick, 3)],
            m_CurRoleData = new GameRoleDB { name = "Ava", eyeball = 2 },
            CountryCode = "FR",
        },
        // A rival's gymnast: nobody filled her makeup list.
        OpponentCharacterData = new GameCharacterVideoData { m_CurPlayerDressData = ["leotards_009_004"], CountryCode = "JP" },
        m_CurSceneData = new GameSceneVideoData
        {
            m_CurDanceStageData = ["Stage/wall_01", ""],
            m_CurPlayerSkillData = [new GameSkillsData { m_Index = 10, m_IconPath = "dance_11", m_LockType = ZuvoLockType.RV, m_AniTime = 12f, m_moveType = SkillMoveType.Center, cheerTime = 6.2f }],
            m_CurPlayerEffectData = [new GameSceneEffectData(40, ContestCategory.BodyEffect, 2), new GameSceneEffectData(90, ContestCategory.SceneLight, 1)],
            m_PickedSongInfo = null,
            SelectRibbonIndex = 7,
            SelectTeamIndex = 2,
        },
        OpponentSceneData = new GameSceneVideoData { SelectRibbonIndex = 3, SelectTeamIndex = 1 },
        likeBase = new LikesBase(20, 70, "1000"),
        countryFlagImage = "Flags/fr",
        RoundNum = 2,
    };

    [Fact]
    public void TheSavedRowIsTheMappersTextWhateverTheRecordsHold()
    {
        var db = w.Open();
        var model = ModelHost.Binder(db).Make<GameVideoRecordModel>();
        // Quotes, back-slashes, control characters, markup and non-ASCII must be escaped exactly as the mapper does.
        string tricky = "{\"name\":\"Zoë \\\"Star\\\" ✨\",\"note\":\"tab\there\nline\u0001 </b> & 'x'\"}";
        model.AddMyRankVideo(tricky);
        model.AddMyRankVideo("");
        model.AddMyRankVideo(RecordJson.Serialize(Sample()));
        // The second text is one character outside the basic plane, written as a surrogate pair,
        // which the saved text must treat just as the mapper does.
        model.RankVideoList = [tricky, "\ud83e\udd38"];
        model.MyNewestVideo = tricky;
        // Takes out the empty text at index 1, leaving the tricky text and the sample in that
        // order.
        model.RemoveMyRankVideo(1);

        // Reads the row as stored, not through the model, so the comparison is made character by
        // character with the mapper's own output.
        string row = db.LoadStateRawData().Single(r => r.ID == GameVideoRecordData.StateName).RawData;
        Assert.Equal(RecordJson.Serialize(model.GetState()!), row);
        Assert.Equal([tricky, RecordJson.Serialize(Sample())], RecordJson.Deserialize<GameVideoRecordData>(row)!.myRecordVideoList);
    }

    [Fact]
    public void MembersANewerBuildAddedToTheRowAreSavedBackInTheMappersText()
    {
        var db = w.Open();
        // Puts a row in place that has two members besides the usual four: albums, an array with
        // non-ASCII text, and shared, a plain boolean.
        DataWorld.Exec(w.PlayerPath, "UPDATE state SET state_data = $p1 WHERE state_id = $p0", GameVideoRecordData.StateName,
            "{\"myRecordVideoList\":[],\"RankVideoList\":[],\"newestVideo\":null,\"SaveStr\":null,\"albums\":[{\"name\":\"Zoë\"}],\"shared\":true}");
        var model = ModelHost.Binder(db).Make<GameVideoRecordModel>();

        // Setting one property is enough to write the whole row again, which is when unknown
        // members could get lost.
        model.MyNewestVideo = "{}";

        string row = db.LoadStateRawData().Single(r => r.ID == GameVideoRecordData.StateName).RawData;
        // The closing brace in the expected text pins the extra members to the end of the object,
        // in the order they were read.
        Assert.Contains(",\"albums\":[{\"name\":\"Zoë\"}],\"shared\":true}", row);
        // Reading the row and writing it again must give the same text, so repeated saves do not
        // change it.
        Assert.Equal(RecordJson.Serialize(RecordJson.Deserialize<GameVideoRecordData>(row)!), row);
    }

    [Fact]
    public void ARecordWrittenByOneRunIsReadByTheNext()
    {
        string text = RecordJson.Serialize(Sample());
        Model().AddMyRankVideo(text);

        // Marks the border between two runs: the second model has to get the text from the
        // database.
        w.Reset();
        var back = Model();
        Assert.Equal([text], back.MyRecordVideoList);
        var record = RecordJson.Deserialize<GameVideoData>(back.MyRecordVideoList[0])!;
        var scene = record.m_CurSceneData!;
        Assert.Equal((10, ZuvoLockType.RV, SkillMoveType.Center, 6.2f), (scene.m_CurPlayerSkillData![0].m_Index, scene.m_CurPlayerSkillData[0].m_LockType, scene.m_CurPlayerSkillData[0].m_moveType, scene.m_CurPlayerSkillData[0].cheerTime));
        Assert.Equal((90, ContestCategory.SceneLight, 1), (scene.m_CurPlayerEffectData![1].m_Time, scene.m_CurPlayerEffectData[1].m_EffectCategory, scene.m_CurPlayerEffectData[1].m_Index));
        Assert.Null(scene.m_PickedSongInfo);
        Assert.Equal((ZuvoMakeupCategory.Lipstick, 3), (record.m_CurCharacterData!.m_CurPlayerMakeupData![0].m_CurMakeupCategory, record.m_CurCharacterData.m_CurPlayerMakeupData[0].m_Index));
        // A list that was null must come back as null and not as an empty list.
        Assert.Null(record.OpponentCharacterData!.m_CurPlayerMakeupData);
        Assert.Equal(("Ava", 7, 1, 2), (record.m_CurCharacterData.m_CurRoleData!.name, scene.SelectRibbonIndex, record.OpponentSceneData!.SelectTeamIndex, record.RoundNum));
        // The null must also be written out in the text and not left out. Spaces are removed first
        // so that the check does not depend on the layout.
        Assert.Contains("\"m_CurPlayerMakeupData\":null", text.Replace(" ", ""), StringComparison.Ordinal);
    }

    [Fact]
    public void TheListOperationsKeepOrderAndIgnoreIndicesOutsideTheList()
    {
        var m = Model();
        // With no records the newest video is an empty string, not null; after that it is the text
        // added last.
        Assert.Equal("", m.GetMyNewVideo());
        foreach (var t in new[] { "a", "b", "c" }) m.AddMyRankVideo(t);
        Assert.Equal("c", m.GetMyNewVideo());

        m.RemoveMyRankVideo(0);
        Assert.Equal(["b", "c"], m.MyRecordVideoList);
        // Two texts are left, so index 2 is just past the end and -1 just before the start; both
        // calls must change nothing.
        m.RemoveMyRankVideo(2);
        m.RemoveMyRankVideo(-1);
        Assert.Equal(["b", "c"], m.MyRecordVideoList);

        // The text comes first and the index second. Only index 0 is inside the two-entry list
        // here, so "b" becomes "B" and both "x" updates are dropped.
        m.UpdateMyVideo("B", 0);
        m.UpdateMyVideo("x", -1);
        m.UpdateMyVideo("x", 2);
        m.RankVideoList = ["r0", "r1"];
        m.UpDateRankVideo("R1", 1);
        m.UpDateRankVideo("x", 2);
        m.MyNewestVideo = "c";

        w.Reset();
        // Reading through a new model shows that the valid changes to both lists and to the newest
        // video were saved, and that the ignored ones left no trace.
        var back = Model();
        Assert.Equal(["B", "c"], back.MyRecordVideoList);
        Assert.Equal(["r0", "R1"], back.RankVideoList);
        Assert.Equal("c", back.MyNewestVideo);
    }

    [Fact]
    public void AnUpdateOutsideTheListDoesNotSave()
    {
        var m = Model();
        // With one record stored, 1 is the first index past the end, so the two updates below miss
        // the list on either side.
        m.AddMyRankVideo("a");
        // Stamp the stored row: a save would overwrite the stamp with the record's JSON.
        DataWorld.Exec(w.PlayerPath, "UPDATE state SET state_data = 'stamp' WHERE state_id = $p0", GameVideoRecordData.StateName);
        m.UpdateMyVideo("x", 1);
        m.UpdateMyVideo("x", -1);
        Assert.Equal("stamp", DataWorld.Scalar(w.PlayerPath, "SELECT state_data FROM state WHERE state_id = $p0", GameVideoRecordData.StateName));
    }

    /// <summary>
    /// Each row holds the saving stamp, the hours that pass and the expected fans. "t" is only a
    /// marker, which the test replaces with a real stamp; other values are passed on as they are.
    /// The result is 20 + 70 x hours^0.25, so 16 hours give 20 + 70 x 2 = 160, and zero or negative
    /// hours leave 20.
    /// </summary>
    public static TheoryData<string?, double, int> Fans => new()
    {
        { "t", 0, 20 },          // at saving time
        { "t", -5, 20 },         // the clock set back before saving
        { "t", 1, 90 },          // one hour: 1^0.25 x 70 more
        { "t", 16, 160 },        // sixteen hours: 2 x 70 more
        { "", 100, 20 },         // no saving time: no hours, not hours since 1970
        { null, 100, 20 },
        { "soon", 100, 20 },     // not a number
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void FansGrowWithTheFourthRootOfTheHoursSinceSaving(string? saved, double hoursLater, int fans)
    {
        var at = new DateTime(2026, 3, 1, 12, 0, 0);
        // The clock is static and shared with other code, so it is kept here and restored in the
        // finally block even when the assertion fails.
        var now = ZVTool.LocalNow;
        try
        {
            ZVTool.LocalNow = () => at;
            // The stamp has to be made while the clock still shows the saving time. Only then is
            // the clock moved on, so the difference is exactly hoursLater.
            string? stamp = saved == "t" ? ZVTool.RecordCurTime() : saved;
            ZVTool.LocalNow = () => at.AddHours(hoursLater);
            Assert.Equal(fans, new LikesBase(20, 70, stamp).GetFansNum());
        }
        finally
        {
            ZVTool.LocalNow = now;
        }
    }
}
