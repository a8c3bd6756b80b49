/*
 * Turns the picture held in the contest data into a stored file and a performance record, then
 * plays a short timed ending and closes. Shoot runs from Init and must come before SaveVideo,
 * because the record takes its picture path from m_SavePath. Once the popup is fully shown,
 * SaveSequence writes the record first; all after that is sound, particles and tweens. The picture
 * texture is shared by the contest data and both images until OnUnRegister destroys it.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Performance;

/// <summary>
/// The popup after a routine: keeps the picture taken while she danced, writes the performance record as the
/// player's newest, sparkles, flies the picture into the gallery symbol and closes by itself. It needs no input.
/// </summary>
public class GameDanceVideoSavePopup : ZuvoGenericPopupBase
{
    /// <summary>
    /// SaveVideoPopupTemplate registers its builder under this path.
    /// </summary>
    public const string TemplatePath = "Popup/SaveVideoPopup";
    public const string PopupKey = "SaveVideo";

#pragma warning disable IDE1006
    public GameGlobalData? gameGlobalData { get; set; }
    public GameVideoRecordModel? videoRecordModel { get; set; }
    public ContestData? contestData { get; set; }
    public ZuvoRoleControl? roleControl { get; set; }

    public RawImage? m_VideoCaptureImage;
    /// <summary>
    /// Lies exactly over m_VideoCaptureImage with the same texture, so one picture stays in the
    /// frame while this one flies off.
    /// </summary>
    public RawImage? m_VideoCaptureFlyImage;
    public ParticleSystem? m_Particle;
    public Transform? m_VideoObj;

    /// <summary>
    /// Null when there was no picture or writing it failed; the record is then stored without a
    /// picture path.
    /// </summary>
    public string? m_SavePath;
    /// <summary>
    /// The contest's own texture, not a copy. The popup takes it over and destroys it in
    /// OnUnRegister.
    /// </summary>
    public Texture2D? m_ShotTexture;
#pragma warning restore IDE1006

    /// <summary>The record the popup saved, once it has.</summary>
    public GameVideoData? SavedRecord { get; private set; }

    public override void OnRegister()
    {
        // Instances set beforehand are kept; only the empty ones are looked up.
        gameGlobalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        videoRecordModel ??= ZuvoRoot.TryGetInstance<GameVideoRecordModel>();
        contestData ??= ZuvoRoot.TryGetInstance<ContestData>();
        roleControl ??= ZuvoRoot.TryGetInstance<ZuvoRoleControl>();
        base.OnRegister();
    }

    public override void Init()
    {
        base.Init();
        Shoot();
    }

    /// <summary>Stores the routine's picture under a name no other picture has, and shows it.</summary>
    public void Shoot()
    {
        // Without a picture the path stays null and the images stay as they are, but the record is
        // still written later.
        if (contestData?.m_CurVideoImage is not { } picture) return;
        m_ShotTexture = picture;
        m_SavePath = PerformancePictures.FreeName(Time.Now);
        try
        {
            // A failed write drops only the path. The images below still show the texture from
            // memory.
            ZVShot.SaveTextureToPersistentDataPath(picture, m_SavePath);
        }
        catch (IOException e)
        {
            EngineConsole.Warning("GameDanceVideoSavePopup: the picture could not be saved: " + e.Message);
            m_SavePath = null;
        }
        if (m_VideoCaptureImage is not null) m_VideoCaptureImage.Texture = picture;
        if (m_VideoCaptureFlyImage is not null) m_VideoCaptureFlyImage.Texture = picture;
    }

    public override void OnShowFinished()
    {
        base.OnShowFinished();
        StartRoutine(SaveSequence());
    }

    /// <summary>The back key does nothing while the record is being saved.</summary>
    public override bool OnBackButtonPress() => true;

    public override void OnUnRegister()
    {
        // The images let go of the texture before it is destroyed, so neither is left pointing at
        // a dead one.
        if (m_VideoCaptureImage is not null) m_VideoCaptureImage.Texture = null;
        if (m_VideoCaptureFlyImage is not null) m_VideoCaptureFlyImage.Texture = null;
        if (m_ShotTexture is not null) EngineObject.Destroy(m_ShotTexture);
        // Cleared only while it is still this popup's texture, so a picture taken since then
        // survives.
        if (contestData is not null && contestData.m_CurVideoImage == m_ShotTexture) contestData.m_CurVideoImage = null;
        m_ShotTexture = null;
        base.OnUnRegister();
    }

    private IEnumerator SaveSequence()
    {
        // Written before the first wait, so cutting the rest short loses no record. The waits add
        // up to 1.5 + 0.5 + 0.5 = 2.5 seconds before the popup closes.
        SaveVideo();
        yield return new WaitForSeconds(1.5f);
        m_Particle?.Play();
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_19, false);
        yield return new WaitForSeconds(0.5f);
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_06, false);
        if (m_VideoCaptureFlyImage is { } fly)
        {
            // Without a target the picture just shrinks where it is.
            if (m_VideoObj is not null) Tween.Move(fly.SceneObject, m_VideoObj.Position, 0.5f);
            Tween.Scale(fly.SceneObject, Vector3.Zero, 0.5f);
        }
        // As long as both tweens, so the popup closes when the picture has shrunk to nothing.
        yield return new WaitForSeconds(0.5f);
        CloseBtnClick();
    }

    /// <summary>What the player's gymnast wears; her starting outfit when no gymnast of hers is dressed in the scene.</summary>
    private List<string> WornDress()
    {
        // An empty list counts as not dressed, just like a missing role or dress.
        if (roleControl?.CurRole?.Dress?.GetAllDressIds() is { Count: > 0 } worn) return worn;
        // Copied into a new list, which is empty when there is no global data or no starting
        // outfit.
        return [.. gameGlobalData?.GetRolesOriginDress(GameRoleID.Zuvo) ?? []];
    }

    /// <summary>Builds the record of the routine just danced and stores it as the player's newest.</summary>
    public void SaveVideo()
    {
        // Each contest value is read null-safe: without a contest the fields become null, false or
        // 0 and a record is still made.
        var contest = contestData;
        var race = contest?.CurrentRaceInfo;
        var record = new GameVideoData
        {
            m_NewVideo = true,
            m_VideoImagePath = m_SavePath,
            likeBase = new LikesBase(RandomSource.Range(15, 40), RandomSource.Range(60, 100), ZVTool.RecordCurTime()),
            m_CurCharacterData = new GameCharacterVideoData
            {
                m_CurPlayerDressData = WornDress(),
                m_CurRoleData = gameGlobalData?.roleInfos(GameRoleID.Zuvo),
                CountryCode = race?.country1?.countryCode,
                m_CurPlayerMakeupData = gameGlobalData?.m_CurRoleMakeupDatas,
            },
            OpponentCharacterData = new GameCharacterVideoData
            {
                m_CurPlayerDressData = contest?.OpponentDressData,
                m_CurRoleData = contest?.OpponentRoledata,
                CountryCode = race?.country2?.countryCode,
            },
            m_CurSceneData = new GameSceneVideoData
            {
                m_havePickedSong = contest?.havePickedSong ?? false,
                m_PickedSongInfo = contest?.pickedSongInfo,
                m_CurDanceStageData = contest?.m_CurDanceStageData,
                m_CurPlayerSkillData = contest?.m_SelectSkills,
                m_CurPlayerEffectData = contest?.CurPlayerEffectData,
                SelectRibbonIndex = contest?.SelectRibbonIndex ?? 0,
                SelectTeamIndex = contest?.SelectTeamIndex ?? 0,
            },
            OpponentSceneData = new GameSceneVideoData
            {
                SelectRibbonIndex = contest?.oppnentRibbonIndex ?? 0,
                SelectTeamIndex = contest?.oppnentTeammateIndex ?? 0,
            },
            countryFlagImage = CountryJsonData.Instance.GetRecordCountryIcon(),
            RoundNum = contest?.RoundNum ?? 0,
        };
        // The text fixes the routine as it is now, while the record object still holds the objects
        // the contest handed over.
        string text = VideoRecordText.ToText(record);
        if (videoRecordModel is { } model)
        {
            // The same text goes into the list and becomes the newest, so both name the same
            // performance.
            model.AddMyRankVideo(text);
            model.MyNewestVideo = text;
        }
        else EngineConsole.Error("GameDanceVideoSavePopup: no performance records to save into");
        SavedRecord = record;
        EngineConsole.Log("GameDanceVideoSavePopup: performance saved with picture " + (m_SavePath ?? "none"));
    }
}
