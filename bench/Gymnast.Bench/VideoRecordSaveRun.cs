/*
 * Times two ways of storing the same state and prints their ratio. Run builds a model over a
 * temporary bench database through the injection binder, fills it with copies of one sample
 * record, and serialises its state once for the bare command. It then alternates blocks of model
 * saves and bare upserts, collecting one time per call in two lists. The model must be filled
 * before its state is serialised, as that text is what the bare side writes.
 */
using System.Diagnostics;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Online;
using Microsoft.Data.Sqlite;

namespace Gymnast.Bench;

/// <summary>
/// Saving a performance: AddMyRankVideo with 50 stored records (the whole state record serialised and written)
/// against a bare parameterised upsert of the same bytes on the same file, in alternating blocks.
///   dotnet run -c Release --project bench/Gymnast.Bench -- video-save [saves per side, default 400]
/// </summary>
public sealed class VideoRecordSaveRun : ITimedRun
{
    private const int Block = 50;
    private const int Stored = 50;

    public string Name => "video-save";

    public int Run(string[] args)
    {
        // Whole blocks are run, so a count that is not a multiple of Block is rounded up: 120
        // gives 150 saves per side. Text that is not a number throws.
        int saves = args.Length > 0 ? int.Parse(args[0]) : 400;
        using var bench = new BenchDatabase();
        var db = bench.Db;
        var binder = new InjectionBinder(new CrossContextBridge());
        binder.Bind<IGameDB>().ToValue(db);
        binder.Bind<SyncStatesSignal>().ToSingleton();
        binder.Bind<GameVideoRecordModel>().ToSingleton();
        var model = binder.GetInstance<GameVideoRecordModel>();
        string record = VideoRecordText.ToText(Sample());
        for (int i = 0; i < Stored; i++) model.MyRecordVideoList.Add(record);
        model.MyNewestVideo = record;
        // Serialised once, outside the timed loop, so the bare side pays only for executing its
        // command.
        string bytes = RecordJson.Serialize(model.GetState()!);

        using var bare = bench.OpenBareUpsert("BenchVideoState", bytes);
        var upsert = bare.Command;

        var game = new List<double>(saves);
        var plain = new List<double>(saves);
        // Taking turns block by block spreads slow drift, such as a growing file or a busy
        // machine, over both sides.
        for (int done = 0; done < saves; done += Block)
        {
            for (int i = 0; i < Block; i++)
            {
                long start = Stopwatch.GetTimestamp();
                model.AddMyRankVideo(record);
                game.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                // Runs after the time is taken, so it is not measured. It relies on the save
                // having left an entry at index 50; otherwise RemoveAt throws.
                model.MyRecordVideoList.RemoveAt(Stored); // back to 50 without a save
            }
            for (int i = 0; i < Block; i++)
            {
                long start = Stopwatch.GetTimestamp();
                upsert.ExecuteNonQuery();
                plain.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        db.Terminate();
        Console.WriteLine($"record text {record.Length} chars, state row {bytes.Length} chars, {Stored} stored records");
        Console.WriteLine($"AddMyRankVideo  mean {game.Average():F3} ms  median {Median(game):F3} ms  max {game.Max():F3} ms");
        Console.WriteLine($"bare upsert     mean {plain.Average():F3} ms  median {Median(plain):F3} ms  max {plain.Max():F3} ms");
        Console.WriteLine($"ratio (median)  {Median(game) / Median(plain):F2}x");
        return 0;
    }

    /// <summary>
    /// Takes the upper middle value when the count is even, without averaging: of 400 times it is
    /// index 200, the 201st smallest.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>
    /// Every value is fixed, so the record's content is the same from run to run. The effects, for
    /// example, start at 0, 40 and so on up to 440, their last argument cycling through 1, 2, 3.
    /// </summary>
    internal static GameVideoData Sample() => new()
    {
        m_VideoImagePath = "PlayerVideoDance_12.5",
        m_CurCharacterData = new GameCharacterVideoData
        {
            m_CurPlayerDressData = ["leotards_001_001", "hair_004_001", "skirt_001_001", "shoes_002_001", "flag_001"],
            m_CurPlayerMakeupData = Enumerable.Range(1, 9).Select(i => new GameCharacterMakeupData((Character.ZuvoMakeupCategory)i, i)).ToList(),
            m_CurRoleData = new GameRoleDB { name = "Ava" },
            CountryCode = "FR",
        },
        OpponentCharacterData = new GameCharacterVideoData { m_CurPlayerDressData = ["leotards_009_004", "hair_006_001"], m_CurRoleData = new GameRoleDB(), CountryCode = "JP" },
        m_CurSceneData = new GameSceneVideoData
        {
            m_CurDanceStageData = ["Stage/wall_01", "Stage/floor_02", "Stage/roof_01", "Stage/decorate_03"],
            m_CurPlayerSkillData = Enumerable.Range(0, 4).Select(i => new GameSkillsData { m_Index = i, m_IconPath = "dance_0" + (i + 1), m_AniTime = 11f, m_AniCameraPath = "CameraAnim/camera@ribbon_dance0" + (i + 1) }).ToList(),
            m_CurPlayerEffectData = Enumerable.Range(0, 12).Select(i => new GameSceneEffectData(i * 40, Contest.ContestCategory.SceneEffect, i % 3 + 1)).ToList(),
            SelectRibbonIndex = 7,
            SelectTeamIndex = 2,
        },
        OpponentSceneData = new GameSceneVideoData { SelectRibbonIndex = 3, SelectTeamIndex = 1 },
        likeBase = new LikesBase(20, 70, "1790000000"),
        countryFlagImage = "Flags/fr",
        RoundNum = 2,
    };
}
