/*
 * Covers saving a finished dance: GameDanceVideoSavePopup takes the picture and contest data from
 * ContestData and adds a record text to GameVideoRecordModel. Tests build the popup with Popup,
 * then call Shoot and SaveVideo in that order, since the record names the picture that Shoot deals
 * with. The results are read back from the model and, for pictures, from the files on disk.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Performance.Video;

public sealed class SaveVideoPopupTests : IDisposable
{
    private readonly DataWorld w = new();

    public void Dispose() => w.Dispose();

    private static Texture2D Picture() => new(8, 6, TextureFormat.RGB24, false);

    private GameDanceVideoSavePopup Popup(GameVideoRecordModel model, ContestData contest)
    {
        // A bare scene object is enough: the popup gets its model and contest by plain assignment,
        // with no injection and no screen layout.
        var popup = new SceneObject("SaveVideoPopup").AddComponent<GameDanceVideoSavePopup>();
        popup.videoRecordModel = model;
        popup.contestData = contest;
        return popup;
    }

    private static ContestData Contest()
    {
        // Ribbon 4, team 2, round 3 and skill 5 all differ, so a value copied into the wrong field
        // of the record shows up in the comparison.
        var contest = new ContestData { m_CurVideoImage = Picture(), SelectRibbonIndex = 4, SelectTeamIndex = 2, RoundNum = 3 };
        contest.CurrentRaceInfo = new TournamentInfo { country1 = new CountryInfo("FR", true), country2 = new CountryInfo("JP", false) };
        contest.AddSelectSkill(new GameSkillsData { m_Index = 5 });
        return contest;
    }

    [Fact]
    public void TwoSavesKeepTwoPicturesAndTheSecondIsTheNewest()
    {
        var model = ModelHost.Binder(w.Open()).Make<GameVideoRecordModel>();
        var contest = Contest();
        var first = Popup(model, contest);
        first.Shoot();
        first.SaveVideo();
        // The second save gets a fresh picture but the same contest, so the two records can be
        // told apart by their picture names.
        contest.m_CurVideoImage = Picture();
        var second = Popup(model, contest);
        second.Shoot();
        second.SaveVideo();

        // Both were saved at the same game time, as two runs' saves can be: the names still differ.
        Assert.NotEqual(first.m_SavePath, second.m_SavePath);
        Assert.StartsWith(PerformancePictures.Prefix, second.m_SavePath);
        Assert.True(File.Exists(ZVShot.GetTexturePersistentDataPath(first.m_SavePath!)));
        Assert.True(File.Exists(ZVShot.GetTexturePersistentDataPath(second.m_SavePath!)));
        Assert.Equal(2, model.MyRecordVideoList.Count);
        // The newest record is held twice, as the last entry of the list and as MyNewestVideo, and
        // both must be the same text.
        Assert.Equal(model.MyRecordVideoList[1], model.MyNewestVideo);

        var record = VideoRecordText.Parse(model.MyNewestVideo)!;
        Assert.Equal(second.m_SavePath, record.m_VideoImagePath);
        Assert.True(record.m_NewVideo);
        // The starting likes and the growth factor are only held to ranges, with both ends
        // allowed: 15 to 39 and 60 to 99.
        Assert.InRange(record.likeBase!.baseLikeNum, 15, 39);
        Assert.InRange(record.likeBase!.baseFactore, 60, 99);
        // country1 must end up as the player's own country and country2 as the opponent's.
        Assert.Equal(("FR", "JP", 4, 2, 3), (record.m_CurCharacterData!.CountryCode, record.OpponentCharacterData!.CountryCode, record.m_CurSceneData!.SelectRibbonIndex, record.m_CurSceneData.SelectTeamIndex, record.RoundNum));
        Assert.Equal([5], record.m_CurSceneData!.m_CurPlayerSkillData!.Select(s => s.m_Index));
    }

    [Fact]
    public void WithoutAPictureTheRecordIsSavedWithoutOne()
    {
        var model = ModelHost.Binder(w.Open()).Make<GameVideoRecordModel>();
        var contest = Contest();
        // Without an image, Shoot and SaveVideo must still run through, and the record is stored
        // with a null picture path.
        contest.m_CurVideoImage = null;
        var popup = Popup(model, contest);
        popup.Shoot();
        popup.SaveVideo();
        Assert.Null(VideoRecordText.Parse(model.GetMyNewVideo())!.m_VideoImagePath);
    }

    [Fact]
    public void TheBackKeyIsSwallowedWhileTheRecordIsSaved()
    {
        var popup = new SceneObject("SaveVideoPopup").AddComponent<GameDanceVideoSavePopup>();
        // True tells the caller that the press was handled. The popup must also stay active, so
        // the key does not close it.
        Assert.True(popup.OnBackButtonPress());
        Assert.True(popup.SceneObject.ActiveSelf);
    }
}
