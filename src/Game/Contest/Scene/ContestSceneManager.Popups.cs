using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Contest;

// The scene's popups and the end of the visit: each popup opens behind a camera effect its close cancels, the end
// queue runs one action per closed popup, the referee's talk dialog, and the sound paused for a watched performance.
public partial class ContestSceneManager
{
    public const string DefaultRenderName = "3DRender";

    public const string SaveVideoPopupPath = "Popup/SaveVideoPopup";
    public const string FinishedStarPopupPath = "FinishedStarPrefab";

    /// <summary>Opens a popup behind a camera effect, "3DRender" unless other render names are given; its close cancels the same list.</summary>
    public void ShowPopup(string path, List<string>? renderNames, IModalMaskType maskType)
    {
        renderNames ??= new List<string> { DefaultRenderName };
        shownEffects.Push(renderNames);
        showCameraEffectSignal.Dispatch(renderNames);
        ZuvoMainController.ShowPopup(path, maskType, ZuvoAudioID.None);
    }

    /// <summary>
    /// The camera effect of each open popup, the newest on top: popups close newest first, and a popup opened over
    /// another must not take the effect of the one beneath with it when it closes.
    /// </summary>
    private readonly Stack<List<string>> shownEffects = new();

    /// <summary>The end of the visit has begun: every popup close from now on runs the next queued action.</summary>
    public bool GameIsOver;

    /// <summary>Actions waiting for the popup on screen to close.</summary>
    public Queue<Action>? OpenPopupQueue;

    /// <summary>Runs the action at once, or queues it while a popup is showing.</summary>
    public void AddEvent(Action action)
    {
        OpenPopupQueue ??= new Queue<Action>();
        if (ZuvoMainController.isPopupShowing) OpenPopupQueue.Enqueue(action);
        else action();
    }

    /// <summary>Ends the visit: the final popup when there is one, the rate-us popup unless she should not be asked, then the map.</summary>
    public void ShowGameOverPopup(string path)
    {
        GameIsOver = true;
        if (path.Length > 0) AddEvent(() => ShowPopup(path, null, IModalMaskType.NonMasked));
        bool askRateUs = !RateUsNeverShow;
        EngineConsole.Log("ContestSceneManager: rate-us " + (askRateUs ? "asked" : "not asked"));
        if (askRateUs) AddEvent(() => ShowPopup(ContestPopupTemplates.RateUsPopup, null, IModalMaskType.NonMasked));
        AddEvent(() => ZuvoMainController.EnterScene(ZuvoSceneID.Map));
    }

    /// <summary>The rate-us service; the game's unless set.</summary>
#pragma warning disable IDE1006
    public Publishing.IRateUsService? rateUsService { get; set; }
#pragma warning restore IDE1006

    /// <summary>True when the rate-us service would not ask now (or there is none).</summary>
    public bool RateUsNeverShow => (rateUsService ??= ContestLocator.Find<Publishing.IRateUsService>()) switch
    {
        Publishing.RateUsService service => service.NeverShow,
        { } other => !other.ShouldShowRateUs(),
        null => true,
    };

    /// <summary>A popup has closed: the camera effect shown with it ends, the end queue runs its next action, and the result sequence moves on by its key.</summary>
    public void OnPopupClose(string key)
    {
        roseView?.HideRoseEffect();
        // The closed popup's effect ends before the queue opens the next popup, whose effect is its own.
        if (shownEffects.TryPop(out var closed)) cancleCameraEffectSignal.Dispatch(closed);
        if (GameIsOver && OpenPopupQueue is { Count: > 0 } queue && !ZuvoMainController.isPopupShowing) queue.Dequeue()();
        switch (key)
        {
            case "SaveVideo":
                stepSignal.Dispatch(ContestStep.ShowFinalScore);
                break;
            case "recordVideo":
                // The watched performance is over: on to the scores, with the stage's sound back.
                stepSignal.Dispatch(ContestStep.ShowFinalScore);
                ResumeSound();
                break;
            case "tournamentWin":
                if (contestData.IsFinalRound) stepSignal.Dispatch(ContestStep.GetPride);
                break;
        }
    }

    /// <summary>The referee's bubble closed: after the line before the performance the stage falls quiet for it; the result's countdown leads to the scores.</summary>
    public void OnDialogClose(DanceDialogType type)
    {
        if (type == DanceDialogType.DanceDialog_DanceVideo) PauseSound();
        DialogClosed?.Invoke(type);
    }

    /// <summary>Raised when the referee's bubble has closed, for the match flow.</summary>
    public event Action<DanceDialogType>? DialogClosed;

    /// <summary>The referee's talk dialog, made by the match flow the first time she speaks.</summary>
#pragma warning disable IDE1006
    public Shell.GameTalkControl? talkControl;

    /// <summary>Whether a song of her own was playing when the music was last paused, so that the same one resumes.</summary>
    public bool m_CurPlayMusicSong;
#pragma warning restore IDE1006

    /// <summary>The referee's talk dialog, made on the scene's UI the first time it is needed; none when its template is missing.</summary>
    public Shell.GameTalkControl? TalkControl()
    {
        if (talkControl is null || !IsAlive(talkControl))
            talkControl = ContestCanvasTemplates.Create<Shell.GameTalkControl>(Shell.GameTalkTemplate.TemplatePath, _UIRoot);
        return talkControl;
    }

    /// <summary>Pauses the music and every sound of the main layer.</summary>
    public void PauseSound()
    {
        PauseBgMusic(true);
        ZuvoAudio.PauseSound(true);
    }

    /// <summary>Resumes what <see cref="PauseSound"/> paused.</summary>
    public void ResumeSound()
    {
        PauseBgMusic(false);
        ZuvoAudio.PauseSound(false);
    }

    /// <summary>Pauses or resumes her own song when one plays, else the stage's tune.</summary>
    public void PauseBgMusic(bool pause)
    {
        var music = ContestLocator.Find<MusicManager>();
        var design = GetComponent<ContestDesignStageControl>();
        if (pause)
        {
            m_CurPlayMusicSong = music?.MusicIsPlaying() ?? false;
            if (m_CurPlayMusicSong) music!.MusicPause();
            else ZuvoAudio.PauseOnTarget(design?.m_Scene_music, true);
        }
        else if (m_CurPlayMusicSong) music?.MusicPlay();
        else design?.PlayRecordMusic();
    }
}
