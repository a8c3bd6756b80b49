using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>
/// The run's answers about the player's own music (status flags and the streaming country) and the built-in song
/// suggestions. Nothing of it is saved. Main thread only.
/// </summary>
public sealed class GameMusicData
{
    public const string SongListPath = "songs/apple_music_default_song_list";

    private static GameMusicData? s_instance;

#pragma warning disable IDE1006
    public GameMusicSongListData? m_SongListData;
    public GameMusicStatusFlags m_MusicAuthorizationStatus;
#pragma warning restore IDE1006

    public static GameMusicData Instance => s_instance ??= new GameMusicData();

    internal static void ResetStatics()
    {
        s_instance = null;
        AsksMusicService = null;
    }

    /// <summary>Whether the device's music service is asked; only the phone has one. Tests set it to script a service.</summary>
    internal static Func<bool>? AsksMusicService { get; set; }

    private static bool ServiceAnswers => AsksMusicService?.Invoke() ?? Application.Platform == RuntimePlatform.IPhonePlayer;

    public string CountryCode { get; set; } = "";

    /// <summary>Keeps the first list that parses; a later one, or a text that is not a list (logged), changes nothing.</summary>
    public void InitSongList(string json)
    {
        if (m_SongListData is not null) return;
        try
        {
            m_SongListData = RecordJson.Deserialize<GameMusicSongListData>(json);
        }
        catch (System.Text.Json.JsonException e)
        {
            EngineConsole.Error("GameMusicData->InitSongList: the song list does not parse: " + e.Message);
        }
    }

    public bool HasSongList => m_SongListData is not null;

    public List<GameMusicSongData>? SongList => m_SongListData?.songs;

    public void AddAuthorizationStatusFlag(GameMusicStatusFlags flag) => AddMusicStatusFlags(ref m_MusicAuthorizationStatus, flag);

    public void RemoveAuthorizationStatusFlag(GameMusicStatusFlags flag) => RemoveMusicStatusFlags(ref m_MusicAuthorizationStatus, flag);

    public bool ContainAuthorizationStatusFlag(GameMusicStatusFlags flag) => ContainMusicStatusFlags(m_MusicAuthorizationStatus, flag);

    public static void AddMusicStatusFlags(ref GameMusicStatusFlags flags, GameMusicStatusFlags flag) => flags |= flag;

    public static void RemoveMusicStatusFlags(ref GameMusicStatusFlags flags, GameMusicStatusFlags flag) => flags &= ~flag;

    public static bool ContainMusicStatusFlags(GameMusicStatusFlags flags, GameMusicStatusFlags flag) => (flags & flag) != 0;

    /// <summary>
    /// Obtains one answer: a flag already set ends at once with true. On the phone the music service is asked; a
    /// device without one answers at once with the failure answer (the player has no such music), so the flag stays
    /// clear. <paramref name="editorSuccess"/> is kept for the callers' tables; no platform uses it.
    /// </summary>
    public IEnumerator CheckMusicStatus<T>(GameMusicStatusFlags flag, Func<IPromise<T>> checkFunc, Func<T, bool> match, T editorSuccess, T editorFail,
        Action<T>? resolvedAction = null, Action<bool>? endAction = null)
    {
        _ = editorSuccess;
        if (ContainAuthorizationStatusFlag(flag))
        {
            endAction?.Invoke(true);
            yield break;
        }
        bool waiting = true;
        void Handle(T answer)
        {
            EngineConsole.Error($"GameMusicData->CheckMusicStatus: {flag} result : ({answer}, {typeof(T).Name})");
            if (match(answer)) AddAuthorizationStatusFlag(flag);
            else RemoveAuthorizationStatusFlag(flag);
            resolvedAction?.Invoke(answer);
            waiting = false;
        }
        if (ServiceAnswers)
        {
            var promise = checkFunc();
            promise.Then(Handle);
            if (promise is Promise<T> failing) failing.Catch(_ => Handle(editorFail));
        }
        else Handle(editorFail);
        while (waiting) yield return null;
        endAction?.Invoke(ContainAuthorizationStatusFlag(flag));
    }
}
