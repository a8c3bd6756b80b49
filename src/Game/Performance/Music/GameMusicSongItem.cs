using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Performance;

/// <summary>
/// One suggested song in the song popup. A tap on a song not chosen yet plays it for the performance (with a
/// subscription) or opens the music app; a tap on the chosen song pauses or resumes it.
/// </summary>
public class GameMusicSongItem : GameView, IPointerClickHandler
{
    public static readonly Color DefaultSelectColor = new(142 / 255f, 78 / 255f, 1 / 255f, 1f);

#pragma warning disable IDE1006
    [Inject] public MusicManager musicManager { get; set; } = null!;
    [Inject] public MusicSuccessPlaySignal successPlaySignal { get; set; } = null!;

    /// <summary>The running contest's data; bound by the contest's scene module, so looked up rather than injected.</summary>
    public ContestData? contestData { get; set; }

    public GameMusicSongData? m_SongData;
    public Text? m_SongTitle;
    public Text? m_SongArtist;
    public RawImage? m_SongArtwork;
    public Color selectColor = DefaultSelectColor;
    public SceneObject? m_SelectGo;
    public bool m_IsPlaying;
    public Image? m_PlayStatusImage;
    public Sprite? m_PlayStatusSprite;
    public Sprite? m_PauseStatusSprite;
#pragma warning restore IDE1006

    public GameMusicPopupView? ParentPopupView { get; set; }

    public override void OnRegister()
    {
        base.OnRegister();
        contestData ??= ZuvoRoot.TryGetInstance<ContestData>();
    }

    public GameMusicSongData? SongData
    {
        get => m_SongData;
        set
        {
            m_SongData = value;
            if (value is not null) InitBySongData();
        }
    }

    public void InitBySongData()
    {
        if (m_SongData is null) return;
        if (m_SongTitle is not null) m_SongTitle.Value = m_SongData.trackName;
        if (m_SongArtist is not null) m_SongArtist.Value = m_SongData.artist;
        StartRoutine(LoadArtwork());
    }

    /// <summary>The cover is a built-in picture under "songs/" named like the artwork's file.</summary>
    public IEnumerator LoadArtwork()
    {
        string name = Path.GetFileNameWithoutExtension(m_SongData?.artwork ?? "");
        if (name.Length > 0 && m_SongArtwork is not null && Resources.Load<Texture2D>("songs/" + name) is { } cover)
        {
            // The pink stand-in tint is for a missing cover only; a cover shows in its own colours.
            m_SongArtwork.Texture = cover;
            m_SongArtwork.Color = Color.White;
        }
        yield return null;
    }

    public bool IsSelected
    {
        get => m_SelectGo?.ActiveSelf ?? false;
        set
        {
            m_SelectGo?.SetActive(value);
            var colour = value ? selectColor : Color.White;
            if (m_SongTitle is not null) m_SongTitle.Color = colour;
            if (m_SongArtist is not null) m_SongArtist.Color = colour;
            IsPlaying = value;
        }
    }

    public bool IsPlaying
    {
        get => m_IsPlaying;
        set
        {
            m_IsPlaying = value;
            if (m_PlayStatusImage is not null) m_PlayStatusImage.Sprite = value ? m_PauseStatusSprite : m_PlayStatusSprite;
        }
    }

    public void OnPointerClick(PointerEventData? eventData)
    {
        if (!IsSelected) PreparePlay();
        else if (IsPlaying)
        {
            IsPlaying = false;
            musicManager?.MusicPause();
        }
        else
        {
            IsPlaying = true;
            musicManager?.MusicPlay();
        }
    }

    public void PreparePlay()
    {
        var music = GameMusicData.Instance;
        if (m_SongData?.ToSongInfo(music.CountryCode) is not { } info) return;
        if (!music.ContainAuthorizationStatusFlag(GameMusicStatusFlags.AppleMusicSubscription))
        {
            ZuvoFlurry.LogEvent("UM_Clicked_Song_NonSubscriber");
            Application.OpenURL(GameMusicControl.MusicAppUrl);
            return;
        }
        ParentPopupView?.PrepareSongItem(this);
        ZuvoFlurry.LogEvent("UM_Clicked_Song_Subscriber");
        musicManager.MusicSetLoop(true);
        musicManager.MusicPlayBySongInfo(info);
        if (contestData is { } contest)
        {
            contest.havePickedSong = true;
            contest.pickedSongInfo = info;
        }
        ZuvoAudio.StopBgMusic();
        successPlaySignal?.Dispatch();
    }
}
